using Korvane.Game.Data.Saves;

namespace Korvane.Game.Foundation.Timers;

/// <summary>A countdown on the wall clock that is saved, and so runs on while the game is closed.</summary>
/// <remarks>Only <see cref="IsValid"/> and <see cref="Id"/> may be read while it is not running.</remarks>
public class Timer
{
    /// <summary>Takes up the saved countdown of that id. One that ran out in the meantime ends silently.</summary>
    public Timer(string id)
    {
        Id = "timer_" + id;
        Saves.TryGetTimerById(Id, out var saved);
        Data = saved;
        if (IsValid && IsTimeExpired)
            StopSilently();
    }

    public event Action? OnEnded;

    public string Id { get; }

    public TimerData? Data { get; private set; }

    /// <summary>True while the timer is running.</summary>
    public bool IsValid => Data is not null;

    public bool IsInfinite => Running.IsInfinite;

    public TimeSpan RemainingTime =>
        IsInfinite ? TimeSpan.MaxValue : TimeSpan.FromTicks(Math.Max((Running.FinishTime - Time.Now).Ticks, 0));

    public TimeSpan FullRemainingTime => Running.FinishTime - Running.StartTime;

    /// <summary>A fraction, from 1 down to 0. An infinite timer stays at 1.</summary>
    public float RemainingTimePercentage =>
        IsInfinite ? 1
        : FullRemainingTime > TimeSpan.Zero ? (float)(RemainingTime / FullRemainingTime)
        : 0;

    public bool IsTimeExpired => Running.IsStarted && RemainingTime <= TimeSpan.Zero;

    private static ITimerPrefs Saves => CachedServices.PlayerPrefs.Timer;

    private TimerData Running => Data ?? throw new TimerException($"The timer {Id} is not running.");

    public void Start(DateTime finishTime, bool isInfinite)
    {
        if (IsValid)
            throw new TimerException("Timer has already started. Try stop then start again.");
        Data = new TimerData(Time.Now, finishTime, IsStarted: true, isInfinite);
        SaveData();
    }

    /// <summary>A negative amount, here as in the other units, makes the timer infinite.</summary>
    public void StartSeconds(int seconds) => StartFor(TimeSpan.FromSeconds(seconds));

    public void StartMinutes(int minutes) => StartFor(TimeSpan.FromMinutes(minutes));

    public void StartHours(int hours) => StartFor(TimeSpan.FromHours(hours));

    public void StartDays(int days) => StartFor(TimeSpan.FromDays(days));

    /// <summary>Moves the finish to that many seconds from now. An infinite timer stays infinite.</summary>
    public void CompleteForced(double futureOffset = 0)
    {
        Data = Running with { FinishTime = Time.Now.AddSeconds(futureOffset) };
        SaveData();
    }

    public void SaveData() =>
        Saves.SaveTimer(Id, Data ?? throw new TimerException("The data you are trying to save is null"));

    public void StopSilently()
    {
        Data = null;
        Saves.ClearTimer(Id);
    }

    public void Stop()
    {
        StopSilently();
        OnEnded?.Invoke();
    }

    private void StartFor(TimeSpan length) => Start(Time.Now + length, isInfinite: length < TimeSpan.Zero);
}

/// <summary>A timer was used in a state that does not allow it.</summary>
public sealed class TimerException(string message) : Exception(message);
