/*
 * Lets host code call back into C# actions. The host reaches a proxy through Invoke, which checks
 * the method name and passes the arguments to Complete; the typed bases take the first argument in
 * their own type and call onComplete, and the sealed wrappers run the action they were given. All
 * of this happens synchronously on the calling thread, so an exception from the action leaves
 * through Invoke.
 */
using Korvane.Engine.Platform;

namespace Korvane.Game.Framework.Interop.AndroidJni;

/// <summary>A callback interface of the host layer, which the host calls by "onComplete" on its own thread.</summary>
public abstract class HostCallbackProxy(string interfaceName) : IHostProxy
{
    public const string MethodName = "onComplete";

    public string InterfaceName => interfaceName;

    /// <exception cref="HostException">A method the interface does not have.</exception>
    public void Invoke(string methodName, object?[] arguments)
    {
        // The comparison is exact, case included: "oncomplete" throws.
        if (methodName != MethodName)
            throw new HostException($"{interfaceName} has no method '{methodName}'.");
        Complete(arguments);
    }

    protected abstract void Complete(object?[] arguments);

    /// <summary>
    /// Gives the type's default for a missing, null or differently typed first argument, with no
    /// conversion: read as int, an empty array gives 0, and so does a boxed long 5. Further
    /// arguments are ignored.
    /// </summary>
    protected static T? Argument<T>(object?[] arguments) =>
        arguments.Length > 0 && arguments[0] is T value ? value : default;
}

public abstract class VoidCallbackWrapperBase(string interfaceName) : HostCallbackProxy(interfaceName)
{
    /// <summary>
    /// The other typed bases have no such constructor; here a subclass may leave out the interface
    /// name and get the default one.
    /// </summary>
    protected VoidCallbackWrapperBase()
        : this(VoidCallbackWrapper.DefaultInterfaceName) { }

    public abstract void onComplete();

    protected override void Complete(object?[] arguments) => onComplete();
}

/// <summary>Runs an action, on the host's thread.</summary>
public sealed class VoidCallbackWrapper(string interfaceName, Action? callback) : VoidCallbackWrapperBase(interfaceName)
{
    public const string DefaultInterfaceName = "org.orrin.foundation.callbacks.EngineVoidCallback";

    public VoidCallbackWrapper(Action? callback)
        : this(DefaultInterfaceName, callback) { }

    public override void onComplete() => callback?.Invoke();
}

public abstract class BooleanCallbackWrapperBase(string interfaceName) : HostCallbackProxy(interfaceName)
{
    public abstract void onComplete(bool value);

    /// <summary>
    /// A false may also mean that the host sent no boolean: onComplete cannot tell the two apart.
    /// </summary>
    protected override void Complete(object?[] arguments) => onComplete(Argument<bool>(arguments)!);
}

/// <summary>
/// The constructor that takes a name serves a host interface other than the default one; a null
/// callback makes the call do nothing.
/// </summary>
public sealed class BooleanCallbackWrapper(string interfaceName, Action<bool>? callback)
    : BooleanCallbackWrapperBase(interfaceName)
{
    public const string DefaultInterfaceName = "org.orrin.foundation.callbacks.EngineBooleanCallback";

    public BooleanCallbackWrapper(Action<bool>? callback)
        : this(DefaultInterfaceName, callback) { }

    public override void onComplete(bool value) => callback?.Invoke(value);
}

public abstract class Int32CallbackWrapperBase(string interfaceName) : HostCallbackProxy(interfaceName)
{
    public abstract void onComplete(int value);

    protected override void Complete(object?[] arguments) => onComplete(Argument<int>(arguments)!);
}

public sealed class Int32CallbackWrapper(string interfaceName, Action<int>? callback)
    : Int32CallbackWrapperBase(interfaceName)
{
    public const string DefaultInterfaceName = "org.orrin.foundation.callbacks.EngineInt32Callback";

    public Int32CallbackWrapper(Action<int>? callback)
        : this(DefaultInterfaceName, callback) { }

    public override void onComplete(int value) => callback?.Invoke(value);
}

public abstract class StringCallbackWrapperBase(string interfaceName) : HostCallbackProxy(interfaceName)
{
    public abstract void onComplete(string value);

    /// <summary>
    /// Despite its parameter type, onComplete gets null if the first argument is missing or not a
    /// string.
    /// </summary>
    protected override void Complete(object?[] arguments) => onComplete(Argument<string>(arguments)!);
}

public sealed class StringCallbackWrapper(string interfaceName, Action<string>? callback)
    : StringCallbackWrapperBase(interfaceName)
{
    public const string DefaultInterfaceName = "org.orrin.foundation.callbacks.EngineStringCallback";

    public StringCallbackWrapper(Action<string>? callback)
        : this(DefaultInterfaceName, callback) { }

    public override void onComplete(string value) => callback?.Invoke(value);
}

/// <summary>Reads the text as JSON with the reader's default settings, and only when there is an action.</summary>
public sealed class JsonCallbackWrapper<T>(Action<T?>? callback) : StringCallbackWrapperBase(DefaultInterfaceName)
{
    public const string DefaultInterfaceName = "org.orrin.foundation.callbacks.EngineJsonCallback";

    /// <summary>
    /// Without an action the text is not parsed, so malformed JSON throws only when there is one.
    /// With int as T, the JSON text null reaches the action as 0.
    /// </summary>
    public override void onComplete(string value)
    {
        if (callback is not null)
            callback(JsonArgument.Read<T>(value));
    }
}
