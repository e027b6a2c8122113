/*
 * Implements the framework's sound manager interface, so that modules written against it can
 * silence the game without playing through it. SetBlocked is passed to the game's own manager, and
 * initialization completes at once since there is nothing to set up. The three flags only store
 * what they are given. The remaining methods throw the exception that Refusal builds, so a call
 * that would otherwise be lost in silence shows up at its first use.
 */
using System.Runtime.CompilerServices;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Sound;

/// <summary>Lets the framework's modules block the game's sound, and refuses everything else they might ask.</summary>
[InitQueueService(23, typeof(Framework.Sound.ISoundManager))]
public sealed class DummySoundManager : Component, Framework.Sound.ISoundManager, IInitializableService
{
    /// <summary>
    /// Starts false and is not tied to the game's switch: setting it changes no sound, and reading
    /// it tells nothing about SoundManager.
    /// </summary>
    public bool IsSoundEnabled { get; set; }

    public bool IsMusicEnabled { get; set; }

    public bool IsMutedGlobally { get; set; }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    ) => onCompleteCallback();

    /// <summary>
    /// The game's manager is looked up at each call and not kept, so it must be available by the
    /// time a module first blocks the sound.
    /// </summary>
    public void SetBlocked(bool isBlocked, string? reason) => CachedServices.SoundManager.SetBlocked(isBlocked, reason);

    public void AddSound(ISoundConfig config) => throw Refusal();

    public void AddSound(string id, ISoundConfig config) => throw Refusal();

    public bool ContainsSound(string id) => throw Refusal();

    public IAudioSourceWrapper InstantiateSound(string id) => throw Refusal();

    public IAudioSourceWrapper AddSoundAndPlay(ISoundConfig config) => throw Refusal();

    public void Play(IAudioSourceWrapper wrapper) => throw Refusal();

    public IAudioSourceWrapper Play(
        ISoundConfig? config,
        Action<IAudioSourceWrapper>? finishPlayCallback,
        Pool? overridePool
    ) => throw Refusal();

    public IAudioSourceWrapper Play(
        ISoundConfig? config,
        Vector2 position,
        Action<IAudioSourceWrapper>? finishPlayCallback,
        Pool? overridePool
    ) => throw Refusal();

    public IAudioSourceWrapper PlaySoundWithFade(
        ISoundConfig? config,
        float targetVolume,
        float duration,
        Action<IAudioSourceWrapper>? finishPlayCallback,
        Pool? overridePool
    ) => throw Refusal();

    public bool Stop(IAudioSourceWrapper wrapper) => throw Refusal();

    public void StopAll() => throw Refusal();

    public void StopSoundWithFade(IAudioSourceWrapper? wrapper, float duration, Action? callbackSoundFinishFadeOut) =>
        throw Refusal();

    public void Pause(IAudioSourceWrapper wrapper, string? reason) => throw Refusal();

    public void Unpause(IAudioSourceWrapper wrapper, string? reason) => throw Refusal();

    public void Mute(IAudioSourceWrapper wrapper, string? reason) => throw Refusal();

    public void Unmute(IAudioSourceWrapper wrapper, string? reason) => throw Refusal();

    public void SetMuted(IAudioSourceWrapper wrapper, bool isMuted, string? reason) => throw Refusal();

    public void PauseAll(string? reason) => throw Refusal();

    public void UnpauseAll(string? reason) => throw Refusal();

    public void MuteAll(string? reason) => throw Refusal();

    public void UnmuteAll(string? reason) => throw Refusal();

    public void SetMutedAll(bool isMuted, string? reason) => throw Refusal();

    public void ToggleSoundAvailability(bool isEnabled) => throw Refusal();

    /// <summary>
    /// CallerMemberName fills in the calling member, so a refusal from StopAll reads "StopAll is
    /// not implemented. Use SoundManager". The exception is returned and the throw left to the
    /// caller, which lets members of any return type stay one expression.
    /// </summary>
    private static SoundException Refusal([CallerMemberName] string operation = "") =>
        new($"{operation} is not implemented. Use SoundManager");
}
