/*
 * Keeps a queue of pipelines and starts the next one only when the current one's task has ended.
 * Add marks a pipeline as waiting and queues it; if nothing is running, that same call also starts
 * it. RunNext then schedules itself after each pipeline until the queue is empty, which clears
 * IsRunning so that a later Add can start the chain again.
 */
namespace Korvane.Game.Framework.Pipelines;

/// <summary>Runs pipelines one at a time in the order they came, each continuing on the thread that started it.</summary>
public sealed class PipelineExecutor : IPipelineExecutor<PipelineBase>
{
    private static PipelineExecutor? instance;
    private readonly Queue<PipelineBase> pipelines = new();

    public static PipelineExecutor Instance => instance ??= new PipelineExecutor();

    public bool IsRunning { get; private set; }

    /// <exception cref="InvalidOperationException">The pipeline was added or run before.</exception>
    public void Add(PipelineBase pipeline)
    {
        if (pipeline.Status != PipelineStatus.None)
            throw new InvalidOperationException("The pipeline is already added to another pipeline executor");
        pipeline.Status = PipelineStatus.WaitingToRun;
        pipelines.Enqueue(pipeline);
        Execute();
    }

    private void Execute()
    {
        if (IsRunning || pipelines.Count == 0)
            return;
        Log.Info("Executor: Started.");
        IsRunning = true;
        RunNext();
    }

    private void RunNext()
    {
        if (!pipelines.TryDequeue(out var pipeline))
        {
            Log.Info("Executor: Finished.");
            IsRunning = false;
            return;
        }
        Task<PipelineStatus> run;
        try
        {
            // An exception thrown before a task is returned becomes a faulted task, so the
            // continuation below still moves on to the next pipeline.
            run = pipeline.ExecuteAsync();
        }
        catch (Exception failure)
        {
            run = Task.FromException<PipelineStatus>(failure);
        }
        run.ContinueWith(
            _ => RunNext(),
            CancellationToken.None,
            TaskContinuationOptions.None,
            SynchronizationContext.Current is null
                ? TaskScheduler.Current
                : TaskScheduler.FromCurrentSynchronizationContext()
        );
    }
}
