/*
 * Runs small pipelines in a test world and checks which tasks run after a failure or a cancel, and
 * how an executor queues whole pipelines. Every task is a Step that writes its name to a shared
 * list when it is prepared and again when it is executed. A Step can fail, call an action or wait
 * on a gate, which is how the tests steer a pipeline from inside.
 */
using Korvane.Game.Framework.Pipelines;

namespace Korvane.Game.Tests.Framework;

public sealed class PipelineTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> ran = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void After_a_failure_only_tasks_that_run_on_failure_run_and_the_pipeline_fails()
    {
        var pipeline = PipelineBuilder
            .Create()
            .AddTask(Step("A"))
            .AddTask(Step("B", fails: true))
            .AddTask(Step("C", PipelineTaskRunCase.OnFailure))
            .AddTask(Step("D"))
            .Build();

        Assert.Equal(PipelineStatus.Failed, world.Finish(pipeline.ExecuteAsync()));
        // All tasks are prepared before the first one executes, even D, which is skipped later. B
        // fails, so only C, marked OnFailure, still runs.
        Assert.Equal(["prepare A", "prepare B", "prepare C", "prepare D", "A", "B", "C"], ran);
        Assert.Single(pipeline.Exceptions.InnerExceptions);
        Assert.Single(world.TakeErrors());
        // A pipeline runs once; executing a finished one again is refused.
        Assert.Throws<InvalidOperationException>(() => world.Finish(pipeline.ExecuteAsync()));
    }

    [Fact]
    public void After_a_cancel_only_tasks_that_run_on_cancel_run_and_the_pipeline_is_cancelled()
    {
        // The first step must cancel the pipeline it belongs to, which exists only after Build, so
        // the variable is filled in before execution starts.
        IPipeline? running = null;
        var pipeline = PipelineBuilder
            .Create()
            .AddTask(Step("A", then: () => running!.Cancel()))
            .AddTask(Step("B"))
            .AddTask(Step("C", PipelineTaskRunCase.Always, fails: true))
            .Build();
        running = pipeline;

        // C runs after the cancel and throws, yet the result stays Canceled and does not turn into
        // Failed.
        Assert.Equal(PipelineStatus.Canceled, world.Finish(pipeline.ExecuteAsync()));
        Assert.Equal(["A", "C"], ran.Where(step => !step.StartsWith("prepare", StringComparison.Ordinal)));
        world.TakeErrors();
    }

    [Fact]
    public void An_executor_runs_pipelines_strictly_one_after_another()
    {
        var executor = new PipelineExecutor();
        // Holds the first pipeline open until the test releases it.
        var gate = new TaskCompletionSource<PipelineTaskStatus>();
        var first = PipelineBuilder
            .Create()
            .SetExecutor(executor)
            .AddTask(Step("first", wait: gate.Task))
            .BuildAndSubmit();
        var second = PipelineBuilder.Create().SetExecutor(executor).AddTask(Step("second")).BuildAndSubmit();
        var empty = PipelineBuilder.Create().SetExecutor(executor).BuildAndSubmit();
        world.Step(3);
        // The second pipeline is not even prepared while the first is waiting.
        Assert.Equal(["prepare first", "first"], ran);
        Assert.Equal(PipelineStatus.WaitingToRun, second.Status);
        // A pipeline that is already queued cannot be added again.
        Assert.Throws<InvalidOperationException>(() => executor.Add(second));

        gate.SetResult(PipelineTaskStatus.Succeeded);
        world.RunUntil(() => !executor.IsRunning);
        // The pipeline without tasks counts as succeeded.
        Assert.Equal(
            [PipelineStatus.Succeeded, PipelineStatus.Succeeded, PipelineStatus.Succeeded],
            [first.Status, second.Status, empty.Status]
        );
        // One start and one finish for three pipelines: the executor keeps going until its queue
        // is empty.
        Assert.Equal(1, world.Entries.Count(entry => entry.Message == "Executor: Started."));
        Assert.Equal(1, world.Entries.Count(entry => entry.Message == "Executor: Finished."));
    }

    /// <summary>
    /// By default a step has the run case None, so it runs only while nothing has failed or been
    /// cancelled.
    /// </summary>
    private Step Step(
        string name,
        PipelineTaskRunCase runCase = PipelineTaskRunCase.None,
        bool fails = false,
        Action? then = null,
        Task<PipelineTaskStatus>? wait = null
    ) => new(ran, name, runCase, fails, then, wait);
}

internal sealed class Step(
    List<string> ran,
    string name,
    PipelineTaskRunCase runCase,
    bool fails,
    Action? then,
    Task<PipelineTaskStatus>? wait
) : IPipelineTask<NullPipelineContext>
{
    public PipelineTaskRunCase RunCase => runCase;

    public PipelineTaskStatus Status { get; private set; }

    public void Prepare(IPipeline pipeline) => ran.Add("prepare " + name);

    public async Task<PipelineTaskStatus> ExecuteAsync(IPipeline pipeline, NullPipelineContext context)
    {
        ran.Add(name);
        then?.Invoke();
        // The name is written and the action called before the failure, so a failing step still
        // appears in the list. Status is set only on the path that does not throw.
        if (fails)
            throw new InvalidOperationException(name);
        Status = wait is null ? PipelineTaskStatus.Succeeded : await wait;
        return Status;
    }
}
