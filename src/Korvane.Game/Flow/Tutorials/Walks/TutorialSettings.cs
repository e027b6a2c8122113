using Korvane.Game.Foundation;

namespace Korvane.Game.Flow.Tutorials.Walks;

/// <summary>What a menu screen's settings carry when a walk runs on it.</summary>
public interface ITutorialSettings
{
    IUiTutorialController TutorialController { get; }
    ITutorialService TutorialService { get; }
}

/// <inheritdoc cref="ITutorialSettings"/>
public sealed class TutorialSettings(IUiTutorialController tutorialController) : ITutorialSettings
{
    public IUiTutorialController TutorialController => tutorialController;
    public ITutorialService TutorialService => CachedServices.TutorialService;
}

/// <summary>A flow state that hands its screen the walk that a tutorial chose for it.</summary>
public interface ITutorialScreenState
{
    ITutorialSettings? TutorialSettings { get; set; }
}

/// <summary>Gives a screen its walk, or one that does nothing, so that screens never ask whether a walk runs.</summary>
public static class UiTutorialControllerInitializer
{
    public static IUiTutorialController Initialize(ITutorialSettings? tutorialSettings) =>
        tutorialSettings?.TutorialController ?? new EmptyUiController();
}

/// <summary>What to put up for a step that shows something of its screen's, and where.</summary>
public interface ITutorialInstantiateSettings
{
    SceneObject Transform { get; }
    Template TutorialTemplate { get; }
}

/// <inheritdoc cref="ITutorialInstantiateSettings"/>
public sealed class TutorialInstantiateSettings : ITutorialInstantiateSettings
{
    public required SceneObject Transform { get; set; }
    public required Template TutorialTemplate { get; set; }
}
