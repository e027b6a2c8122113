using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Battle.Announcer;

/// <summary>The calls that the announcer knows.</summary>
public sealed class AudioAnnouncerSoundIds : ConstantsContainer<AudioAnnouncerSoundIds, string>
{
    public const string Defeat = "Defeat";
    public const string FireAnnouncer = "Fire_Announcer";
    public const string FireShells = "FireShells";
    public const string FireMissile = "FireMissile";
    public const string FireMissiles = "FireMissiles";
    public const string Hit = "Hit";
    public const string Miss = "Miss";
    public const string NoFuel = "NoFuel";
    public const string Victory = "Victory";
    public const string DamageBell = "DamageBell";
}

/// <summary>One call, and the sounds of which one is picked for it.</summary>
public sealed record AudioAnnouncerSound(string SoundId, IReadOnlyList<SoundConfig> Configs)
{
    public static IReadOnlyList<string> AllAnnouncerSoundIDs => AudioAnnouncerSoundIds.AllConstantValues;
}

/// <summary>How a call takes its turn. Without <see cref="UseQueue"/> it is heard at once, over any other.</summary>
[Flags]
public enum AnnounceMode
{
    None = 0,
    UseQueue = 1,

    /// <summary>Drops a call that repeats the last one in the queue.</summary>
    IgnoreIfAlreadyAdded = 2,
    CleanAllExceptCurrent = 4,
}

/// <summary>The announcer was asked for a call without a name.</summary>
public sealed class AudioAnnouncerException(string message) : Exception(message);
