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
    /// <summary>
    /// The wrappers that hold themselves alive, by the pointer handed out for them. A pointer is a number counted up
    /// once per wrapper, never a handle of the runtime's, which reissues freed handles: so a stale pointer can never
    /// reach a later wrapper.
    /// </summary>
    private static readonly Dictionary<IntPtr, CallbackWrapper> Live = [];

    private static long lastPointer;

    private IntPtr pointer;

    public CallbackWrapperOptions Options { get; } = options;

    public bool IsTransient => Options.HasFlag(CallbackWrapperOptions.Transient);

    /// <summary>The same value on every call. Make it once, on one thread, before handing it out.</summary>
    public IntPtr ToIntPtr()
    {
        lock (Live)
        {
            // Alive from the first conversion only: a later one must not bring back a wrapper that has let go.
            if (pointer == IntPtr.Zero)
            {
                pointer = (IntPtr)(++lastPointer);
                Live.Add(pointer, this);
            }
            return pointer;
        }
    }

    public virtual void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// None for a zero or freed pointer. A transient wrapper is let go as it is found, in the same step, so that of
    /// threads calling with its pointer at once only one finds it.
    /// </summary>
    public static T? FromIntPtr<T>(IntPtr ptr)
        where T : CallbackWrapper
    {
        lock (Live)
        {
            if (ptr == IntPtr.Zero || !Live.TryGetValue(ptr, out var wrapper))
                return null;
            if (wrapper is T { IsTransient: false } kept)
                return kept;
            Live.Remove(ptr);
            return wrapper as T;
        }
    }

    private void Free()
    {
        lock (Live)
            if (pointer != IntPtr.Zero)
                Live.Remove(pointer);
    }
}
