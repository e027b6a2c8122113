using Korvane.Game.DevTools.Menu;
using Korvane.Game.Flow.Boot;

namespace Korvane.Host;

/// <summary>
/// Installs the cheat menu of a development launch once the game has started, and again whenever a scene change took
/// the menu away. F1 opens it.
/// </summary>
public static class CheatMenuInstaller
{
    public static void Watch(World world)
    {
        var isStarted = false;
        ApplicationManager.OnApplicationStarted += () =>
        {
            isStarted = true;
            Install(world);
        };
        world.Scenes.SceneLoaded += _ =>
        {
            if (isStarted && DevContent.Existing is null)
                Install(world);
        };
    }

    private static void Install(World world)
    {
        if (world.Scenes.Find<ApplicationManager>()?.DevContentTemplate is not { } template)
            return;
        template.Instantiate(DevContent.Instance.SceneObject).Initialize();
    }
}
