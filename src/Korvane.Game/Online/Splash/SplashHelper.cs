using Korvane.Engine.Rendering;

namespace Korvane.Game.Online.Splash;

/// <summary>Provides the picture that is shown while the game starts.</summary>
public interface ISplashHelper
{
    /// <summary>In pixels; zero until a picture has been loaded.</summary>
    Vector2 SplashSize { get; }

    Sprite? LoadSplash();

    void UnloadSplash(Sprite? splash);
}

/// <summary>Takes the splash picture from the game's own assets.</summary>
// PENDING(online): the platform implementors and the splash scaling types.
public sealed class SplashHelper : ISplashHelper
{
    public const string AssetPath = "Screens/splash";

    public Vector2 SplashSize { get; private set; }

    public Sprite? LoadSplash()
    {
        var splash = World.Current.Assets.Load<Sprite>(AssetPath);
        SplashSize = splash?.Size * World.Current.Ui.Scale ?? SplashSize;
        return splash;
    }

    /// <summary>Nothing to do: the picture is an asset, and its pixels are the atlas's.</summary>
    public void UnloadSplash(Sprite? splash) { }
}
