using Korvane.Engine.Audio;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Data.Sound;

/// <summary>The handle of one playing sound. After its finish callback it is pooled and stands for some other sound.</summary>
public interface IAudioSourceWrapper : IUpdatable
{
    AudioSource Source { get; }
    Action<IAudioSourceWrapper>? FinishPlayCallback { get; }
    bool IsValid { get; }
    bool IsDone { get; }
    float NormalizedTime { get; }
    bool IsMuted { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    SoundType TypeOfSound { get; }
    Pool? TargetPool { get; }
    SceneObject SceneObject { get; }
    int ConfigId { get; }
    int Priority { get; }

    void Initialize(
        ISoundManager soundManager,
        ISoundConfig config,
        Action<IAudioSourceWrapper>? finishCallback,
        Pool targetPool
    );
    void Play();
    void Pause(string? reason);

    /// <summary>Goes on only when no other reason to pause is left.</summary>
    void Unpause(string? reason);
    void Mute(string? reason);

    /// <summary>Is heard again only when no other reason is left, its switch is on and nothing blocks sound.</summary>
    void Unmute(string? reason);
    void Deinitialize();
}
