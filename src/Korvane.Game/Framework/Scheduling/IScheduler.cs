namespace Korvane.Game.Framework.Scheduling;

/// <summary>Runs timed calls on the main thread. Any thread may use it; additions and removals count from its next pass.</summary>
public interface IScheduler
{
    /// <summary>Calls the method every <paramref name="interval"/> seconds, or re-times the call that is there.</summary>
    void ScheduleMethod(object? target, Action selector, float interval = 0, bool isNeedUnscaledDeltaTime = false);

    /// <summary>With no delay, this is how other threads hand work to the main one.</summary>
    SchedulerTask CallMethodWithDelay(
        object? target,
        Action? selector,
        float delay,
        bool isNeedUnscaledDeltaTime = false
    );

    void UnscheduleAllMethodForTarget(object target);

    void UnscheduleMethod(object target, Action selector);

    void UnscheduleTask(SchedulerTask unTask);

    void PauseMethod(object target, Action selector);

    void UnpauseMethod(object target, Action selector);

    void PauseAllMethodForTarget(object target);

    void UnpauseAllMethodForTarget(object target);
}
