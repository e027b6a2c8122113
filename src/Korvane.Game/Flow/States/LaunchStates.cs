using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.States;

/// <summary>The moment from which developer content may be installed. It holds the content and installs nothing.</summary>
public sealed class DevContentState : PassingState
{
    public const string Alias = "dev_content_init";

    public Template<CustomDevContent>? DevContentTemplate { get; set; }
}

/// <summary>Hides the start-up loader for good.</summary>
public sealed class LoaderHideState(CustomLoaderScreen loaderScreen) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        loaderScreen.OnHidden += DestroyLoader;
        loaderScreen.Hide();
    }

    private void DestroyLoader(CustomLoaderScreen screen)
    {
        screen.OnHidden -= DestroyLoader;
        ObjectCreator.DestroyObject(screen.SceneObject);
        CloseState();
    }
}

/// <summary>Logs the rates at which the game runs.</summary>
public sealed class PostLaunchState : PassingState
{
    protected override void Pass()
    {
        var display = World.Current.Display;
        CustomDebug.Log($"frameRate: {display.TargetFrameRate}, refreshRate: {display.RefreshRate}");
    }
}
