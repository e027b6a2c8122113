using Korvane.Engine.Assets;
using Korvane.Game.Battle.Level;

namespace Korvane.Game.Data.Levels;

/// <summary>The battles' configurations in the order they are played.</summary>
public sealed class LevelSequenceConfig : DataAsset
{
    /// <summary>Played first, once each.</summary>
    public required IReadOnlyList<LevelConfig> TutorialLevelConfigs { get; init; }

    /// <summary>Played round and round after those.</summary>
    public required IReadOnlyList<LevelConfig> LevelConfigs { get; init; }
}

/// <summary>Finds a battle's place in a <see cref="LevelSequenceConfig"/>.</summary>
public sealed class LevelSequenceConfigHelper(LevelSequenceConfig sequence)
{
    public LevelConfig GetCurrentLevelConfig(int currentLevelNumber)
    {
        var (lessons, cycle) = (sequence.TutorialLevelConfigs, sequence.LevelConfigs);
        return currentLevelNumber < lessons.Count
            ? lessons[currentLevelNumber]
            : cycle[(currentLevelNumber - lessons.Count) % cycle.Count];
    }
}
