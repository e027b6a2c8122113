using Korvane.Game.Framework.Hosting;

namespace Korvane.Game.Framework.AppLifecycle;

/// <summary>The handlers of the application's stages, at most one registration each.</summary>
public interface IAppLifecycleDispatcher
{
    /// <summary>Additions held back during a walk are not counted.</summary>
    int Count { get; }

    void Add(IAppLifecycleHandlerDescriptor descriptor);

    void Remove(IAppLifecycleHandlerDescriptor descriptor);

    void Remove(IAppLifecycleHandler handler);

    bool Contains(IAppLifecycleHandlerDescriptor descriptor);

    bool Contains(IAppLifecycleHandler handler);

    bool TryGetDescriptor(IAppLifecycleHandler handler, out IAppLifecycleHandlerDescriptor? descriptor);
}

/// <summary>
/// Walks the handlers forward on launch and resume and backward on pause and quit, so that what started first stops
/// last. Changes made during a walk are held back until it ends, so a walk's list never changes under it.
/// </summary>
public class AppLifecycleDispatcher : IAppLifecycleDispatcher
{
    private readonly List<IAppLifecycleHandlerDescriptor> descriptors = [];
    private List<IAppLifecycleHandlerDescriptor>? descriptorsToAdd;
    private List<IAppLifecycleHandlerDescriptor>? descriptorsToRemove;
    private bool isSorted;
    private int walks;

    public virtual int Count => descriptors.Count;

    public virtual void Add(IAppLifecycleHandlerDescriptor descriptor)
    {
        if (walks > 0)
            (descriptorsToAdd ??= []).Add(descriptor);
        else
            AddDescriptor(descriptor);
    }

    public virtual void Remove(IAppLifecycleHandlerDescriptor descriptor)
    {
        if (walks > 0)
            (descriptorsToRemove ??= []).Add(descriptor);
        else
            RemoveDescriptor(descriptor);
    }

    public virtual void Remove(IAppLifecycleHandler handler)
    {
        if (TryGetDescriptor(handler, out var descriptor))
            Remove(descriptor!);
    }

    public virtual bool Contains(IAppLifecycleHandlerDescriptor descriptor) => descriptors.Contains(descriptor);

    public virtual bool Contains(IAppLifecycleHandler handler) => TryGetDescriptor(handler, out _);

    public virtual bool TryGetDescriptor(IAppLifecycleHandler handler, out IAppLifecycleHandlerDescriptor? descriptor)
    {
        descriptor = descriptors.Find(it => ReferenceEquals(it.Handler, handler));
        return descriptor is not null;
    }

    public void EnumerateForward(Action<IAppLifecycleHandler>? action)
    {
        if (action is null)
            return;
        BeginEnumerate();
        try
        {
            for (var i = 0; i < descriptors.Count; i++)
                action(descriptors[i].Handler);
        }
        finally
        {
            EndEnumerate();
        }
    }

    public void EnumerateBackward(Action<IAppLifecycleHandler>? action)
    {
        if (action is null)
            return;
        BeginEnumerate();
        try
        {
            for (var i = descriptors.Count - 1; i >= 0; i--)
                action(descriptors[i].Handler);
        }
        finally
        {
            EndEnumerate();
        }
    }

    /// <summary>Calls every handler; what they throw is added to <paramref name="failures"/>.</summary>
    public void EnumerateBackwardSafely(Action<IAppLifecycleHandler>? action, List<Exception> failures)
    {
        if (action is null)
            return;
        EnumerateBackward(handler =>
        {
            try
            {
                action(handler);
            }
            catch (Exception failure)
            {
                failures.Add(failure);
            }
        });
    }

    private void BeginEnumerate()
    {
        walks++;
        SortIfRequired(forced: false);
    }

    // Runs even when a handler throws: a dispatcher left walking would hold back every later change for good.
    private void EndEnumerate()
    {
        if (--walks == 0)
            ApplyDefferedChanges();
    }

    private void AddDescriptor(IAppLifecycleHandlerDescriptor descriptor)
    {
        if (Contains(descriptor.Handler))
            return;
        descriptors.Add(descriptor);
        isSorted = false;
    }

    private void RemoveDescriptor(IAppLifecycleHandlerDescriptor descriptor)
    {
        if (descriptors.Remove(descriptor))
            isSorted = false;
    }

    private void SortIfRequired(bool forced)
    {
        if (isSorted && !forced)
            return;
        // A stable sort, so that ties keep the order in which they were registered.
        var sorted = descriptors.OrderBy(it => it, AppLifecycleHandlerDescriptorComparer.Instance).ToList();
        descriptors.Clear();
        descriptors.AddRange(sorted);
        isSorted = true;
    }

    private void ApplyDefferedChanges()
    {
        if (descriptorsToRemove is { } removals)
        {
            descriptorsToRemove = null;
            removals.ForEach(RemoveDescriptor);
        }
        if (descriptorsToAdd is { } additions)
        {
            descriptorsToAdd = null;
            additions.ForEach(AddDescriptor);
        }
    }
}

/// <summary>Registers a handler with a new descriptor and returns it.</summary>
public static class AppLifecycleDispatcherExtensions
{
    extension(IAppLifecycleDispatcher dispatcher)
    {
        public IAppLifecycleHandlerDescriptor Add(IAppLifecycleHandler handler) =>
            dispatcher.Add(handler, AppHostLayer.Application, 0);

        public IAppLifecycleHandlerDescriptor Add(IAppLifecycleHandler handler, int order) =>
            dispatcher.Add(handler, AppHostLayer.Application, order);

        public IAppLifecycleHandlerDescriptor Add(IAppLifecycleHandler handler, AppHostLayer layer) =>
            dispatcher.Add(handler, layer, 0);

        public IAppLifecycleHandlerDescriptor Add(IAppLifecycleHandler handler, AppHostLayer layer, int order)
        {
            var descriptor = new AppLifecycleHandlerDescriptor(handler, layer, order);
            dispatcher.Add(descriptor);
            return descriptor;
        }
    }
}
