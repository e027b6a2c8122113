namespace Korvane.Engine.Platform;

/// <summary>
/// The device's own layer under the game: classes of static methods, found by their full names and called by method
/// name. The frame thread may always call it; any other thread must attach itself for the length of its calls.
/// </summary>
public sealed class HostLayer
{
    private readonly Dictionary<string, HostClass> classes = new(StringComparer.Ordinal);
    private readonly ThreadLocal<bool> attached = new();

    public HostLayer(params IEnumerable<HostClass> classes)
    {
        foreach (var hostClass in classes)
            Add(hostClass);
    }

    /// <summary>True on the frame thread, and on a thread between its attachment and detachment.</summary>
    public bool IsCurrentThreadAttached => attached.Value || (World.IsRunning && World.Current.MainThread.IsCurrent);

    /// <exception cref="ArgumentException">A class of that name is there already.</exception>
    public void Add(HostClass hostClass)
    {
        lock (classes)
        {
            hostClass.Layer = this;
            classes.Add(hostClass.Name, hostClass);
        }
    }

    /// <exception cref="HostException">No class has that name, or the thread is not attached.</exception>
    public HostClass FindClass(string name)
    {
        CheckAttached();
        lock (classes)
            return classes.GetValueOrDefault(name) ?? throw new HostException($"The host has no class '{name}'.");
    }

    public void AttachCurrentThread() => attached.Value = true;

    public void DetachCurrentThread() => attached.Value = false;

    internal void CheckAttached()
    {
        if (!IsCurrentThreadAttached)
            throw new HostException("A thread that is not attached to the host called into it.");
    }
}

/// <summary>One class of the host layer: its static methods by name.</summary>
public sealed class HostClass(string name)
{
    private readonly Dictionary<string, Func<object?[], object?>> methods = new(StringComparer.Ordinal);

    public string Name => name;

    internal HostLayer? Layer { get; set; }

    public HostClass Method(string methodName, Func<object?[], object?> body)
    {
        methods.Add(methodName, body);
        return this;
    }

    public HostClass Method(string methodName, Action<object?[]> body) =>
        Method(
            methodName,
            arguments =>
            {
                body(arguments);
                return null;
            }
        );

    /// <summary>
    /// Arguments may be text, booleans, 32-bit integers, arrays of text or integers, host proxies, or absent.
    /// </summary>
    /// <exception cref="HostException">No such method, a value the host cannot take, or a detached thread.</exception>
    public object? CallStatic(string methodName, params object?[] arguments)
    {
        Layer?.CheckAttached();
        if (!methods.TryGetValue(methodName, out var body))
            throw new HostException($"The host class '{name}' has no method '{methodName}'.");
        foreach (var argument in arguments)
        {
            if (argument is not (null or string or bool or int or string?[] or int[] or IHostProxy))
                throw new HostException($"'{methodName}' of '{name}' was given a {argument.GetType().Name}.");
        }
        return body(arguments);
    }
}

/// <summary>A game object that stands for one of the host's callback interfaces, which the host calls by method name.</summary>
public interface IHostProxy
{
    string InterfaceName { get; }

    void Invoke(string methodName, object?[] arguments);
}

/// <summary>A call that the host layer refused: an unknown class or method, or a value it cannot take.</summary>
public sealed class HostException(string message) : Exception(message);
