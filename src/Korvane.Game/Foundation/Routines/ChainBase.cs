using System.Collections;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Foundation.Routines;

/// <summary>How a step of a chain runs.</summary>
public enum EnumeratorType
{
    /// <summary>One routine, waited for to its end.</summary>
    Single = 0,

    /// <summary>Several routines at once, waited for until the last has ended.</summary>
    Parallel = 1,

    /// <summary>A plain call, followed by the next step in the same frame.</summary>
    NonRoutine = 2,
}

/// <summary>One step of a chain.</summary>
public sealed class Chain
{
    public EnumeratorType Type { get; set; }

    public Component? Target { get; set; }

    public IEnumerator? Routine { get; set; }

    public List<IEnumerator> ParallelRoutine { get; } = [];

    public Action? Action { get; set; }

    internal void Clear()
    {
        Target = null;
        Routine = null;
        ParallelRoutine.Clear();
        Action = null;
    }
}

/// <summary>Steps that run one after another on a host component, from the frame after the chain was started.</summary>
/// <remarks>A chain that has ended is reused, so keep no reference to it.</remarks>
public sealed class ChainBase : IRoutineWait
{
    internal static readonly MemoryPool<ChainBase, Component> BasePool = new(
        (chain, host) => chain.Setup(host),
        chain => chain.Clear()
    );

    private readonly Queue<Chain> chainQueue = new();
    private readonly MemoryPool<Chain> chainPool = new(onDespawn: step => step.Clear());
    private Component? target;

    /// <summary>True from the start until the last step has ended.</summary>
    public bool IsPlay { get; private set; }

    public bool KeepWaiting => IsPlay;

    public ChainBase Play(IEnumerator routine) => Append(EnumeratorType.Single, step => step.Routine = routine);

    public ChainBase Sequential(params IEnumerator[] routines) =>
        routines.Aggregate(this, (chain, routine) => chain.Play(routine));

    /// <summary>In scaled time, counted from when the step is reached.</summary>
    public ChainBase Wait(float waitSec) => Play(WaitStep(waitSec));

    /// <summary>The step ends when the last of the routines has.</summary>
    public ChainBase Parallel(params IEnumerator[] routines) =>
        Append(EnumeratorType.Parallel, step => step.ParallelRoutine.AddRange(routines));

    /// <summary>The next step follows within the same frame.</summary>
    public ChainBase Call(Action action) => Append(EnumeratorType.NonRoutine, step => step.Action = action);

    private ChainBase Append(EnumeratorType type, Action<Chain> fill)
    {
        var step = chainPool.Spawn();
        step.Type = type;
        step.Target = target;
        fill(step);
        chainQueue.Enqueue(step);
        return this;
    }

    private static IEnumerator WaitStep(float seconds)
    {
        yield return Routine.Seconds(seconds);
    }

    private IEnumerator Run()
    {
        yield return null;
        while (chainQueue.TryDequeue(out var step))
        {
            switch (step.Type)
            {
                case EnumeratorType.Single when step.Routine is { } routine:
                    yield return Start(routine);
                    break;
                case EnumeratorType.Parallel:
                    var running = step.ParallelRoutine.ConvertAll(Start);
                    while (running.Exists(routine => routine.KeepWaiting))
                        yield return null;
                    break;
                case EnumeratorType.NonRoutine:
                    step.Action?.Invoke();
                    break;
            }
            chainPool.Despawn(step);
        }
        IsPlay = false;
        BasePool.Despawn(this);
    }

    private Routine Start(IEnumerator routine) =>
        World.Current.Routines.Start(target ?? throw new RoutineChainException("The chain has no host."), routine);

    private void Setup(Component host)
    {
        // Whatever was added to the chain after it had ended is not played by its next user.
        Clear();
        IsPlay = true;
        target = host;
        Start(Run());
    }

    private void Clear()
    {
        target = null;
        foreach (var step in chainQueue)
            chainPool.Despawn(step);
        chainQueue.Clear();
    }
}

/// <summary>A chain was used after it had ended.</summary>
public sealed class RoutineChainException(string message) : Exception(message);

/// <summary>Starts chains.</summary>
public static class ComponentExtend
{
    /// <summary>Disabling or destroying the host stops the chain where it is.</summary>
    public static ChainBase StartChain(this Component host) => ChainBase.BasePool.Spawn(host);
}
