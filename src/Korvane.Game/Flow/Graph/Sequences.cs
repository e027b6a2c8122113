/*
 * Groups states into named stretches of the graph, so that the flow builder can link a whole
 * launch, battle start or battle ending as one step. Most are plain chains whose states run in the
 * order listed; the win sequence branches and therefore wires its own edges between a start and a
 * final state. Each sequence creates its own fade, teardown and clearing states under distinct
 * names, because the edges out of a state belong to that state and shared ones would mix up the
 * endings.
 */
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.Results;
using Korvane.Game.Flow.States;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Graph;

/// <summary>From the started services to the first screen. The cover that it draws is lifted by that screen.</summary>
public sealed class LaunchSequence(ISequencer flow, CustomLoaderScreen loaderScreen)
    : StateChain(
        flow.CreateState<DevContentState>("dev_content_init"),
        flow.CreateState<FadeInState>("launch_fadein"),
        flow.CreateState("hide_loader", new LoaderHideState(loaderScreen)),
        flow.CreateState<PostLaunchState>("post_launch")
    );

/// <summary>From the menus into a battle.</summary>
public sealed class StartLevelSequence(ISequencer flow)
    : StateChain(
        flow.CreateState("clear_main_menu_pool", new ClearResourcesState(PoolHolder.MainMenuPool)),
        flow.CreateState<CreateLevelState>("level_creation"),
        flow.CreateState<GameplayState>("gameplay")
    )
{
    /// <summary>
    /// The cast holds only while the gameplay state is last in the chain; a state appended after it
    /// would make this throw.
    /// </summary>
    public GameplayState GameplayState => (GameplayState)FinalState;
}

/// <summary>Out of a battle that the player gave up.</summary>
public sealed class ExitLevelSequence(ISequencer flow)
    : StateChain(
        flow.CreateState<PreExitLevelState>("level_exit_pre_exit"),
        flow.CreateState<FadeInState>("level_exit_destruction_fade_in"),
        flow.CreateState<DestroyLevelState>("level_exit_destroy"),
        flow.CreateState("level_exit_clear_gameplay_resources", new ClearResourcesState(PoolHolder.GameplayPool)),
        flow.CreateState<FadeOutState>("level_exit_destruction_fade_out")
    );

/// <summary>Out of a lost battle, through its result screen.</summary>
public sealed class FailResultSequence(ISequencer flow)
    : StateChain(
        flow.CreateState<PreFailResultState>("pre_fail_result"),
        flow.CreateState<FadeInState>("failed_level_destruction_fade_in"),
        flow.CreateState("failed_level_clear_gameplay_resources", new ClearResourcesState(PoolHolder.GameplayPool)),
        flow.CreateState<DestroyLevelState>("failed_level_destroy"),
        flow.CreateState<FadeOutState>("failed_level_destruction_fade_out"),
        flow.CreateState<InterstitialState>("fail_interstitial"),
        flow.CreateState<FailResultState>("level_fail"),
        flow.CreateState<PostFailResultState>("post_fail_result")
    );

/// <summary>Out of a drawn battle, through its result screen.</summary>
public sealed class DrawResultSequence(ISequencer flow)
    : StateChain(
        flow.CreateState<PreDrawResultState>("pre_draw_result"),
        flow.CreateState<FadeInState>("draw_level_destruction_fade_in"),
        flow.CreateState<DestroyLevelState>("draw_level_destroy"),
        flow.CreateState("draw_clear_gameplay_resources", new ClearResourcesState(PoolHolder.GameplayPool)),
        flow.CreateState<FadeOutState>("draw_level_destruction_fade_out"),
        flow.CreateState<InterstitialState>("draw_interstitial"),
        flow.CreateState<DrawResultState>("draw_result"),
        flow.CreateState<PostDrawResultState>("post_draw_result")
    );

/// <summary>Out of a won battle. After an early lesson there is no reward, no ad and no result screen.</summary>
public sealed class WinResultSequence : IStateSequence
{
    /// <summary>
    /// Two forks ask the same question, one before the teardown and one after it. Normally the path
    /// is popup, reward, teardown, results, final state; when results are skipped it is popup,
    /// teardown, final state. Both paths tear down the level and both end in the same state, so
    /// callers link onward only once.
    /// </summary>
    public WinResultSequence(ISequencer flow)
    {
        StartState = flow.CreateState<CloseExitPopupState>("close_exit_popup");
        var reward = flow.CreateState<PreWinResultState>("pre_win_result");
        // The fade in comes first to cover the screen while the level is destroyed and its pool
        // cleared, and the fade out uncovers it afterwards.
        var teardown = new StateChain(
            flow.CreateState<FadeInState>("won_level_destruction_fade_in"),
            flow.CreateState<DestroyLevelState>("won_level_destroy"),
            flow.CreateState("won_level_clear_gameplay_pool", new ClearResourcesState(PoolHolder.GameplayPool)),
            flow.CreateState<FadeOutState>("won_level_destruction_fade_out")
        );
        var results = new StateChain(
            flow.CreateState<InterstitialState>("win_interstitial"),
            flow.CreateState(
                "win_result",
                new WinResultState { OnMainAnimationCompleted = () => GameFlowHelper.TryShowRateUs() }
            )
        );
        FinalState = flow.CreateState<PostWinResultState>("post_win_result");

        // The conditional edge is added first because the first open edge wins; the plain edge to
        // the teardown is the fallback.
        StartState.GoesTo(reward, () => !ShouldSkipBattleResults).GoesTo(teardown);
        reward.GoesTo(teardown);
        // The same pattern again: the results when they are wanted, otherwise straight to the
        // final state.
        teardown.GoesTo(results, () => !ShouldSkipBattleResults).GoesTo(FinalState);
        results.GoesTo(FinalState);
    }

    /// <summary>
    /// Asked anew at each fork while the game runs, so the answer should stay the same from the
    /// closing of the popup to the end of the teardown; otherwise the reward and the result screen
    /// would not go together.
    /// </summary>
    public static bool ShouldSkipBattleResults => CachedServices.TutorialService.ShouldSkipResultScreen;

    /// <summary>
    /// Where edges into the sequence arrive. It runs on both paths, so an open exit popup is dealt
    /// with even when the results are skipped.
    /// </summary>
    public SequencerState StartState { get; }

    /// <summary>
    /// Where both paths meet, and from where the flow continues to the hub or the next battle.
    /// </summary>
    public SequencerState FinalState { get; }
}
