/*
 * Keeps a list of timed tasks and advances each of them once per engine frame, calling the methods
 * of those that are due. Requests to add or remove go into two waiting lists under a lock, and the
 * next Frame merges them into the live list before walking it. Scheduled calls run outside the
 * lock, so they may use the scheduler themselves without disturbing the walk.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Framework.Scheduling;

/// <inheritdoc cref="IScheduler"/>
/// <remarks>It takes the engine's frames, not the updater's: start-up waits on it before the updater runs.</remarks>
[InitQueueService(-250, typeof(IScheduler))]
public sealed class Scheduler : Component, IScheduler, IFrameListener
{
    /// <summary>
    /// Guards the two waiting lists, every change to the live list, and the timing and pause flags
    /// that this class sets on tasks.
    /// </summary>
    private readonly Lock gate = new();

    // Only a pass changes the live list, so it can walk it while the calls run outside the lock.
    private readonly List<SchedulerTask> live = [];
    private readonly List<SchedulerTask> added = [];
    private readonly List<SchedulerTask> removed = [];

    /// <summary>The registered scheduler; without one, the first use, on the main thread, makes its own.</summary>
    public static IScheduler Instance =>
        InstanceIfExist ??=
            Services.GetService<IScheduler>() ?? SceneObject.CreatePersistent(nameof(Scheduler)).Add(new Scheduler());

    /// <summary>
    /// Reading this never creates a scheduler. It stays null until Instance is first read, which is
    /// what fills it.
    /// </summary>
    public static IScheduler? InstanceIfExist { get; private set; }

    public void ScheduleMethod(
        object? target,
        Action selector,
        float interval = 0,
        bool isNeedUnscaledDeltaTime = false
    )
    {
        lock (gate)
        {
            // Waiting tasks are searched along with live ones, so scheduling the same method twice
            // before a frame re-times the first request and adds no second task.
            var existing = Matching(target, selector);
            foreach (var task in existing)
            {
                CustomDebug.Log(
                    $"Scheduler: update interval for method {selector.Method.Name} from: {task.Interval} to: {interval}"
                );
                (task.Interval, task.Elapsed) = (interval, 0);
            }
            if (existing.Count == 0)
                added.Add(new SchedulerTask(target, selector, interval, isNeedUnscaledDeltaTime));
        }
    }

    public SchedulerTask CallMethodWithDelay(
        object? target,
        Action? selector,
        float delay,
        bool isNeedUnscaledDeltaTime = false
    )
    {
        var task = new SchedulerTask(target, selector, delay, isNeedUnscaledDeltaTime, autoRemove: true);
        lock (gate)
            added.Add(task);
        return task;
    }

    public void UnscheduleAllMethodForTarget(object target) => ForMatching(target, null, removed.Add);

    public void UnscheduleMethod(object target, Action selector) => ForMatching(target, selector, removed.Add);

    public void UnscheduleTask(SchedulerTask unTask)
    {
        lock (gate)
            removed.Add(unTask);
    }

    public void PauseMethod(object target, Action selector) =>
        ForMatching(target, selector, task => task.Paused = true);

    public void UnpauseMethod(object target, Action selector) =>
        ForMatching(target, selector, task => task.Paused = false);

    public void PauseAllMethodForTarget(object target) => ForMatching(target, null, task => task.Paused = true);

    public void UnpauseAllMethodForTarget(object target) => ForMatching(target, null, task => task.Paused = false);

    /// <summary>
    /// A call scheduled from inside a running one waits for the next frame, and a task unscheduled
    /// during the walk is still in the live list until then.
    /// </summary>
    public void Frame(float deltaTime)
    {
        ApplyChanges();
        foreach (var task in live)
        {
            if (Advance(task, task.IsNeedUnscaledDeltaTime ? Time.UnscaledDeltaTime : deltaTime))
                task.Method?.Invoke();
        }
    }

    /// <summary>Removal comes second, so a task added and unscheduled between two passes never runs.</summary>
    private void ApplyChanges()
    {
        lock (gate)
        {
            live.AddRange(added);
            added.Clear();
            // A task may be listed twice, or may already be gone. Remove then finds nothing and
            // changes nothing.
            foreach (var task in removed)
                live.Remove(task);
            removed.Clear();
        }
    }

    private bool Advance(SchedulerTask task, float deltaTime)
    {
        lock (gate)
        {
            var isDue = task.Advance(deltaTime);
            // A one-time task is queued for removal before its method is invoked, so it won't run
            // again even if that method throws.
            if (isDue && task.AutoRemove)
                removed.Add(task);
            return isDue;
        }
    }

    /// <summary>
    /// The matches are a new list, so the change can be applied to each without touching the lists
    /// being searched. With removed.Add as the change, the tasks stay live until the next pass.
    /// </summary>
    private void ForMatching(object target, Action? selector, Action<SchedulerTask> change)
    {
        lock (gate)
            Matching(target, selector).ForEach(change);
    }

    /// <summary>Without a selector, every task of the target.</summary>
    private List<SchedulerTask> Matching(object? target, Action? selector) =>
        [.. live.Concat(added).Where(task => task.Target == target && (selector is null || task.Method == selector))];
}
