/*
 * Sets the contracts between a pipeline, its tasks and an executor. Tasks get the pipeline in
 * Prepare and again in ExecuteAsync, together with the shared context, so they can read its flags,
 * register exceptions or cancel it.
 */
namespace Korvane.Game.Framework.Pipelines;

/// <summary>Marks what a pipeline's tasks share.</summary>
public interface IPipelineContext;

public sealed class NullPipelineContext : IPipelineContext;

public interface IPipeline
{
    PipelineStatus Status { get; }

    bool IsCompleted { get; }

    bool IsCancellationRequested { get; }

    bool HasFailedTasks { get; }

    void RegisterException(Exception exception);

    /// <summary>Stops no running task: it decides which later tasks are skipped, and the final status.</summary>
    void Cancel();
}

public interface IPipeline<out T> : IPipeline
{
    T Context { get; }
}

public interface IExecutablePipeline : IPipeline
{
    Task<PipelineStatus> ExecuteAsync();
}

/// <summary>
/// Both parameters are contravariant, so a task written for a base context class also fits a
/// pipeline over a derived one.
/// </summary>
public interface IPipelineTask<in TPipeline, in TContext>
{
    PipelineTaskRunCase RunCase { get; }

    PipelineTaskStatus Status { get; }

    void Prepare(TPipeline pipeline);

    Task<PipelineTaskStatus> ExecuteAsync(TPipeline pipeline, TContext context);
}

public interface IPipelineTask<in TContext> : IPipelineTask<IPipeline, TContext>;

public interface IPipelineExecutor<in T>
{
    bool IsRunning { get; }

    void Add(T pipeline);
}
