using Korvane.Game.Ads.Contracts;
using Korvane.Game.DevTools.Menu;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Framework;
using Korvane.Game.Framework.Advertising;

namespace Korvane.Host;

/// <summary>
/// Installs the cheat menu of a development launch once the game has started, and again whenever a scene change took
/// the menu away. F1 opens it.
/// </summary>
public static class CheatMenuInstaller
{
    /// <summary>Stops watching when the world quits.</summary>
    public static void Watch(World world)
    {
        var isStarted = false;
        IAdvertisingManager? ads = null;
        void Start()
        {
            isStarted = true;
            Install(world);
            ads = Services.GetService<IAdvertisingManager>();
            if (ads is not null)
                ads.OnAdShow += CloseForAd;
        }
        void Reinstall(Scene scene)
        {
            if (isStarted && DevContent.Existing is null)
                Install(world);
        }
        void Stop()
        {
            if (ads is not null)
                ads.OnAdShow -= CloseForAd;
            ApplicationManager.OnApplicationStarted -= Start;
            world.Scenes.SceneLoaded -= Reinstall;
            world.Lifecycle.Quitting -= Stop;
        }
        ApplicationManager.OnApplicationStarted += Start;
        world.Scenes.SceneLoaded += Reinstall;
        world.Lifecycle.Quitting += Stop;
    }

    /// <summary>A full-screen ad covers the game, and the menu open beneath it would greet the player when it ends.</summary>
    private static void CloseForAd(AdModule module, AdActionResultType result)
    {
        if (result is AdActionResultType.Success && module is AdModule.Interstitial or AdModule.RewardedVideo)
            DevContent.Existing?.SetActive(false);
    }

    private static void Install(World world)
    {
        if (world.Scenes.Find<ApplicationManager>()?.DevContentTemplate is not { } template)
            return;
        template.Instantiate(DevContent.Instance.SceneObject).Initialize();
    }
}
