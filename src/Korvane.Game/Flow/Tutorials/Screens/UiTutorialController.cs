using Korvane.Game.Foundation;
using Korvane.Game.Online.Analytics;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Flow.Tutorials.Screens;

/// <summary>Steps a menu screen's tutorial through its parts, as the screen reports its controls being used.</summary>
public interface IUiTutorialController : IUiShowable
{
    bool NoTutorialsLeft { get; }

    /// <param name="uiElementAlias">The name of the control that was used.</param>
    void ReportTrigger(string uiElementAlias);

    /// <summary>Passes a part that waits for something other than a control.</summary>
    void ReportWaitOver();

    /// <summary>The player turned to something that the tutorial does not lead to.</summary>
    void HideActiveTutorial();

    void SetInstantiateSettings(string partId, ITutorialInstantiateSettings settings);
}

/// <summary>Where a tutorial part puts the hint that it makes, and what it makes.</summary>
public interface ITutorialInstantiateSettings
{
    SceneObject Parent { get; }
    Template TutorialTemplate { get; }
}

/// <inheritdoc cref="ITutorialInstantiateSettings"/>
public sealed record TutorialInstantiateSettings(SceneObject Parent, Template TutorialTemplate)
    : ITutorialInstantiateSettings;

/// <summary>What a menu screen is handed when a tutorial runs on it.</summary>
public interface ITutorialSettings
{
    IUiTutorialController? TutorialController { get; }
    ITutorialService TutorialService { get; }
}

/// <inheritdoc cref="ITutorialSettings"/>
public sealed class TutorialSettings(IUiTutorialController tutorialController) : ITutorialSettings
{
    public IUiTutorialController? TutorialController => tutorialController;

    public ITutorialService TutorialService => CachedServices.TutorialService;
}

/// <summary>A menu state whose screen a tutorial can run on.</summary>
public interface ITutorialScreenState
{
    ITutorialSettings? TutorialSettings { get; set; }
}

/// <summary>The controller of a screen that no tutorial runs on: it has nothing to show.</summary>
public sealed class EmptyUiController : IUiTutorialController
{
    public bool NoTutorialsLeft => true;

    public void ReportTrigger(string uiElementAlias) { }

    public void ReportWaitOver() { }

    public void HideActiveTutorial() { }

    public void SetInstantiateSettings(string partId, ITutorialInstantiateSettings settings) { }

    public void OnShow() { }
}

/// <summary>How a screen gets its controller, so that it never has to ask whether a tutorial runs.</summary>
public static class UiTutorialControllerInitializer
{
    public static IUiTutorialController Initialize(ITutorialSettings? tutorialSettings) =>
        tutorialSettings?.TutorialController ?? new EmptyUiController();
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
