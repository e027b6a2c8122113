using System.Collections;
using Korvane.Game.Foundation.Pools;

namespace Korvane.Game.Foundation.Routines;

/// <summary>Steps that run one after another on a host component, from the frame after the chain was started.</summary>
/// <remarks>A chain that has ended is reused, so keep no reference to it.</remarks>
public sealed class ChainBase : IRoutineWait
{
    internal static readonly MemoryPool<ChainBase, Component> BasePool = new(
        (chain, host) => chain.Setup(host),
        chain => chain.Clear()
    );

    private readonly Queue<IEnumerator> steps = new();
    private Component? host;

    public bool KeepWaiting => host is not null;

    public ChainBase Play(IEnumerator routine)
    {
        steps.Enqueue(routine);
        return this;
    }

    public ChainBase Sequential(params IEnumerator[] routines) =>
        routines.Aggregate(this, (chain, routine) => chain.Play(routine));

    /// <summary>In scaled time, counted from when the step is reached.</summary>
    public ChainBase Wait(float waitSec) => Play(WaitStep(waitSec));

    /// <summary>The step ends when the last of the routines has.</summary>
    public ChainBase Parallel(params IEnumerator[] routines) => Play(ParallelStep(routines));

    /// <summary>The next step follows within the same frame.</summary>
    public ChainBase Call(Action action) => Play(CallStep(action));

    private static IEnumerator WaitStep(float seconds)
    {
        yield return Routine.Seconds(seconds);
    }

    private static IEnumerator CallStep(Action action)
    {
        action();
        yield break;
    }

    private IEnumerator ParallelStep(IEnumerator[] routines)
    {
        var running = Array.ConvertAll(routines, Start);
        while (Array.Exists(running, routine => routine.KeepWaiting))
            yield return null;
    }

    private IEnumerator Run()
    {
        yield return null;
        while (steps.TryDequeue(out var step))
            yield return step;
        BasePool.Despawn(this);
    }

    private Routine Start(IEnumerator routine) => World.Current.Routines.Start(host.Required(), routine);

    private void Setup(Component newHost)
    {
        host = newHost;
        Start(Run());
    }

    private void Clear()
    {
        host = null;
        steps.Clear();
    }
}

/// <summary>Starts chains.</summary>
public static class ComponentExtend
{
    /// <summary>Disabling or destroying the host stops the chain where it is.</summary>
    public static ChainBase StartChain(this Component host) => ChainBase.BasePool.Spawn(host);
}
