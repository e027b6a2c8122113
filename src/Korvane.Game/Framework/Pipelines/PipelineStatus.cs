namespace Korvane.Game.Framework.Pipelines;

public enum PipelineStatus
{
    None = 0,
    WaitingToRun = 1,
    Running = 2,
    Succeeded = 3,
    Failed = 4,
    Canceled = 5,
}

public enum PipelineTaskStatus
{
    /// <summary>The task was skipped.</summary>
    None = 0,
    Succeeded = 1,
    Failed = 2,
    Canceled = 3,
}

/// <summary>When a task still runs after an earlier one failed or the pipeline was cancelled.</summary>
[Flags]
public enum PipelineTaskRunCase
{
    None = 0,
    OnSuccess = 1,
    OnFailure = 2,
    OnCancel = 4,
    Always = OnSuccess | OnFailure | OnCancel,
}
