using Korvane.Engine.Platform;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Flow.Emulation;

/// <summary>Chooses a simulated career in place of the game.</summary>
public sealed class CareerFlowCreator : BaseFlowCreator
{
    /// <summary>Also for whoever started the run, to read its report.</summary>
    public required CareerSimulator Simulator { get; init; }

    public override IGameFlowBuilder CreateGameFlowBuilder() => new CareerFlowBuilder(Simulator);
}

/// <summary>The graph of a simulated career: the services start, the career is played, and the application ends.</summary>
public sealed class CareerFlowBuilder(CareerSimulator simulator) : FlowBuilderBase
{
    protected override void BuildAfterLauncher(ISequencer flow, CustomLoaderScreen loaderScreen) =>
        _ = new StateChain(
            LauncherState,
            flow.CreateState("hide_loader", new LoaderHideState(loaderScreen)),
            flow.CreateState("career", new CareerState(simulator))
        );
}

/// <summary>Plays a battle a frame, so that the timers see the clock that the battles move on, and then quits.</summary>
internal sealed class CareerState(CareerSimulator simulator) : SequencerState, IUpdatable
{
    public override void OnEnter()
    {
        base.OnEnter();
        CachedServices.Updater.Register(this);
    }

    public override void OnExit()
    {
        CachedServices.Updater.Unregister(this);
        base.OnExit();
    }

    public void CustomUpdate(float deltaTime)
    {
        if (simulator.IsFinished)
        {
            CachedServices.Updater.Unregister(this);
            World.Current.Lifecycle.RequestQuit();
            return;
        }
        simulator.PlayBattle();
        (World.Current.Platform.WallClock as SimulatedClock)?.Advance(simulator.Config.BattleLength);
    }
}
