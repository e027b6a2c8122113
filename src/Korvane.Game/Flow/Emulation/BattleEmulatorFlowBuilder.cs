/*
 * Runs emulated battles through the game's ordinary level and gameplay states. EmulatorFlowCreator
 * plugs this graph into the normal boot path: ApplicationManager asks it for a builder, which
 * joins a launch chain, a battle chain that repeats, and a quit state. The emulator's own states
 * share one BattleEmulatorManager, whose count of finished battles decides when the loop ends.
 */
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Graph;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Emulation;

/// <summary>Chooses the battle emulator in place of the game.</summary>
public sealed class EmulatorFlowCreator : BaseFlowCreator
{
    /// <summary>Also for whoever started the run, to follow it.</summary>
    public required BattleEmulatorManager Manager { get; init; }

    public override IGameFlowBuilder CreateGameFlowBuilder() => new BattleEmulatorFlowBuilder(Manager);
}

/// <summary>The graph of an emulator run: ordinary battles, one after the other, and then the end of the application.</summary>
public sealed class BattleEmulatorFlowBuilder(BattleEmulatorManager manager) : FlowBuilderBase
{
    protected override void BuildAfterLauncher(ISequencer flow, CustomLoaderScreen loaderScreen)
    {
        var gameplay = new GameplayState
        {
            OnFinishRequested = result =>
            {
                // Recorded before the state closes, because FinishBattle still reads the tanks'
                // ids and health, and the states that follow destroy the level.
                manager.FinishBattle(result);
                flow.CloseCurrentState();
            },
            OnSettingsRequested = () => GameFlowHelper.ShowInGameSettingsPopup(flow.CloseCurrentState),
            OnExitLevelRequested = flow.CloseCurrentState,
        };
        var launch = new StateChain(
            LauncherState,
            flow.CreateState("hide_loader", new LoaderHideState(loaderScreen)),
            flow.CreateState<DevContentState>("dev_content_init"),
            flow.CreateState<PostLaunchState>("post_launch"),
            flow.CreateState("configure_emulator_state", new ConfigureEmulatorState(manager))
        );
        var battle = new StateChain(
            flow.CreateState("draw_battle", new DrawBattleState(manager)),
            flow.CreateState<CreateLevelState>("level_creation"),
            flow.CreateState("initialize_emulator_state", new InitializeEmulatorState(manager)),
            flow.CreateState("gameplay", gameplay),
            flow.CreateState<DestroyLevelState>("level_exit_destroy"),
            flow.CreateState("clear_gameplay_resources", new ClearResourcesState(PoolHolder.GameplayPool))
        );

        launch.GoesTo(battle);
        // FinishBattle raises the count, so with five battles asked for the condition holds after
        // the first four and fails after the fifth, which leaves the unconditional link to quit. A
        // level left through OnExitLevelRequested is not counted, and another battle follows.
        battle
            .GoesTo(battle, () => !manager.IsBattleCountReached)
            .GoesTo(flow.CreateState("quit_state", new QuitState(manager)));
    }
}
