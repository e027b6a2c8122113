/*
 * Runs queued tasks in turn and reduces their results to one status. Pipeline prepares the tasks,
 * then passes each to ExecuteTaskAsync, which decides whether it runs and turns an exception into
 * a Failed result. HasFailedTasks and IsCancellationRequested carry what has happened so far to
 * the later tasks and settle the final status.
 */
namespace Korvane.Game.Framework.Pipelines;

/// <summary>Runs once, its tasks one after another.</summary>
public abstract class PipelineBase : IExecutablePipeline
{
    private readonly List<Exception> exceptions = [];

    public virtual PipelineStatus Status { get; protected internal set; }

    public virtual bool IsCompleted =>
        Status is PipelineStatus.Succeeded or PipelineStatus.Failed or PipelineStatus.Canceled;

    public virtual bool IsCancellationRequested { get; private set; }

    public virtual bool HasFailedTasks { get; protected set; }

    /// <summary>A new aggregate of what the tasks raised, on each read.</summary>
    public AggregateException Exceptions => new(exceptions);

    public abstract Task<PipelineStatus> ExecuteAsync();

    public virtual void RegisterException(Exception exception) => exceptions.Add(exception);

    public virtual void Cancel() => IsCancellationRequested = true;
}

/// <summary>A fixed list of tasks over one context.</summary>
public class Pipeline<T> : PipelineBase, IPipeline<T>
{
    private readonly Queue<IPipelineTask<T>> tasksQueue;

    public Pipeline(T context, IEnumerable<IPipelineTask<T>> tasks)
        : this(context, new Queue<IPipelineTask<T>>(tasks)) { }

    /// <summary>
    /// The queue is used as it is, not copied, so running the pipeline empties the caller's queue.
    /// </summary>
    public Pipeline(T context, Queue<IPipelineTask<T>> queue) => (Context, tasksQueue) = (context, queue);

    public virtual T Context { get; }

    /// <exception cref="InvalidOperationException">It has run, or is running.</exception>
    public override async Task<PipelineStatus> ExecuteAsync()
    {
        // Depends on the order of the enum: a status above WaitingToRun counts as started.
        if (Status > PipelineStatus.WaitingToRun)
            throw new InvalidOperationException("The pipeline is already awaiting execution.");
        Status = PipelineStatus.Running;
        // Tasks are prepared before the first one runs, even those that are skipped later.
        foreach (var task in tasksQueue)
            task.Prepare(this);
        // A failure does not end the loop, so later tasks marked OnFailure still get their turn.
        while (tasksQueue.TryDequeue(out var task))
            if (await PipelineUtilities.ExecuteTaskAsync(this, task, Context) == PipelineTaskStatus.Failed)
                HasFailedTasks = true;

        // Cancellation outranks failure: a run with both ends as Canceled.
        Status =
            IsCancellationRequested ? PipelineStatus.Canceled
            : HasFailedTasks ? PipelineStatus.Failed
            : PipelineStatus.Succeeded;
        return Status;
    }
}

public static class PipelineUtilities
{
    /// <summary>Skips the task when an earlier failure or a cancellation rules it out; contains what it raises.</summary>
    public static async Task<PipelineTaskStatus> ExecuteTaskAsync<T>(
        IPipeline pipeline,
        IPipelineTask<T> task,
        T context
    )
    {
        // Each condition needs its own flag: after both a failure and a cancellation, a task with
        // only OnFailure passes the first test and is skipped by the second. A skip returns None,
        // which does not count as a failure.
        if (
            (pipeline.HasFailedTasks && !task.RunCase.HasFlag(PipelineTaskRunCase.OnFailure))
            || (pipeline.IsCancellationRequested && !task.RunCase.HasFlag(PipelineTaskRunCase.OnCancel))
        )
            return PipelineTaskStatus.None;
        try
        {
            // Awaited inside the try, so that a failure after the task's first await is caught as
            // well.
            return await task.ExecuteAsync(pipeline, context);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            pipeline.RegisterException(failure);
            return PipelineTaskStatus.Failed;
        }
    }
}
