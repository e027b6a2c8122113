using Korvane.Game.Battle.Level;
using Korvane.Game.Flow.Tutorials.Elements;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>Decides when the game teaches, remembers what it has taught, and points at interface elements.</summary>
public interface ITutorialService : ITutorialBattle
{
    /// <summary>The next battle is a scripted one.</summary>
    bool ShouldLoadTutorialLevel { get; }

    bool ShouldSkipResultScreen { get; }

    /// <summary>The next battle follows at once, against the tutorial's opponent.</summary>
    bool ShouldSkipStartScreen { get; }

    /// <summary>Tells of the elements that come and go.</summary>
    IReadOnlyTutorialGameEvents TutorialGameEvents { get; }

    /// <summary>A lost, drawn or abandoned battle counts in the statistics.</summary>
    bool ShouldIncrementBattleStatisticsOnFailOrExit { get; }

    /// <summary>Points at an element for a scripted battle. An alias that nobody registered does nothing.</summary>
    /// <param name="handAnimationAlias">One of <see cref="TutorialHandAnimationType"/>.</param>
    void HighlightUiElement(
        string uiElementAlias,
        bool shouldLock,
        string handAnimationAlias,
        Vector2 handPositionCorrection
    );

    /// <summary>Points at a walk's element, with its hand and its words.</summary>
    void HighlightUiElement(UiTutorialPartConfig partConfig);

    /// <summary>Puts away the hand, the words and the wall, whoever they were for, and the element's highlight.</summary>
    void ResetUiElementHighlight(string uiElementAlias);

    /// <summary>Shows every element under the alias.</summary>
    void ShowUiElement(string uiElementAlias);

    /// <summary>Hides every element under the alias.</summary>
    void HideUiElement(string uiElementAlias);

    /// <summary>Of several elements under one alias, the latest that is on show is the one addressed.</summary>
    void RegisterUiElement(string uiElementAlias, TutorialUiElementBase element);

    void UnregisterUiElement(string uiElementAlias, TutorialUiElementBase element);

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
