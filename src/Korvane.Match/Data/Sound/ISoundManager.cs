using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Data.Sound;

/// <summary>Plays all the game's sound. A finish callback runs when a sound has ended or was stopped.</summary>
public interface ISoundManager
{
    /// <summary>Reads as false while sound is blocked.</summary>
    bool IsSoundEnabled { get; set; }

    /// <inheritdoc cref="IsSoundEnabled"/>
    bool IsMusicEnabled { get; set; }

    bool IsMutedGlobally { set; }

    IAudioSourceWrapper Play(
        ISoundConfig? config,
        Action<IAudioSourceWrapper>? finishPlayCallback = null,
        Pool? overridePool = null
    );
    IAudioSourceWrapper Play(
        ISoundConfig? config,
        Vector2 position,
        Action<IAudioSourceWrapper>? finishPlayCallback = null,
        Pool? overridePool = null
    );

    /// <summary>The callback runs twice: when the fade ends, and when the sound does.</summary>
    IAudioSourceWrapper PlaySoundWithFade(
        ISoundConfig? config,
        float targetVolume,
        float duration,
        Action<IAudioSourceWrapper>? finishPlayCallback = null,
        Pool? overridePool = null
    );

    /// <summary>False when that sound is not playing any more.</summary>
    bool Stop(IAudioSourceWrapper wrapper);
    void StopAll();
    void StopSoundWithFade(IAudioSourceWrapper? wrapper, float duration, Action? callbackSoundFinishFadeOut = null);

    void Pause(IAudioSourceWrapper wrapper, string? reason);
    void Unpause(IAudioSourceWrapper wrapper, string? reason);
    void Mute(IAudioSourceWrapper wrapper, string? reason);
    void Unmute(IAudioSourceWrapper wrapper, string? reason);
    void SetMuted(IAudioSourceWrapper wrapper, bool isMuted, string? reason);

    void PauseAll(string? reason);
    void UnpauseAll(string? reason);
    void MuteAll(string? reason);
    void UnmuteAll(string? reason);
    void SetMutedAll(bool isMuted, string? reason);

    void ToggleSoundAvailability(bool isEnabled);

    /// <summary>Silences what is playing and what starts meanwhile, as during an ad.</summary>
    void SetBlocked(bool isBlocked, string? reason);
}
