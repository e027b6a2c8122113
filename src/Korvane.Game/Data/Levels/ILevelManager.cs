using Korvane.Game.Battle.Level;
using Korvane.Game.Online.Analytics;

namespace Korvane.Game.Data.Levels;

/// <summary>Creates and destroys the level of each battle. One creation or destruction runs at a time.</summary>
public interface ILevelManager
{
    event Action<CommonLevel, LevelResultType>? OnLevelFinished;

    event Action<CommonLevel>? OnLevelCreated;

    /// <summary>Raised while the level is still whole.</summary>
    event Action<CommonLevel>? OnLevelDestroyed;

    /// <summary>None between battles.</summary>
    CommonLevel? CurrentLevel { get; }

    LevelConfig CurrentLevelConfig { get; }

    /// <summary>Of the last battle, from its destruction until the next one has been created.</summary>
    ILevelResultData? CurrentLevelResultData { get; }

    Task<CommonLevel> CreateLevel(CancellationToken cancellationToken = default);

    Task DestroyCurrentLevel(CancellationToken cancellationToken = default);

    /// <summary>Counts the battle as played, which moves on to the next configuration.</summary>
    void CompleteLevel();

    void SendLevelStartAnalytics();

    void SendLevelFinishAnalytics(LevelResult reason);
}
