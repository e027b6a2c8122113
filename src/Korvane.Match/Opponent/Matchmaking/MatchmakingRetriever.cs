/*
 * Turns a power range into list indexes by binary search, so the presets must be sorted by
 * ascending power; an unsorted list gives wrong results without an error.
 */
using Korvane.Game.Data.Balance.Matchmaking;

namespace Korvane.Game.Opponent.Matchmaking;

/// <summary>Finds presets by their power, in a list that is ordered by it.</summary>
public sealed class MatchmakingRetriever<TPreset>(IReadOnlyList<TPreset> presets)
    where TPreset : IMatchmakingPreset
{
    /// <summary>The weakest.</summary>
    public TPreset FirstPreset => PresetNear(0);

    /// <summary>Both ends are included.</summary>
    public List<TPreset> GetPresets(int powerRangeMin, int powerRangeMax) =>
        [.. presets.Take(GetLowerIndex(powerRangeMin)..GetUpperIndex(powerRangeMax))];

    /// <summary>
    /// Halves the sum of both indexes. With powers 10, 20, 30 and a range of 12 to 18, both are 1,
    /// giving 20; above 30 both are 3, cut to the last preset.
    /// </summary>
    public TPreset GetNearestPreset(int powerRangeMin, int powerRangeMax) =>
        PresetNear((GetLowerIndex(powerRangeMin) + GetUpperIndex(powerRangeMax)) / 2);

    private int GetLowerIndex(int power) => FirstIndexWhere(preset => preset.Power >= power);

    private int GetUpperIndex(int power) => FirstIndexWhere(preset => preset.Power > power);

    private TPreset PresetNear(int index) =>
        presets.Count > 0
            ? presets[Math.Min(index, presets.Count - 1)]
            : throw new MatchmakingException("Presets are empty");

    /// <summary>
    /// Everything before low fails the test and everything from high on passes it. Returns Count
    /// when nothing passes.
    /// </summary>
    private int FirstIndexWhere(Func<TPreset, bool> isStrongEnough)
    {
        var (low, high) = (0, presets.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = isStrongEnough(presets[middle]) ? (low, middle) : (middle + 1, high);
        }
        return low;
    }
}
