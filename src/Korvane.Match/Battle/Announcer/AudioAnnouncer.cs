/*
 * Turns battle events into spoken calls through a queue whose head is the sound now playing. Event
 * handlers go through Call, which checks the acting tank's settings, then Announce, which queues
 * or plays at once. When a queued sound ends, FinishCurrent drops the head and PlayNext starts the
 * one behind it. Initialize must run before Deinitialize, which undoes its subscriptions.
 */
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Announcer;

/// <summary>Comments on the player's turns, one call at a time, and rings a bell for every blow to any tank.</summary>
public sealed class AudioAnnouncer : Component
{
    /// <summary>The first is the one that is being heard.</summary>
    private readonly List<string> queue = [];
    /// <summary>
    /// Keeps each tank's lambda, because unsubscribing needs the same delegate that was subscribed.
    /// </summary>
    private readonly Dictionary<TankController, Action<TankDamageData>> eventHandlersByTank = [];
    private Dictionary<string, AudioAnnouncerSound> soundsDictionary = [];
    /// <summary>
    /// Cleared at the start of a turn and set by the first hit on a tank other than the acting one;
    /// CallMiss reads it when the shooting is over.
    /// </summary>
    private bool enemyWasDamagedDuringCurrentTurn;

    public required IReadOnlyList<AudioAnnouncerSound> Sounds { get; init; }

    /// <summary>With the call that is being heard.</summary>
    public int MaxQueueLength { get; init; } = 3;

    private TankEntity? ActingTankEntity
    {
        get;
        // Moves the fuel subscription along with the tank, so only the current one is heard;
        // setting null just unsubscribes.
        set
        {
            field?.TankController.ReadOnlyTankEvents.OnFuelRanOut -= CallNoFuel;
            field = value;
            field?.TankController.ReadOnlyTankEvents.OnFuelRanOut += CallNoFuel;
        }
    }

    private IReadOnlyLevelFlowEvents LevelFlowEvents
    {
        get => field.Required();
        set;
    }

    private IReadOnlyFeedbackEvents FeedbackEvents
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        IReadOnlyLevelFlowEvents levelFlowEvents,
        IReadOnlyFeedbackEvents feedbackEvents,
        IEnumerable<TankEntity> allTanks,
        TankEntity? actingTankEntity
    )
    {
        (LevelFlowEvents, FeedbackEvents, ActingTankEntity) = (levelFlowEvents, feedbackEvents, actingTankEntity);
        // Throws if two sounds share an id.
        soundsDictionary = Sounds.ToDictionary(sound => sound.SoundId);
        levelFlowEvents.OnTurnStarted += StartTurn;
        levelFlowEvents.OnShootCompleted += CallMiss;
        feedbackEvents.OnAudioAnnounceRequested += Call;
        foreach (var tank in allTanks.Select(entity => entity.TankController))
            tank.ReadOnlyTankEvents.OnTankDamaged += eventHandlersByTank[tank] = _ => CallHit(tank);
    }

    public void Deinitialize()
    {
        // A finish callback that comes after this finds an empty queue and starts nothing.
        queue.Clear();
        LevelFlowEvents.OnTurnStarted -= StartTurn;
        LevelFlowEvents.OnShootCompleted -= CallMiss;
        FeedbackEvents.OnAudioAnnounceRequested -= Call;
        foreach (var (tank, handler) in eventHandlersByTank)
            tank.ReadOnlyTankEvents.OnTankDamaged -= handler;
        eventHandlersByTank.Clear();
        ActingTankEntity = null;
    }

    public void Announce(string soundId, AnnounceMode announceMode)
    {
        if (string.IsNullOrEmpty(soundId))
            throw new AudioAnnouncerException("soundId is null, can't play it");
        if (!announceMode.HasFlag(AnnounceMode.UseQueue))
        {
            // Without a callback, the end of this sound cannot remove the queue's head.
            Play(soundId, onFinished: null);
            return;
        }
        // Only the last entry is compared: after Hit, Miss, another Hit is still added.
        if (announceMode.HasFlag(AnnounceMode.IgnoreIfAlreadyAdded) && queue.LastOrDefault() == soundId)
            return;
        if (announceMode.HasFlag(AnnounceMode.CleanAllExceptCurrent) && queue.Count > 1)
            queue.RemoveRange(1, queue.Count - 1);

        // A count of one means nothing was playing, so the call starts now. Past the limit, the
        // oldest waiting call goes and the head stays: with a limit of 3, A, B, C plus D leaves A,
        // C, D.
        queue.Add(soundId);
        if (queue.Count == 1)
            PlayNext();
        else if (queue.Count > MaxQueueLength)
            queue.RemoveAt(1);
    }

    private void StartTurn(TankEntity entity) => (ActingTankEntity, enemyWasDamagedDuringCurrentTurn) = (entity, false);

    private void CallHit(TankController damagedTank)
    {
        // Skips Call, so the bell rings even where the announcer is disabled.
        Announce(AudioAnnouncerSoundIds.DamageBell, AnnounceMode.None);
        // Damage to the acting tank itself is no hit, so a turn with nothing else still ends in a
        // miss call.
        if (enemyWasDamagedDuringCurrentTurn || damagedTank == ActingTankEntity?.TankController)
            return;
        enemyWasDamagedDuringCurrentTurn = true;
        Call(AudioAnnouncerSoundIds.Hit);
    }

    private void CallMiss()
    {
        if (!enemyWasDamagedDuringCurrentTurn)
            Call(AudioAnnouncerSoundIds.Miss);
    }

    private void CallNoFuel() => Call(AudioAnnouncerSoundIds.NoFuel);

    private void Call(string soundId)
    {
        if (ActingTankEntity is { PresentationSettings.IsAudioAnnouncersEnabled: true })
            Announce(soundId, AnnounceMode.UseQueue | AnnounceMode.IgnoreIfAlreadyAdded);
    }

    private void PlayNext()
    {
        if (queue.Count > 0)
            Play(queue[0], FinishCurrent);
    }

    private void FinishCurrent(IAudioSourceWrapper? _)
    {
        if (queue.Count > 0)
            queue.RemoveAt(0);
        PlayNext();
    }

    private void Play(string soundId, Action<IAudioSourceWrapper?>? onFinished)
    {
        if (soundsDictionary.TryGetValue(soundId, out var sound))
        {
            MatchServices.SoundManager.Play(sound.Configs.AnyVariant(), onFinished);
            return;
        }
        CustomDebug.LogWarning($"Sounds for id {soundId} not found");
        // Reports the end at once, or a queued id without a sound would stay at the head and block
        // those behind it.
        onFinished?.Invoke(null);
    }
}
