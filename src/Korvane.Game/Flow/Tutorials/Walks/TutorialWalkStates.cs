using Korvane.Game.Flow.Menus;
using Korvane.Game.Flow.Tutorials.Screens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;

namespace Korvane.Game.Flow.Tutorials.Walks;

/// <summary>An end of a walk's own flow: entering it finishes or leaves the walk.</summary>
public sealed class LastTutorialState : SequencerState
{
    public Action? OnEntered { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        OnEntered?.Invoke();
    }
}

/// <summary>
/// A walk that leads the player through menu screens, one after another, in a flow of its own. Each screen gets the
/// steps that are still to do; a screen's other controls have no callbacks here, and the steps lock them away.
/// </summary>
public abstract class NestedTutorialState(string sequenceId, string flowName) : SequencerState
{
    private FlowSequencer? nestedFlow;

    public ITutorialService TutorialService => CachedServices.TutorialService;

    /// <summary>While the walk runs.</summary>
    public FlowSequencer? NestedFlow => nestedFlow;

    public override void OnEnter()
    {
        base.OnEnter();
        var flow = nestedFlow = new FlowSequencer(flowName);
        var screens = CreateScreens(flow, flow.CloseCurrentState);
        var last = flow.CreateState<LastTutorialState>($"tutorial_{sequenceId}_last");
        last.OnEntered = Finish;

        var initializers = CreateInitializers(screens);
        foreach (var initializer in initializers)
            initializer.Initialize();
        TutorialService.MarkUiTutorialsIncomplete(
            sequenceId,
            [.. initializers.SelectMany(initializer => initializer.TutorialPartIds)]
        );

        SequencerState[] chain = [.. screens, last];
        for (var i = 1; i < chain.Length; i++)
            chain[i - 1].MakeTransition(chain[i]);
        flow.SetState(chain[0]);
    }

    /// <summary>Left from outside, the walk is not recorded: the next entry builds it again from what is saved.</summary>
    public override void OnExit()
    {
        base.OnExit();
        nestedFlow?.Stop();
        nestedFlow = null;
    }

    /// <summary>Leaves the walk unrecorded, back to where it was entered from, which offers it again.</summary>
    protected void Leave() => CloseState();

    /// <param name="close">Moves the walk to its next screen.</param>
    /// <returns>The screens' states, in the order they come.</returns>
    protected abstract IReadOnlyList<SequencerState> CreateScreens(FlowSequencer flow, Action close);

    /// <summary>In the order their steps are recorded as to do.</summary>
    protected abstract IReadOnlyList<BaseTutorialStateInitializer> CreateInitializers(
        IReadOnlyList<SequencerState> screens
    );

    private void Finish()
    {
        TutorialService.MarkUiTutorialComplete(sequenceId);
        CloseState();
    }
}

/// <summary>Leads from the main screen's chest to its opening.</summary>
public sealed class ChestTutorialState() : NestedTutorialState(UiTutorialSequenceIds.Chest, "Chest tutorial")
{
    protected override IReadOnlyList<SequencerState> CreateScreens(FlowSequencer flow, Action close)
    {
        var main = flow.CreateState<MainScreenState>("tutorial_chest_main_screen");
        var chest = flow.CreateState<ChestOpenState>("tutorial_chest_chest");
        main.OnChestClicked = close;
        return [main, chest];
    }

    protected override IReadOnlyList<BaseTutorialStateInitializer> CreateInitializers(
        IReadOnlyList<SequencerState> screens
    ) => [new ChestTutorial.MainScreenStateInitializer((MainScreenState)screens[0], TutorialService)];
}

/// <summary>Leads from the main screen to the tanks, and through upgrading the tank and a weapon into play with it.</summary>
public sealed class UpgradesTutorialState() : NestedTutorialState(UiTutorialSequenceIds.Upgrades, "Upgrades tutorial")
{
    protected override IReadOnlyList<SequencerState> CreateScreens(FlowSequencer flow, Action close)
    {
        var main = flow.CreateState<MainScreenState>("tutorial_upgrades_main_screen");
        var selection = flow.CreateState<TankSelectionState>("tutorial_upgrades_tank_selection");
        var upgrade = flow.CreateState<UpgradeState>("tutorial_upgrades_upgrades");
        main.OnTankSelectionClicked = close;
        selection.OnSelected = tankId =>
        {
            upgrade.NotValidatedTankId = tankId;
            close();
        };

        // Closing the tanks without choosing one leaves the walk, rather than opening the upgrades of no tank.
        var left = flow.CreateState<LastTutorialState>("tutorial_upgrades_left");
        left.OnEntered = Leave;
        selection.GoesTo(left, () => string.IsNullOrEmpty(upgrade.NotValidatedTankId));
        return [main, selection, upgrade];
    }

    protected override IReadOnlyList<BaseTutorialStateInitializer> CreateInitializers(
        IReadOnlyList<SequencerState> screens
    ) =>
        [
            new UpgradesTutorial.MainScreenStateInitializer((MainScreenState)screens[0], TutorialService),
            new UpgradesTutorial.TankSelectionStateInitializer((TankSelectionState)screens[1], TutorialService),
            new UpgradesTutorial.UpgradeScreenStateInitializer((UpgradeState)screens[2], TutorialService),
        ];
}

/// <summary>Leads from the main screen to the progression road and its first prizes.</summary>
public sealed class ProgressionTutorialState()
    : NestedTutorialState(UiTutorialSequenceIds.Progression, "Progression tutorial")
{
    protected override IReadOnlyList<SequencerState> CreateScreens(FlowSequencer flow, Action close)
    {
        var main = flow.CreateState<MainScreenState>("tutorial_progression_main_screen");
        var road = flow.CreateState<ProgressionState>("tutorial_progression_progression_screen_first");
        main.OnProgressionClicked = close;
        return [main, road];
    }

    protected override IReadOnlyList<BaseTutorialStateInitializer> CreateInitializers(
        IReadOnlyList<SequencerState> screens
    ) =>
        [
            new ProgressionTutorial.MainScreenStateInitializer((MainScreenState)screens[0], TutorialService),
            new ProgressionTutorial.ProgressionScreenStateInitializer((ProgressionState)screens[1], TutorialService),
        ];
}

/// <summary>
/// A walk of one hint on the main screen's play button. It is recorded done as soon as it is entered, and the hint
/// stays until it is used.
/// </summary>
public abstract class PostTutorialState(string sequenceId) : SequencerState
{
    private MainScreenState? mainScreenState;

    public ITutorialService TutorialService => CachedServices.TutorialService;

    protected MainScreenState MainScreenState => mainScreenState.Required();

    public void Initialize(MainScreenState mainScreenState) => this.mainScreenState = mainScreenState;

    public override void OnEnter()
    {
        base.OnEnter();
        var initializer = CreateInitializer(MainScreenState);
        initializer.Initialize();
        TutorialService.MarkUiTutorialsIncomplete(sequenceId, initializer.TutorialPartIds);
        TutorialService.MarkUiTutorialComplete(sequenceId);
        Finish();
        CloseState();
    }

    protected abstract BaseTutorialStateInitializer CreateInitializer(MainScreenState mainScreen);

    protected virtual void Finish() { }
}

/// <summary>Points at play after the upgrades, for as long as the main screen stays.</summary>
public sealed class PostUpgradesTutorialState() : PostTutorialState(UiTutorialSequenceIds.PostUpgrades)
{
    protected override BaseTutorialStateInitializer CreateInitializer(MainScreenState mainScreen) =>
        new PostUpgradesTutorial.MainScreenStateInitializer(mainScreen, TutorialService);

    protected override void Finish() => MainScreenState.ClearTutorialSettingsOnExit = true;
}

/// <summary>Points at play after the road, until it is pressed.</summary>
public sealed class PostProgressionTutorialState() : PostTutorialState(UiTutorialSequenceIds.PostProgression)
{
    protected override BaseTutorialStateInitializer CreateInitializer(MainScreenState mainScreen) =>
        new PostProgressionTutorial.MainScreenStateInitializer(mainScreen, TutorialService);
}
