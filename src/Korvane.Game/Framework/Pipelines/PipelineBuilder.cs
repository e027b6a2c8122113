namespace Korvane.Game.Framework.Pipelines;

public static class PipelineBuilder
{
    public static PipelineBuilder<NullPipelineContext> Create() => new(new NullPipelineContext());

    public static PipelineBuilder<T> Create<T>()
        where T : new() => new(new T());

    public static PipelineBuilder<T> Create<T>(T context) => new(context);
}

/// <summary>Pipelines built from one builder share its task queue: the first to run empties it.</summary>
public sealed class PipelineBuilder<T>(T context)
{
    private readonly Queue<IPipelineTask<T>> tasks = new();

    public T Context { get; } = context;

    public PipelineExecutor? Executor { get; private set; }

    public PipelineBuilder<T> SetExecutor(PipelineExecutor executor)
    {
        Executor = executor;
        return this;
    }

    public PipelineBuilder<T> AddTask(IPipelineTask<T> task)
    {
        tasks.Enqueue(task);
        return this;
    }

    public Pipeline<T> Build() => new(Context, tasks);

    /// <summary>Submits to the executor set, or else to the shared one.</summary>
    public Pipeline<T> BuildAndSubmit()
    {
        var pipeline = Build();
        (Executor ?? PipelineExecutor.Instance).Add(pipeline);
        return pipeline;
    }
}
