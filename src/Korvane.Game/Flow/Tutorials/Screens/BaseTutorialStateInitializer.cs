namespace Korvane.Game.Flow.Tutorials.Screens;

/// <summary>Chooses which of a walk's parts one screen shows, and hands that screen's state its controller.</summary>
public abstract class BaseTutorialStateInitializer(
    string sequenceId,
    ITutorialScreenState tutorialScreenState,
    ITutorialService tutorialService
)
{
    public string SequenceId => sequenceId;

    /// <summary>In the order the screen shows them.</summary>
    public List<string> TutorialPartIds { get; } = [];

    public ITutorialScreenState TutorialScreenState => tutorialScreenState;

    public void Initialize()
    {
        FillTutorialIds(tutorialService.GetIncompleteUiTutorialIds(sequenceId));
        tutorialScreenState.TutorialSettings = CreateTutorialSettings();
    }

    public TutorialSettings CreateTutorialSettings() =>
        new(new UiTutorialController(sequenceId, TutorialPartIds, tutorialService));

    /// <param name="uncompletedTutorialIds">The walk's important parts that are not done.</param>
    protected abstract void FillTutorialIds(IReadOnlyList<string> uncompletedTutorialIds);
}
