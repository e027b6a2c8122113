using Korvane.Game.Foundation;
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
