/*
 * Holds the data exchanged with the host: enums whose numbers are sent or received, and records
 * filled from its JSON. The records are read-only once filled and are copied into the entry
 * classes.
 */
namespace Korvane.Game.Online.PlayGames;

public enum AchievementState
{
    /// <summary>
    /// Zero is also what an absent state field leaves in NativeAchievement, so such a record counts
    /// as unlocked.
    /// </summary>
    Unlocked = 0,
    Revealed = 1,
    Hidden = 2,
}

public enum AchievementType
{
    Standart = 0,
    Incremental = 1,
}

public enum GooglePermission
{
    /// <summary>
    /// Cast to int on the way to the host, so the numbers must not change.
    /// </summary>
    Profile = 0,
    DriveAppFolder = 1,
    GamesLite = 2,
}

public enum LeaderboardType
{
    CurrentPlayer = 0,
    Centered = 1,
    Top = 2,
}

public enum LeaderboardTimeSpan
{
    Daily = 0,
    Weekly = 1,
    AllTime = 2,
}

/// <summary>An achievement as the host reports it.</summary>
public sealed record NativeAchievement
{
    /// <summary>
    /// The property names match the JSON keys. An absent key keeps the empty text, but an explicit
    /// JSON null replaces it with null.
    /// </summary>
    public string id { get; init; } = "";
    public string name { get; init; } = "";
    public string description { get; init; } = "";
    public long xpValue { get; init; }
    public AchievementState state { get; init; }
    public AchievementType type { get; init; }

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long lastUpdatedTimestamp { get; init; }
    public int currentSteps { get; init; }
    public int totalSteps { get; init; }
    public string revealedImageUri { get; init; } = "";
    public string unlockedImageUri { get; init; } = "";

    /// <summary>
    /// Worked out on each read, in UTC: 86400000 gives midnight of 1970-01-02.
    /// </summary>
    public DateTime LastReportedDate => DateTime.UnixEpoch.AddMilliseconds(lastUpdatedTimestamp);
}

public sealed record NativeScore
{
    public long score { get; init; }
    public long timestampMillis { get; init; }
    public string displayScore { get; init; } = "";
    public string playerId { get; init; } = "";
    public long rank { get; init; }

    public DateTime Date => DateTime.UnixEpoch.AddMilliseconds(timestampMillis);
}

public sealed record NativeUserProfile
{
    public string id { get; init; } = "";
    public string name { get; init; } = "";
    public string displayName { get; init; } = "";
    public string title { get; init; } = "";
    public string iconImageUri { get; init; } = "";
    public string hiResImageUri { get; init; } = "";
}

/// <summary>
/// The defaults that SocialGpgs uses when a caller names only a board.
/// </summary>
public readonly record struct LeaderboardConfiguration(
    LeaderboardType leaderboardType,
    TimeScope timeScope,
    int rowCount
);
