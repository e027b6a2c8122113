using System.Runtime.InteropServices;

namespace Korvane.Game.Framework.Interop.PInvoke;

[Flags]
public enum CallbackWrapperOptions
{
    None = 0,

    /// <summary>The wrapper answers one call and then lets go of itself.</summary>
    Transient = 1,
    Default = Transient,
}

/// <summary>
/// An object that native code calls back through a pointer. From the first <see cref="ToIntPtr"/> it holds itself
/// alive: a transient one until its first call, any other until it is disposed.
/// </summary>
public abstract class CallbackWrapper(CallbackWrapperOptions options) : IDisposable
{
    /// <summary>The pointers handed out and not yet let go, so that a stale pointer is never turned back into a handle.</summary>
    private static readonly HashSet<IntPtr> LiveHandles = [];

    private GCHandle handle;

    public CallbackWrapperOptions Options { get; } = options;

    public bool IsTransient => Options.HasFlag(CallbackWrapperOptions.Transient);

    /// <summary>The same value on every call. Make it once, on one thread, before handing it out.</summary>
    public IntPtr ToIntPtr()
    {
        if (!handle.IsAllocated)
        {
            handle = GCHandle.Alloc(this);
            lock (LiveHandles)
                LiveHandles.Add(GCHandle.ToIntPtr(handle));
        }
        return GCHandle.ToIntPtr(handle);
    }

    public virtual void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>None for a zero or freed pointer. A transient wrapper is let go as it is found.</summary>
    public static T? FromIntPtr<T>(IntPtr ptr)
        where T : CallbackWrapper
    {
        lock (LiveHandles)
            if (ptr == IntPtr.Zero || !LiveHandles.Contains(ptr))
                return null;
        if (GCHandle.FromIntPtr(ptr).Target is not CallbackWrapper wrapper)
            return null;
        if (wrapper is T { IsTransient: false } kept)
            return kept;
        wrapper.Free();
        return wrapper as T;
    }

    private void Free()
    {
        lock (LiveHandles)
        {
            if (!handle.IsAllocated)
                return;
            LiveHandles.Remove(GCHandle.ToIntPtr(handle));
            handle.Free();
        }
    }
}
