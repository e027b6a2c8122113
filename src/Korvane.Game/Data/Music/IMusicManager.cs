using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Data.Music;

/// <summary>Plays one track at a time, in its normal or its radio version.</summary>
public interface IMusicManager
{
    /// <summary>A new track starts in its normal version; the one that is playing goes on as it is.</summary>
    void ChangeMusicTrack(string id);
    void StopActiveMusicTrack();
    void SwitchToRadioVersion();
    void SwitchToNormalVersion();
}

/// <summary>The ids of the tracks.</summary>
public sealed class MusicIds : ConstantsContainer<MusicIds, string>
{
    public const string MainMenu = "main_menu";
    public const string InGame = "in_game";
}

/// <summary>A track: two loops of the same length.</summary>
public sealed record MusicEntry(string Id, SoundConfig NormalVersionConfig, SoundConfig RadioVersionConfig);

/// <summary>A track that cannot be played.</summary>
public sealed class MusicException(string message) : Exception(message);
