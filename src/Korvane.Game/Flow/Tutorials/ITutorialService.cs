namespace Korvane.Game.Flow.Tutorials;

/// <summary>Decides when the game teaches, remembers what it has taught, and points at interface elements.</summary>
// PENDING(tutorial): the registry of elements, and highlighting.
public interface ITutorialService
{
    /// <summary>The next battle is a scripted one.</summary>
    bool ShouldLoadTutorialLevel { get; }

    bool ShouldSkipResultScreen { get; }

    /// <summary>The next battle follows at once, against the tutorial's opponent.</summary>
    bool ShouldSkipStartScreen { get; }

    /// <summary>Which of the tutorial's terrains to build.</summary>
    int TerrainIndex { get; }

    /// <summary>A lost, drawn or abandoned battle counts in the statistics.</summary>
    bool ShouldIncrementBattleStatisticsOnFailOrExit { get; }

    /// <summary>None unless the next battle is a scripted one.</summary>
    TutorialGameConfig? GetTutorialGameConfig();

    UiTutorialSequenceConfig GetUiTutorialSequenceConfig(string sequenceId);
    bool ShouldShowUiTutorial(string sequenceId);
    IReadOnlyList<string> GetIncompleteUiTutorialIds(string sequenceId);
    void MarkUiTutorialsIncomplete(string sequenceId, IEnumerable<string> partIds);
    void MarkUiTutorialComplete(string sequenceId, string partId);

    /// <summary>Records every important part of the sequence.</summary>
    void MarkUiTutorialComplete(string sequenceId);

    bool IsUiTutorialComplete(string sequenceId);

    /// <summary>Resets the progression road and the chests.</summary>
    void ResetBattleRewards();
}
