/*
 * Passes the three kinds of tick on to registered objects, with one array for each kind. Register
 * and Unregister offer the object to all three arrays, and its interfaces decide which of them
 * take it. Calls within a tick follow the order of registration.
 */
using Korvane.Game.Framework.Startup;

namespace Korvane.Game.Foundation.Updating;

/// <inheritdoc cref="IUpdaterService"/>
[InitQueueService(0, typeof(IUpdaterService))]
public sealed class UpdaterService : IUpdaterService
{
    // Every change makes a new array, so a tick in progress keeps walking the one it began with.
    private IUpdatable[] updatables = [];
    private IFixedUpdatable[] fixedUpdatables = [];
    private ILateUpdatable[] lateUpdatables = [];

    /// <summary>The calls of all three kinds, for finding what was left behind.</summary>
    public int RegisteredCount => updatables.Length + fixedUpdatables.Length + lateUpdatables.Length;

    public void Register(object obj)
    {
        Append(ref updatables, obj);
        Append(ref fixedUpdatables, obj);
        Append(ref lateUpdatables, obj);
    }

    public void Unregister(object obj)
    {
        RemoveLast(ref updatables, obj);
        RemoveLast(ref fixedUpdatables, obj);
        RemoveLast(ref lateUpdatables, obj);
    }

    public void CustomUpdate(float deltaTime)
    {
        // An object unregistered during this pass is still called if its turn lies ahead, and one
        // registered during it waits for the next pass.
        foreach (var updatable in updatables)
            updatable.CustomUpdate(deltaTime);
    }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        foreach (var updatable in fixedUpdatables)
            updatable.CustomFixedUpdate(fixedDeltaTime);
    }

    public void CustomLateUpdate(float deltaTime)
    {
        foreach (var updatable in lateUpdatables)
            updatable.CustomLateUpdate(deltaTime);
    }

    private static void Append<T>(ref T[] entries, object obj)
        where T : class
    {
        // Duplicates are kept, so an object registered twice is called twice a tick and needs two
        // Unregister calls.
        if (obj is T entry)
            entries = [.. entries, entry];
    }

    private static void RemoveLast<T>(ref T[] entries, object obj)
        where T : class
    {
        if (obj is not T)
            return;
        // Searches from the end by reference: removing A from [A, B, A] leaves [A, B]. An object
        // that is not found leaves the array as it was.
        var index = entries.Length - 1;
        while (index >= 0 && !ReferenceEquals(entries[index], obj))
            index--;
        if (index >= 0)
            entries = [.. entries.AsSpan(..index), .. entries.AsSpan((index + 1)..)];
    }
}
