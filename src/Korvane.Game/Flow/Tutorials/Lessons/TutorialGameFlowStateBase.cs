/*
 * Gives the scripted steps a common entry and exit, so that a subclass adds only its own EnterStep
 * and ExitStep. Entry finds the step's part of the script by alias, then either opens an animated
 * popup with the battle controls hidden or goes straight to the hint and highlight, which
 * otherwise follow when the popup is closed. A subclass calls Pass once the task is done; that
 * closes the step, and OnExit reports it and undoes the changes to the UI. Initialize must come
 * before entry and Deinitialize after exit, since both read the stored references.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui;
using Korvane.Game.Ui.Manager;
using Korvane.Game.Ui.Popups;

namespace Korvane.Game.Flow.Tutorials.Lessons;

/// <summary>
/// A step of a scripted battle. A step that its script shows puts up its hints, hides the controls that would lead
/// astray and highlights the one to use; one that the script does not show is passed at once.
/// </summary>
public abstract class TutorialGameFlowStateBase : SequencerState
{
    private ITutorialService? tutorialService;
    private TankController? ownTank;
    private TutorialGameManager? tutorialGameManager;
    private TutorialGameConfig? tutorialGameConfig;
    private IReadOnlyTutorialGameEvents? tutorialGameEvents;
    private IUiManager? uiManager;
    private bool isAnimatedPopupOpen;
    private bool isDone;

    /// <summary>
    /// Set on entry and cleared when a shown step exits. A part with ShouldShow false stays here
    /// after its step is passed over, so test ShouldShow, not null, to learn whether the step is on
    /// show.
    /// </summary>
    public GameTutorialPartConfig? PartConfig { get; private set; }

    public TankController OwnTank => ownTank.Required();

    public TutorialGameConfig TutorialGameConfig => tutorialGameConfig.Required();

    public bool ShouldShow => PartConfig is { ShouldShow: true };

    protected ITutorialService TutorialService => tutorialService.Required();

    public void Initialize(
        ITutorialService tutorialService,
        TankController ownTank,
        TutorialGameManager tutorialGameManager,
        TutorialGameConfig tutorialGameConfig,
        IReadOnlyTutorialGameEvents tutorialGameEvents
    )
    {
        (this.tutorialService, this.ownTank, this.tutorialGameManager) = (
            tutorialService,
            ownTank,
            tutorialGameManager
        );
        (this.tutorialGameConfig, this.tutorialGameEvents) = (tutorialGameConfig, tutorialGameEvents);
        uiManager = CachedServices.UiManager;
    }

    /// <summary>
    /// An override releases its own references and then calls this one.
    /// </summary>
    public virtual void Deinitialize() =>
        (tutorialService, ownTank, tutorialGameManager, tutorialGameConfig, tutorialGameEvents, uiManager) = (
            null,
            null,
            null,
            null,
            null,
            null
        );

    public sealed override void OnEnter()
    {
        base.OnEnter();
        isDone = false;
        // The first part with this alias wins. With none, PartConfig is null, ShouldShow is false
        // and the step closes below.
        PartConfig = TutorialGameConfig.Parts.FirstOrDefault(part => part.StateId == StateAlias);
        if (!ShouldShow)
        {
            CloseState();
            return;
        }
        var part = PartConfig!;
        // Subscribed before any UI is shown, so that elements which register while it opens are
        // handled too.
        tutorialGameEvents.Required().OnUiElementRegistered += ApplyToLateElement;
        if (part.HintAnimationPopup is { Length: > 0 } popup)
        {
            // Set before Show, so that a control registering while the popup opens is hidden by
            // ApplyToLateElement.
            isAnimatedPopupOpen = true;
            uiManager
                .Required()
                .Show<CommonPopup, ICommonPopupSettings>(
                    popup,
                    new CommonPopupSettings { OnCloseRequested = CloseAnimatedPopup }
                );
            foreach (var control in TutorialGameManager.AllTutorialControls)
                TutorialService.HideUiElement(control);
        }
        else
        {
            ShowControls();
        }
        // Opening the UI may already have closed the step. EnterStep would then subscribe after
        // ExitStep had run, and nothing would remove the handlers. An open animated popup does not
        // delay EnterStep.
        if (IsActive)
            EnterStep();
    }

    public sealed override void OnExit()
    {
        if (ShouldShow)
            ExitStep();
        base.OnExit();
        // A step that was passed over has subscribed to nothing and shown nothing, so there is
        // nothing to undo.
        if (!ShouldShow)
            return;
        var part = PartConfig!;
        var service = TutorialService;
        uiManager.Required().Hide(UiItemType.TutorialHintPopup);
        if (part.HintAnimationPopup is { Length: > 0 } popup)
            uiManager.Required().Hide(popup);
        foreach (var control in TutorialGameManager.AllTutorialControls)
            service.ShowUiElement(control);
        // Only Pass sets isDone, so a step stopped from outside gets here without sending the
        // event.
        if (isDone)
            TutorialEventDefineHelper.Send(TutorialEventDefineHelper.GetAdjustId(part.StateId));
        service.ResetUiElementHighlight(part.SelectedControl);
        (PartConfig, isAnimatedPopupOpen) = (null, false);
        tutorialGameEvents.Required().OnUiElementRegistered -= ApplyToLateElement;
    }

    /// <summary>Ends the step because the player did what it asked; a step cut short by the battle's end is not reported.</summary>
    protected void Pass()
    {
        isDone = true;
        CloseState();
    }

    /// <summary>What the step itself starts, once its part is known to be shown.</summary>
    protected virtual void EnterStep() { }

    /// <summary>What the step itself stops, before the common tidying.</summary>
    protected virtual void ExitStep() { }

    private void ShowControls()
    {
        var part = PartConfig.Required();
        var service = TutorialService;
        // Show all first, then hide: the other order would undo the hiding. With only FireButton
        // in HiddenControls, the five controls are shown and four remain.
        foreach (var control in TutorialGameManager.AllTutorialControls)
            service.ShowUiElement(control);
        foreach (var control in part.HiddenControls)
            service.HideUiElement(control);
        if (part.HintLocalizationKey is { Length: > 0 } key)
            uiManager
                .Required()
                .Show<TutorialHintPopup, ITutorialHintPopupSettings>(
                    UiItemType.TutorialHintPopup,
                    new TutorialHintPopupSettings
                    {
                        LocalizationKey = key,
                        LocalizationService = CachedServices.Localization,
                    }
                );
        Highlight();
    }

    private void Highlight()
    {
        var part = PartConfig.Required();
        TutorialService.HighlightUiElement(
            part.SelectedControl,
            part.ShouldLock,
            part.HandAnimation,
            part.HandPositionCorrection
        );
    }

    private void CloseAnimatedPopup()
    {
        // Ignores a close request that comes after the step has exited or after the popup was
        // already closed.
        if (PartConfig is not { HintAnimationPopup.Length: > 0 } part || !isAnimatedPopupOpen)
            return;
        // Cleared before Hide, so that a further close request raised by it stops at the check
        // above and is not reported twice.
        isAnimatedPopupOpen = false;
        TutorialEventDefineHelper.Send(TutorialEventDefineHelper.GetClosePopupId(part.StateId));
        uiManager.Required().Hide(part.HintAnimationPopup);
        ShowControls();
    }

    /// <summary>
    /// Applies the step's rules to an element that registers after they were given out by alias.
    /// </summary>
    private void ApplyToLateElement(string alias, TutorialUiElementBase element)
    {
        if (PartConfig is not { } part)
            return;
        if (isAnimatedPopupOpen)
        {
            if (TutorialGameManager.AllTutorialControls.Contains(alias))
                element.Hide();
            // No highlight yet: ShowControls sets it once the popup is closed.
            return;
        }
        if (part.HiddenControls.Contains(alias))
            element.Hide();
        if (alias == part.SelectedControl)
            Highlight();
    }
}
