using Korvane.Game.Data.State;
using Korvane.Game.DevTools.Tabs;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Graph;

/// <summary>Builds the state graph of a whole run of the application. Give it its inputs, build, then run.</summary>
public interface IGameFlowBuilder
{
    ISequencer? Sequencer { get; set; }

    IDataStateService? DataStateService { get; set; }

    CustomLoaderScreen? LoaderScreen { get; set; }

    /// <summary>The developer content, which the launch hands to its state "dev_content_init" and never installs.</summary>
    Template<CustomDevContent>? DevContentTemplate { get; set; }

    /// <summary>The first state of the graph, from <see cref="Build"/> on.</summary>
    LauncherState LauncherState { get; }

    void Build();

    void Run();
}

/// <summary>What every flow has: the check of its inputs, and the launcher as its first state.</summary>
public abstract class FlowBuilderBase : IGameFlowBuilder
{
    public ISequencer? Sequencer { get; set; }

    public IDataStateService? DataStateService { get; set; }

    public CustomLoaderScreen? LoaderScreen { get; set; }

    public Template<CustomDevContent>? DevContentTemplate { get; set; }

    public LauncherState LauncherState
    {
        get => field.Required();
        private set;
    }

    public void Build()
    {
        if (Sequencer is null || DataStateService is null || LoaderScreen is null)
            throw new GameFlowBuilderNotPreparedException();
        LauncherState = Sequencer.CreateState<LauncherState>("app_launch");
        BuildAfterLauncher(Sequencer, LoaderScreen);
        if (Sequencer.GetState(DevContentState.Alias) is DevContentState devContent)
            devContent.DevContentTemplate = DevContentTemplate;
    }

    public void Run() => Sequencer.Required().SetState(LauncherState);

    protected abstract void BuildAfterLauncher(ISequencer flow, CustomLoaderScreen loaderScreen);
}

/// <summary>A flow was built before it had all its inputs.</summary>
public sealed class GameFlowBuilderNotPreparedException() : Exception("GameFlowBuilder necessary properties not set.");
