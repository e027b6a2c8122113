/*
 * Wraps one engine audio source so that a sound manager can reuse it for many sounds. Initialize
 * wipes the state of the last sound and copies the new config into the source, Play starts it,
 * CustomUpdate notices its end, and Deinitialize lets go of the clip and callback before the
 * object returns to its pool. Pauses and mutes are kept as sets of named reasons, so that one
 * caller lifting its own does not undo another's.
 */
using Korvane.Engine.Audio;
using Korvane.Engine.Tweens;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Data.Sound;

/// <summary>A pooled audio source that remembers why it was muted and paused.</summary>
public sealed class AudioSourceWrapper : Component, IAudioSourceWrapper
{
    private readonly HashSet<string> mutedReasons = [];
    private readonly HashSet<string> pausedReasons = [];
    /// <summary>
    /// Tells a source that has ended from one that has not been played yet; without it a fresh
    /// wrapper could count as done.
    /// </summary>
    private bool didStart;

    public required AudioSource Source { get; init; }

    public Action<IAudioSourceWrapper>? FinishPlayCallback { get; private set; }

    public bool IsValid => Source.IsAlive;

    public bool IsDone { get; private set; }

    /// <summary>
    /// Runs from 0 to 1 over the clip: 0.5 seconds into a 2 second clip gives 0.25, and no clip
    /// gives 0.
    /// </summary>
    public float NormalizedTime => Source.Clip is { } clip ? Source.Time / clip.Length : 0;

    public bool IsMuted
    {
        get => Source.IsMuted;
        set => Source.IsMuted = value;
    }

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    public SoundType TypeOfSound { get; private set; }

    public Pool? TargetPool { get; private set; }

    public int ConfigId { get; private set; }

    public int Priority { get; private set; }

    private ISoundManager SoundManager
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        ISoundManager soundManager,
        ISoundConfig config,
        Action<IAudioSourceWrapper>? finishCallback,
        Pool targetPool
    )
    {
        // The reasons of the previous sound must go, or a leftover one would keep the next sound
        // muted or stop Unpause from resuming it.
        mutedReasons.Clear();
        pausedReasons.Clear();
        (didStart, IsDone) = (false, false);
        (SoundManager, FinishPlayCallback, TargetPool) = (soundManager, finishCallback, targetPool);
        (ConfigId, TypeOfSound, Priority) = (config.Id, config.TypeOfSound, config.Priority);

        Source.Clip = config.Clip;
        Source.Group = config.OutputGroup;
        Source.Loop = config.Loop;
        Source.Volume = config.Volume;
        Source.Pitch = config.Pitch;
        Source.Pan = config.StereoPan;
        Source.Space = new Spatialization(
            config.SpatialBlend,
            config.DopplerLevel,
            config.Spread,
            config.RolloffMode,
            config.MinDistance,
            config.MaxDistance
        );
    }

    // It asks the source for its state and not its position: a short sound can come and go while the updater is paused.
    public void CustomUpdate(float deltaTime) => IsDone = didStart && !Loop && Source.IsStopped;

    public void Play()
    {
        Source.Play();
        didStart = true;
    }

    public void Pause(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
            pausedReasons.Add(reason);
        Source.Pause();
    }

    public void Unpause(string? reason)
    {
        // Paused for both menu and ad, the sound stays paused when menu is lifted and resumes when
        // ad is.
        pausedReasons.Remove(reason ?? "");
        if (pausedReasons.Count == 0)
            Source.Resume();
    }

    public void Mute(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
            mutedReasons.Add(reason);
        IsMuted = true;
    }

    public void Unmute(string? reason)
    {
        mutedReasons.Remove(reason ?? "");
        var isSwitchedOn = TypeOfSound == SoundType.Common ? SoundManager.IsSoundEnabled : SoundManager.IsMusicEnabled;
        // Lifting the last reason is not enough: the switch for this type of sound must be on too.
        // Called with no reason, this only works the result out again.
        IsMuted = mutedReasons.Count > 0 || !isSwitchedOn;
    }

    public void Deinitialize()
    {
        // A fade that outlived its sound would work on the next one.
        Tween.CompleteAll(this);
        Source.Clip = null;
        FinishPlayCallback = null;
    }

    public override string ToString() =>
        $"[AudioSourceWrapper] clip = {Source.Clip?.Name ?? "null"}; isPlaying = {Source.IsPlaying}; loop = {Loop}";
}
