/*
 * Holds one saved dictionary from sequence id to the list of its completed parts. Reads go through
 * PartsOf, where null means the sequence was never begun, and writes through Store, which replaces
 * the whole list. The full set of parts is not saved, so callers pass it in when they ask what is
 * complete or missing.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>The completed parts of each interface tutorial.</summary>
public interface ITutorialPrefs
{
    /// <summary>False for a sequence that was never begun, even one without parts.</summary>
    bool IsTutorialComplete(string sequenceId, IReadOnlyList<string> allSequenceIds);

    void MarkTutorialComplete(string sequenceId, string tutorialId);
    IReadOnlyList<string> GetIncompleteTutorialIds(string sequenceId, IReadOnlyList<string> allSequenceIds);
    void MarkTutorialsIncomplete(string sequenceId, IEnumerable<string> partIds);
}

/// <inheritdoc cref="ITutorialPrefs"/>
public sealed class TutorialPrefs : ITutorialPrefs
{
    private readonly SavedValue<Dictionary<string, List<string>>> completed = Saved.Json<
        Dictionary<string, List<string>>
    >(PlayerPrefsKeys.TutorialsCompleted);

    public bool IsTutorialComplete(string sequenceId, IReadOnlyList<string> allSequenceIds) =>
        PartsOf(sequenceId) is { } parts && allSequenceIds.All(parts.Contains);

    public void MarkTutorialComplete(string sequenceId, string tutorialId) =>
        Store(sequenceId, (PartsOf(sequenceId) ?? []).Union([tutorialId]));

    public IReadOnlyList<string> GetIncompleteTutorialIds(string sequenceId, IReadOnlyList<string> allSequenceIds) =>
        PartsOf(sequenceId) is { } parts ? [.. allSequenceIds.Except(parts)] : allSequenceIds;

    /// <summary>
    /// With parts a and b done, taking back both leaves an empty list and not a missing entry, so
    /// the sequence still counts as begun.
    /// </summary>
    public void MarkTutorialsIncomplete(string sequenceId, IEnumerable<string> partIds)
    {
        if (PartsOf(sequenceId) is { } parts)
            Store(sequenceId, parts.Except(partIds));
    }

    private List<string>? PartsOf(string sequenceId) => completed.Value.GetValueOrDefault(sequenceId);

    /// <summary>
    /// The lazy query is spread into a new list before that list replaces the one it reads from.
    /// </summary>
    private void Store(string sequenceId, IEnumerable<string> parts) =>
        completed.Change(all => all[sequenceId] = [.. parts]);
}
