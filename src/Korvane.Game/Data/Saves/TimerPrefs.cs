using Korvane.Game.Data.Preferences;

namespace Korvane.Game.Data.Saves;

/// <summary>The records of timers that run on while the game is closed.</summary>
public interface ITimerPrefs
{
    void SaveTimer(string timerId, TimerData? timerData);
    void ClearTimer(string timerId);

    /// <summary>True when the key exists, even if it holds no record.</summary>
    bool TryGetTimerById(string timerId, out TimerData? timerData);
}

/// <inheritdoc cref="ITimerPrefs"/>
public sealed class TimerPrefs : ITimerPrefs
{
    public void SaveTimer(string timerId, TimerData? timerData) =>
        CustomPlayerPrefs.SetObjectValue(Key(timerId), timerData);

    public void ClearTimer(string timerId) => CustomPlayerPrefs.DeleteKey(Key(timerId));

    public bool TryGetTimerById(string timerId, out TimerData? timerData)
    {
        timerData = CustomPlayerPrefs.GetObjectValue<TimerData?>(Key(timerId), null);
        return CustomPlayerPrefs.HasKey(Key(timerId));
    }

    private static string Key(string timerId) => PlayerPrefsHelper.GetFinalKey("timer_" + timerId);
}
