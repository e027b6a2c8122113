using System.Collections;

namespace Korvane.Game.Foundation.Routines;

/// <summary>Waits for work a frame at a time, on a host that outlives every scene, and then calls back.</summary>
public static class AsyncOperationExtension
{
    private static AsyncOperationBehaviour Host =>
        field ??= SceneObject.CreatePersistent(nameof(AsyncOperationBehaviour)).Add(new AsyncOperationBehaviour());

    /// <summary>Advances the iterator once a frame, whatever it yields.</summary>
    public static Routine StartRoutine(IEnumerator iterator, Action? finishCallback) =>
        Start(iterator.MoveNext, finishCallback);

    public static Routine StartRoutine(Task asyncOperation, Action? finishCallback) =>
        Start(() => !asyncOperation.IsCompleted, finishCallback);

    public static void StopRoutine(Routine routine) => routine.Stop();

    private static Routine Start(Func<bool> isBusy, Action? finishCallback) =>
        World.Current.Routines.Start(Host, Await(isBusy, finishCallback));

    private static IEnumerator Await(Func<bool> isBusy, Action? finishCallback)
    {
        while (isBusy())
            yield return null;
        finishCallback?.Invoke();
    }

    private sealed class AsyncOperationBehaviour : Component;
}
