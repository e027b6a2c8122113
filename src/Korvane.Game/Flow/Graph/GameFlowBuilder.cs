/*
 * Wires the game's states into one graph: launch, menus with their tutorials, battle, and the ways
 * out of a battle. The base class creates the launcher and then calls BuildAfterLauncher, which
 * creates the sequences and passes the hub and the battle start to the helpers that link them.
 * Screens raise callbacks, the callbacks fire named transitions, and the edges declared here
 * decide where those lead. Since unnamed edges are tried in the order they were added, the order
 * of the helper calls is part of the behaviour.
 */
using Korvane.Game.Data.Levels;
using Korvane.Game.Flow.Boot;
using Korvane.Game.Flow.Menus;
using Korvane.Game.Flow.Popups;
using Korvane.Game.Flow.States;
using Korvane.Game.Flow.Tutorials;
using Korvane.Game.Flow.Tutorials.Walks;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Graph;

/// <summary>
/// The graph of the game. A state that closes itself leaves by its first edge whose condition holds; a named edge is
/// fired by a screen. Every return to the menus passes through the hub.
/// </summary>
public sealed class GameFlowBuilder : FlowBuilderBase
{
    /// <summary>
    /// Fetched on each access, so the edge conditions ask the service at the moment they are
    /// evaluated, not while the graph is being built.
    /// </summary>
    private static ITutorialService TutorialService => CachedServices.TutorialService;

    /// <summary>
    /// Turns a battle result into the name of the edge that leaves the gameplay state. A result
    /// without an ending of its own throws, so a new result type needs both a case here and an edge
    /// in AddBattleEndings.
    /// </summary>
    public static string DefineTransition(LevelResultType levelResult) =>
        levelResult switch
        {
            LevelResultType.Success => Transition.ToLevelWinResult,
            LevelResultType.Fail => Transition.ToLevelFailResult,
            LevelResultType.Draw => Transition.ToLevelDrawResult,
            _ => throw new ArgumentOutOfRangeException(nameof(levelResult), levelResult, null),
        };

    protected override void BuildAfterLauncher(ISequencer flow, CustomLoaderScreen loaderScreen)
    {
        // The hub and the battle start are created before any linking, because the launch, the
        // battle endings and the menus all lead to them.
        var launch = new LaunchSequence(flow, loaderScreen);
        var hub = flow.CreateState<EmptyState>("main_screen_tutorial_selector");
        var startLevel = new StartLevelSequence(flow);

        LauncherState.GoesTo(launch);
        // The launch and a won battle share this fork, so either can lead straight into a battle
        // when the start screen is to be skipped.
        GoToMenusOrBattle(launch);
        AddBattleEndings(flow, startLevel.GameplayState, hub, GoToMenusOrBattle);

        // Must run before AddMenus, which gives the hub its unconditional edge to the main screen.
        // With that edge added first, no tutorial would ever be reached.
        var tutorials = AddTutorials(flow, hub);
        var main = AddMenus(flow, hub, startLevel);
        // The hints were created before the main screen existed, so they receive it only now. They
        // lead to it directly and do not pass through the hub again.
        foreach (var hint in tutorials)
        {
            hint.Initialize(main);
            hint.GoesTo(main);
        }

        // The two conditions are opposites, so one of the edges is open whatever the service
        // answers.
        void GoToMenusOrBattle(IStateSequence sequence) =>
            sequence
                .GoesTo(hub, () => !TutorialService.ShouldSkipStartScreen)
                .GoesTo(startLevel, () => TutorialService.ShouldSkipStartScreen);
    }

    /// <summary>The hub offers the first walk that is due. The walks through screens come back to the hub.</summary>
    /// <returns>The two hints on the main screen, which lead to it.</returns>
    private static PostTutorialState[] AddTutorials(ISequencer flow, SequencerState hub)
    {
        var chest = flow.CreateState<ChestTutorialState>("chest_tutorial");
        var upgrades = flow.CreateState<UpgradesTutorialState>("upgrades_tutorial");
        var postUpgrades = flow.CreateState<PostUpgradesTutorialState>("post_upgrades_tutorial");
        var progression = flow.CreateState<ProgressionTutorialState>("progression_tutorial");
        var postProgression = flow.CreateState<PostProgressionTutorialState>("post_progression_tutorial");
        // The order is the priority. If the chest and upgrades walks are both due, the chest walk
        // runs first, returns to the hub, and the upgrades walk gets its turn on that next pass if
        // it is still due.
        hub.GoesTo(chest, ShouldShowChestTutorial)
            .GoesTo(upgrades, ShouldShowUpgradesTutorial)
            .GoesTo(postUpgrades, ShouldShowPostUpgradesTutorial)
            .GoesTo(progression, ShouldShowProgressionTutorial)
            .GoesTo(postProgression, ShouldShowPostProgressionTutorial);
        chest.GoesTo(hub);
        upgrades.GoesTo(hub);
        progression.GoesTo(hub);
        // Only these two have no way out yet; the caller links them once the main screen exists.
        return [postUpgrades, postProgression];
    }

    private static bool ShouldShowChestTutorial() => TutorialService.ShouldShowUiTutorial(UiTutorialSequenceIds.Chest);

    private static bool ShouldShowUpgradesTutorial() =>
        TutorialService.ShouldShowUiTutorial(UiTutorialSequenceIds.Upgrades);

    private static bool ShouldShowPostUpgradesTutorial() =>
        TutorialService.ShouldShowUiTutorial(UiTutorialSequenceIds.PostUpgrades);

    private static bool ShouldShowProgressionTutorial() =>
        TutorialService.ShouldShowUiTutorial(UiTutorialSequenceIds.Progression);

    private static bool ShouldShowPostProgressionTutorial() =>
        TutorialService.ShouldShowUiTutorial(UiTutorialSequenceIds.PostProgression);

    private static MainScreenState AddMenus(ISequencer flow, SequencerState hub, StartLevelSequence startLevel)
    {
        var chestOpen = flow.CreateState<ChestOpenState>("chest_open");
        var main = flow.CreateState<MainScreenState>("main_screen");
        var upgrade = flow.CreateState<UpgradeState>("upgrade");
        var tankSelection = flow.CreateState<TankSelectionState>("tank_selection");
        var progression = flow.CreateState<ProgressionState>("progression");

        main.OnPlayClicked = () => flow.ExecuteTransition(Transition.ToGame);
        main.OnTankSelectionClicked = () => flow.ExecuteTransition(Transition.ToTankSelection);
        main.OnChestClicked = () => flow.ExecuteTransition(Transition.ToChestOpen);
        main.OnProgressionClicked = () => flow.ExecuteTransition(Transition.ToProgression);
        main.OnSettingsClicked = GameFlowHelper.ShowMainSettingsPopup;
        // Fires the named edge back to the tank selection; the plain edge to the hub serves when
        // the state closes itself.
        upgrade.OnCloseRequested = () => flow.ExecuteTransition(Transition.ToTankSelection);
        tankSelection.OnSettingsClicked = GameFlowHelper.ShowMainSettingsPopup;
        tankSelection.OnSelected = id =>
        {
            // Set before the transition, so that the upgrade state has its tank by the time it is
            // entered.
            upgrade.NotValidatedTankId = id;
            flow.ExecuteTransition(Transition.ToUpgrade);
        };
        progression.OnSettingsClicked = GameFlowHelper.ShowMainSettingsPopup;

        chestOpen.GoesTo(hub);
        // The hub's last edge and its only one without a condition, taken when no tutorial is due.
        hub.GoesTo(main);
        // All four ways out are named, so the main screen is left only when one of the callbacks
        // above fires.
        main.GoesTo(startLevel.StartState, Transition.ToGame)
            .GoesTo(tankSelection, Transition.ToTankSelection)
            .GoesTo(chestOpen, Transition.ToChestOpen)
            .GoesTo(progression, Transition.ToProgression);
        tankSelection.GoesTo(hub).GoesTo(upgrade, Transition.ToUpgrade);
        upgrade.GoesTo(hub).GoesTo(tankSelection, Transition.ToTankSelection);
        progression.GoesTo(hub);
        return main;
    }

    private static void AddBattleEndings(
        ISequencer flow,
        GameplayState gameplay,
        SequencerState hub,
        Action<IStateSequence> linkAfterWin
    )
    {
        var exit = new ExitLevelSequence(flow);
        var win = new WinResultSequence(flow);
        var fail = new FailResultSequence(flow);
        var draw = new DrawResultSequence(flow);

        // Each name that DefineTransition can return needs a matching edge below.
        gameplay.OnFinishRequested = result => flow.ExecuteTransition(DefineTransition(result));
        gameplay.OnExitLevelRequested = () => flow.ExecuteTransition(Transition.ToLevelExit);
        // The exit callback is read when the settings open, not now, so the popup gets whatever is
        // assigned at that time.
        gameplay.OnSettingsRequested = () => GameFlowHelper.ShowInGameSettingsPopup(gameplay.OnExitLevelRequested);
        gameplay
            .GoesTo(exit, Transition.ToLevelExit)
            .GoesTo(win, Transition.ToLevelWinResult)
            .GoesTo(fail, Transition.ToLevelFailResult)
            .GoesTo(draw, Transition.ToLevelDrawResult);

        exit.GoesTo(hub);
        // Only a win takes the caller's link, which may start another battle at once; the other
        // endings always return to the hub.
        linkAfterWin(win);
        fail.GoesTo(hub);
        draw.GoesTo(hub);
    }

    /// <summary>The names by which screens fire edges.</summary>
    public static class Transition
    {
        /// <summary>
        /// Firing and linking meet only through these strings, so both sides should use the
        /// constants.
        /// </summary>
        public const string ToGame = "to_game";
        public const string ToUpgrade = "to_upgrade";
        /// <summary>
        /// Carried by an edge of the main screen and by one of the upgrade screen, both leading to
        /// the tank selection.
        /// </summary>
        public const string ToTankSelection = "to_tank_selection";
        public const string ToLevelExit = "to_level_exit";
        public const string ToLevelWinResult = "to_level_win_result";
        public const string ToLevelFailResult = "to_level_fail_result";
        public const string ToLevelDrawResult = "to_level_draw_result";
        public const string ToChestOpen = "to_chest_open";
        public const string ToProgression = "to_progression";
    }
}
