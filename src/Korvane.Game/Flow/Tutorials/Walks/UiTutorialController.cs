using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Flow.Tutorials.Walks;

/// <summary>Steps through the parts of a walk that one screen shows, as the screen reports its controls used.</summary>
public interface IUiTutorialController : IUiShowable
{
    bool NoTutorialsLeft { get; }

    void ReportTrigger(string uiElementAlias);

    /// <summary>Passes a step that waits for something to end rather than for a control.</summary>
    void ReportWaitOver();

    /// <summary>For when the player turns to something the walk does not lead to. The next show starts again.</summary>
    void HideActiveTutorial();

    /// <exception cref="UiTutorialException">The part shows nothing of its screen's.</exception>
    void SetInstantiateSettings(string partId, ITutorialInstantiateSettings settings);
}

/// <inheritdoc cref="IUiTutorialController"/>
public sealed class UiTutorialController : IUiTutorialController
{
    private readonly List<BasicUiTutorial> tutorials = [];
    private int activeIndex;

    public UiTutorialController(
        string sequenceId,
        IReadOnlyList<string>? tutorialPartIds,
        ITutorialService tutorialService
    )
    {
        NoTutorialsLeft = tutorialPartIds is null or [];
        if (NoTutorialsLeft)
            return;
        var sequence = tutorialService.GetUiTutorialSequenceConfig(sequenceId);
        foreach (var part in tutorialPartIds!.Select(sequence.GetPartById))
            tutorials.Add(
                part.IsInstantiating
                    ? new InstantiatingUiTutorial(sequenceId, part, tutorialService)
                    : new BasicUiTutorial(sequenceId, part, tutorialService)
            );
    }

    public bool NoTutorialsLeft { get; private set; }

    /// <summary>The parts, in the order they are shown.</summary>
    public IReadOnlyList<BasicUiTutorial> Tutorials => tutorials;

    public BasicUiTutorial? ActiveTutorial => NoTutorialsLeft ? null : tutorials[activeIndex];

    /// <summary>Every show of the screen starts again at the first part.</summary>
    public void OnShow()
    {
        if (NoTutorialsLeft)
            return;
        activeIndex = 0;
        tutorials[0].OnShow();
    }

    public void ReportTrigger(string uiElementAlias)
    {
        if (NoTutorialsLeft)
            return;
        if (tutorials[activeIndex].UiElementAlias == uiElementAlias)
            ShowNext();
        TutorialEventDefineHelper.Send(TutorialEventDefineHelper.GetUiEventId(uiElementAlias));
    }

    public void ReportWaitOver() => ReportTrigger(UiTutorialElementAliases.Wait);

    public void HideActiveTutorial()
    {
        if (NoTutorialsLeft)
            return;
        var active = tutorials[activeIndex];
        active.TutorialService.MarkUiTutorialComplete(active.SequenceId, active.PartId);
        active.OnHidden();
    }

    public void SetInstantiateSettings(string partId, ITutorialInstantiateSettings settings)
    {
        if (NoTutorialsLeft || tutorials.FirstOrDefault(part => part.PartId == partId) is not { } tutorial)
            return;
        if (tutorial is not IInstantiatableTutorial instantiating)
            throw new UiTutorialException("Selected tutorial is not IInstantiatableTutorial");
        instantiating.InstantiateSettings = settings;
    }

    private void ShowNext()
    {
        HideActiveTutorial();
        activeIndex++;
        if (activeIndex < tutorials.Count)
            tutorials[activeIndex].OnShow();
        else
            NoTutorialsLeft = true;
    }
}

/// <summary>The controller of a screen that no walk runs on.</summary>
public sealed class EmptyUiController : IUiTutorialController
{
    public bool NoTutorialsLeft => true;

    public void OnShow() { }

    public void ReportTrigger(string uiElementAlias) { }

    public void ReportWaitOver() { }

    public void HideActiveTutorial() { }

    public void SetInstantiateSettings(string partId, ITutorialInstantiateSettings settings) { }
}
