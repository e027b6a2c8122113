/*
 * Starts each sound on a wrapper taken from a pool and tracks it until it ends. Play checks the
 * config, makes room, sets the wrapper up and lists it as active; Stop takes it off the list and
 * only queues it. CustomUpdate, driven by the updater, stops sounds that are done, then empties
 * the queue, handling callbacks and giving the objects back. Muting is worked out by the wrappers,
 * which read the switches here, so a change of a switch or of the block has to be pushed to the
 * active sounds.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Data.Sound;

/// <summary>Plays sounds on pooled sources, within a limit, and keeps them true to the player's switches.</summary>
[InitQueueService(22, typeof(ISoundManager))]
public sealed class SoundManager : Component, ISoundManager, IInitializableService, IUpdatable
{
    private readonly List<IAudioSourceWrapper> activeSounds = [];
    /// <summary>
    /// Stopped sounds wait here for the next CustomUpdate, so Stop never runs a finish callback or
    /// destroys an object in the middle of its caller's work.
    /// </summary>
    private readonly Queue<IAudioSourceWrapper> soundsToRemove = new();
    /// <summary>
    /// Holds the latest active sound for each config id; older copies still playing are found only
    /// in activeSounds.
    /// </summary>
    private readonly Dictionary<int, IAudioSourceWrapper> activeSoundsById = [];
    private bool isBlocked;

    public required Template<AudioSourceWrapper> AudioSourceWrapperTemplate { get; init; }

    public int MaxSoundsCount { get; init; } = 10;

    /// <summary>A sound repeated within this part of its length starts over, and is not layered on itself.</summary>
    public float SameSoundIgnoreThreshold { get; init; } = 0.2f;

    public bool IsSoundEnabled
    {
        // The field keeps the player's choice while a block hides it, so lifting the block brings
        // the choice back.
        get => field && !isBlocked;
        set
        {
            field = value;
            ApplySwitch(SoundType.Common);
        }
    } = true;

    public bool IsMusicEnabled
    {
        get => field && !isBlocked;
        set
        {
            field = value;
            ApplySwitch(SoundType.Music);
        }
    } = true;

    public bool IsMutedGlobally
    {
        set => SetMutedAll(value, reason: null);
    }

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        IsSoundEnabled = CachedServices.StatisticsManager?.IsSoundEnabled ?? true;
        IsMusicEnabled = CachedServices.StatisticsManager?.IsMusicEnabled ?? true;
        CachedServices.Updater.Register(this);
        onCompleteCallback();
    }

    public void CustomUpdate(float deltaTime)
    {
        for (var i = 0; i < activeSounds.Count; i++)
        {
            activeSounds[i].CustomUpdate(deltaTime);
            if (activeSounds[i].IsDone)
                Stop(activeSounds[i]);
        }

        while (soundsToRemove.TryDequeue(out var wrapper))
        {
            // The callback is read before Deinitialize clears it, and the object goes back to its
            // pool last. Sounds that a callback stops join this same queue and are handled in this
            // pass.
            Log.Guard(wrapper, wrapper.FinishPlayCallback);
            wrapper.Deinitialize();
            ObjectCreator.DestroyObject(wrapper.SceneObject, wrapper.TargetPool);
        }
    }

    public IAudioSourceWrapper Play(
        ISoundConfig? config,
        Action<IAudioSourceWrapper>? finishPlayCallback = null,
        Pool? overridePool = null
    ) => Play(config, Vector2.Zero, finishPlayCallback, overridePool);

    public IAudioSourceWrapper Play(
        ISoundConfig? config,
        Vector2 position,
        Action<IAudioSourceWrapper>? finishPlayCallback = null,
        Pool? overridePool = null
    )
    {
        if (config is null)
            throw new SoundException("Can't play null sound config");
        if (config.Clip is null)
            throw new SoundException($"Sound config {config} has no clip");
        if (config.TypeOfSound is not (SoundType.Common or SoundType.Music))
            throw new SoundException($"Sound config {config} has unset type of sound");
        // Runs after the checks, so a bad config stops no sound, and before the new sound is
        // listed, so it cannot be chosen to make way for itself.
        MakeRoomFor(config);

        var wrapper = ObjectCreator.CreateObject(AudioSourceWrapperTemplate, SceneObject, PoolHolder.SoundsPool);
        wrapper.Initialize(this, config, finishPlayCallback, overridePool ?? PoolHolder.SoundsPool);
        wrapper.Transform.Position = position;
        // Mutes the sound from the outset if its switch is off; it still plays, and can be heard
        // once the switch is on.
        wrapper.Unmute(reason: null);
        wrapper.Play();
        activeSounds.Add(wrapper);
        activeSoundsById[config.Id] = wrapper;
        return wrapper;
    }

    public IAudioSourceWrapper PlaySoundWithFade(
        ISoundConfig? config,
        float targetVolume,
        float duration,
        Action<IAudioSourceWrapper>? finishPlayCallback = null,
        Pool? overridePool = null
    )
    {
        var wrapper = Play(config, Transform.Position, finishPlayCallback, overridePool);
        wrapper.Volume = 0;
        Fade(wrapper, targetVolume, duration, () => finishPlayCallback?.Invoke(wrapper));
        return wrapper;
    }

    public bool Stop(IAudioSourceWrapper wrapper)
    {
        // A sound already stopped is not queued again, which would give the same object back to
        // the pool twice.
        if (!activeSounds.Remove(wrapper))
            return false;
        soundsToRemove.Enqueue(wrapper);
        // An older copy must not remove the entry of a newer sound with the same id.
        if (activeSoundsById.GetValueOrDefault(wrapper.ConfigId) == wrapper)
            activeSoundsById.Remove(wrapper.ConfigId);
        return true;
    }

    public void StopAll()
    {
        while (activeSounds.Count > 0)
            Stop(activeSounds[0]);
    }

    public void StopSoundWithFade(
        IAudioSourceWrapper? wrapper,
        float duration,
        Action? callbackSoundFinishFadeOut = null
    )
    {
        if (wrapper is null)
            return;
        Fade(
            wrapper,
            0,
            duration,
            () =>
            {
                Stop(wrapper);
                callbackSoundFinishFadeOut?.Invoke();
            }
        );
    }

    public void Pause(IAudioSourceWrapper wrapper, string? reason) => wrapper.Pause(reason);

    public void Unpause(IAudioSourceWrapper wrapper, string? reason) => wrapper.Unpause(reason);

    public void Mute(IAudioSourceWrapper wrapper, string? reason) => wrapper.Mute(reason);

    public void Unmute(IAudioSourceWrapper wrapper, string? reason) => wrapper.Unmute(reason);

    public void SetMuted(IAudioSourceWrapper wrapper, bool isMuted, string? reason)
    {
        if (isMuted)
            wrapper.Mute(reason);
        else
            wrapper.Unmute(reason);
    }

    public void PauseAll(string? reason) => activeSounds.ForEach(wrapper => wrapper.Pause(reason));

    public void UnpauseAll(string? reason) => activeSounds.ForEach(wrapper => wrapper.Unpause(reason));

    public void MuteAll(string? reason) => SetMutedAll(true, reason);

    public void UnmuteAll(string? reason) => SetMutedAll(false, reason);

    public void SetMutedAll(bool isMuted, string? reason) =>
        activeSounds.ForEach(wrapper => SetMuted(wrapper, isMuted, reason));

    public void ToggleSoundAvailability(bool isEnabled) => IsSoundEnabled = isEnabled;

    public void SetBlocked(bool isBlocked, string? reason)
    {
        // Set before the push: unmuting reads the switches, and with the old flag still up the
        // sounds would stay muted.
        this.isBlocked = isBlocked;
        SetMutedAll(isBlocked, reason);
    }

    private static void Fade(IAudioSourceWrapper wrapper, float volume, float duration, Action whenFaded) =>
        Tween
            .Value(wrapper.Volume, volume, duration, value => wrapper.Volume = value, wrapper)
            .Unscaled()
            .OnComplete(whenFaded);

    /// <summary>
    /// At the limit the lowest Priority number gives way, and among equals the one furthest through
    /// its clip: of priorities 5, 1 and 1 at 0.1, 0.3 and 0.8, the last stops. An empty list is
    /// never searched, so even a limit of 0 lets one sound play.
    /// </summary>
    private void MakeRoomFor(ISoundConfig config)
    {
        // With a threshold of 0.2, a 2 second sound repeated after 0.3 seconds (0.15) starts over,
        // while after 1 second (0.5) both play, if the limit allows.
        if (activeSoundsById.TryGetValue(config.Id, out var same) && same.NormalizedTime <= SameSoundIgnoreThreshold)
            Stop(same);
        else if (activeSounds.Count > 0 && activeSounds.Count >= MaxSoundsCount)
            Stop(activeSounds.OrderByDescending(sound => sound.Priority).ThenBy(sound => sound.NormalizedTime).Last());
    }

    /// <summary>Unmuting for no reason makes a sound look at its switch afresh.</summary>
    private void ApplySwitch(SoundType type)
    {
        foreach (var wrapper in activeSounds.Where(wrapper => wrapper.TypeOfSound == type))
            wrapper.Unmute(reason: null);
    }
}
