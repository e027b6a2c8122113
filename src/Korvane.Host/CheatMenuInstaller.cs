using Korvane.Game.DevTools.Menu;
using Korvane.Game.Flow.Boot;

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
        void Start()
        {
            isStarted = true;
            Install(world);
        }
        void Reinstall(Scene scene)
        {
            if (isStarted && DevContent.Existing is null)
                Install(world);
        }
        void Stop()
        {
            ApplicationManager.OnApplicationStarted -= Start;
            world.Scenes.SceneLoaded -= Reinstall;
            world.Lifecycle.Quitting -= Stop;
        }
        ApplicationManager.OnApplicationStarted += Start;
        world.Scenes.SceneLoaded += Reinstall;
        world.Lifecycle.Quitting += Stop;
    }

    private static void Install(World world)
    {
        if (world.Scenes.Find<ApplicationManager>()?.DevContentTemplate is not { } template)
            return;
        template.Instantiate(DevContent.Instance.SceneObject).Initialize();
    }
}
