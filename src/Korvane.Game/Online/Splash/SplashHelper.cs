using Korvane.Engine.Rendering;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Identity;

namespace Korvane.Game.Online.Splash;

/// <summary>Provides the picture that is shown while the game starts.</summary>
public interface ISplashHelper
{
    /// <summary>In pixels; zero until a picture has been loaded.</summary>
    Vector2 SplashSize { get; }

    Sprite? LoadSplash();

    void UnloadSplash(Sprite? splash);
}

/// <summary>The device's splash picture, at the size at which the device showed it before the game began.</summary>
public sealed class SplashHelper : ISplashHelper
{
    public const string AssetPath = "Screens/splash";

    private ISplashHelper Implementor => field ??= new SplashHelperAndroid();

    public Vector2 SplashSize => Implementor.SplashSize;

    public Sprite? LoadSplash() => Implementor.LoadSplash();

    public void UnloadSplash(Sprite? splash) => Implementor.UnloadSplash(splash);
}

/// <summary>Takes the picture from the package and its scaling from the package's meta-data.</summary>
public sealed class SplashHelperAndroid : ISplashHelper
{
    public const string GetMetaDataMethodName = "UtilitiesGetMetaDataInt";
    public const string SplashMetaDataKey = "korvane.splash_scaling";

    public Vector2 SplashSize { get; private set; }

    /// <summary>A picture that cannot be read gives none, and the size stays as it was.</summary>
    public Sprite? LoadSplash()
    {
        var world = World.Current;
        if (world.Assets.Load<Sprite>(SplashHelper.AssetPath) is not { } splash)
            return null;
        var type = ZkAndroidJavaSingletone<Utilities>.CallStatic<int>(GetMetaDataMethodName, SplashMetaDataKey);
        SplashSize = SplashHelperUtility.CalculateSplashSize(splash.Size * world.Ui.Scale, type, world.Display.Size);
        return splash;
    }

    /// <summary>Nothing to do: the picture is an asset, and its pixels are the atlas's.</summary>
    public void UnloadSplash(Sprite? splash) { }
}

/// <summary>Stands in where a platform has no splash of its own.</summary>
public sealed class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => throw new NotImplementedException();

    public Sprite? LoadSplash() => throw new NotImplementedException();

    public void UnloadSplash(Sprite? splash) => throw new NotImplementedException();
}

/// <summary>The sizes of the three ways a device scales its splash.</summary>
public static class SplashHelperUtility
{
    /// <param name="splashType">0 natural size, shrunk only to fit; 1 scaled to fit; 2 scaled to fill.</param>
    /// <exception cref="NotImplementedException">Another type.</exception>
    public static Vector2 CalculateSplashSize(Vector2 textureSize, int splashType, Vector2 screenSize)
    {
        var widthRatio = textureSize.X / screenSize.X;
        var heightRatio = textureSize.Y / screenSize.Y;
        var ratio = splashType switch
        {
            0 => MathF.Max(MathF.Max(widthRatio, heightRatio), 1),
            1 => MathF.Max(widthRatio, heightRatio),
            2 => MathF.Min(widthRatio, heightRatio),
            _ => throw new NotImplementedException($"Splash type with value {splashType} not implemented!"),
        };
        return textureSize / ratio;
    }
}
