namespace Korvane.Game.Framework.Interop.PInvoke;

/// <summary>A pointer and the function that native code calls with it.</summary>
public readonly record struct VoidCallback(IntPtr ptr, VoidCallback.Function callback)
{
    public delegate void Function(IntPtr ptr);

    /// <summary>A pair whose pointer is zero.</summary>
    public static VoidCallback ForStaticMethod(Function method) => new(IntPtr.Zero, method);
}

public abstract class VoidCallbackWrapperBase(CallbackWrapperOptions options) : CallbackWrapper(options)
{
    private static readonly VoidCallback.Function EntryPoint = Invoke;

    public VoidCallback GetCallback() => new(ToIntPtr(), EntryPoint);

    public static implicit operator VoidCallback(VoidCallbackWrapperBase? wrapper) =>
        (wrapper ?? throw new ArgumentNullException(nameof(wrapper))).GetCallback();

    /// <summary>Native code calls this on any thread; a pointer that leads to no wrapper is ignored.</summary>
    public static void Invoke(IntPtr ptr) => FromIntPtr<VoidCallbackWrapperBase>(ptr)?.OnInvoke();

    protected abstract void OnInvoke();
}

/// <summary>A pointer and the function that native code calls with it.</summary>
public readonly record struct BooleanCallback(IntPtr ptr, BooleanCallback.Function callback)
{
    public delegate void Function(IntPtr ptr, bool value);

    /// <summary>A pair whose pointer is zero.</summary>
    public static BooleanCallback ForStaticMethod(Function method) => new(IntPtr.Zero, method);
}

public abstract class BooleanCallbackWrapperBase(CallbackWrapperOptions options) : CallbackWrapper(options)
{
    private static readonly BooleanCallback.Function EntryPoint = Invoke;

    public BooleanCallback GetCallback() => new(ToIntPtr(), EntryPoint);

    public static implicit operator BooleanCallback(BooleanCallbackWrapperBase? wrapper) =>
        (wrapper ?? throw new ArgumentNullException(nameof(wrapper))).GetCallback();

    /// <summary>Native code calls this on any thread; a pointer that leads to no wrapper is ignored.</summary>
    public static void Invoke(IntPtr ptr, bool value) => FromIntPtr<BooleanCallbackWrapperBase>(ptr)?.OnInvoke(value);

    protected abstract void OnInvoke(bool value);
}

/// <summary>A pointer and the function that native code calls with it.</summary>
public readonly record struct Int32Callback(IntPtr ptr, Int32Callback.Function callback)
{
    public delegate void Function(IntPtr ptr, int value);

    /// <summary>A pair whose pointer is zero.</summary>
    public static Int32Callback ForStaticMethod(Function method) => new(IntPtr.Zero, method);
}

public abstract class Int32CallbackWrapperBase(CallbackWrapperOptions options) : CallbackWrapper(options)
{
    private static readonly Int32Callback.Function EntryPoint = Invoke;

    public Int32Callback GetCallback() => new(ToIntPtr(), EntryPoint);

    public static implicit operator Int32Callback(Int32CallbackWrapperBase? wrapper) =>
        (wrapper ?? throw new ArgumentNullException(nameof(wrapper))).GetCallback();

    /// <summary>Native code calls this on any thread; a pointer that leads to no wrapper is ignored.</summary>
    public static void Invoke(IntPtr ptr, int value) => FromIntPtr<Int32CallbackWrapperBase>(ptr)?.OnInvoke(value);

    protected abstract void OnInvoke(int value);
}

/// <summary>A pointer and the function that native code calls with it.</summary>
public readonly record struct StringCallback(IntPtr ptr, StringCallback.Function callback)
{
    public delegate void Function(IntPtr ptr, string value);

    /// <summary>A pair whose pointer is zero.</summary>
    public static StringCallback ForStaticMethod(Function method) => new(IntPtr.Zero, method);
}

public abstract class StringCallbackWrapperBase(CallbackWrapperOptions options) : CallbackWrapper(options)
{
    private static readonly StringCallback.Function EntryPoint = Invoke;

    public StringCallback GetCallback() => new(ToIntPtr(), EntryPoint);

    public static implicit operator StringCallback(StringCallbackWrapperBase? wrapper) =>
        (wrapper ?? throw new ArgumentNullException(nameof(wrapper))).GetCallback();

    /// <summary>Native code calls this on any thread; a pointer that leads to no wrapper is ignored.</summary>
    public static void Invoke(IntPtr ptr, string value) => FromIntPtr<StringCallbackWrapperBase>(ptr)?.OnInvoke(value);

    protected abstract void OnInvoke(string value);
}

/// <summary>Runs an action on the thread that calls back.</summary>
public sealed class VoidCallbackWrapper(
    Action? callback,
    CallbackWrapperOptions options = CallbackWrapperOptions.Default
) : VoidCallbackWrapperBase(options)
{
    protected override void OnInvoke() => callback?.Invoke();
}

public sealed class BooleanCallbackWrapper(
    Action<bool>? callback,
    CallbackWrapperOptions options = CallbackWrapperOptions.Default
) : BooleanCallbackWrapperBase(options)
{
    protected override void OnInvoke(bool value) => callback?.Invoke(value);
}

public sealed class Int32CallbackWrapper(
    Action<int>? callback,
    CallbackWrapperOptions options = CallbackWrapperOptions.Default
) : Int32CallbackWrapperBase(options)
{
    protected override void OnInvoke(int value) => callback?.Invoke(value);
}

public sealed class StringCallbackWrapper(
    Action<string>? callback,
    CallbackWrapperOptions options = CallbackWrapperOptions.Default
) : StringCallbackWrapperBase(options)
{
    protected override void OnInvoke(string value) => callback?.Invoke(value);
}

/// <summary>Reads the text as JSON with the reader's default settings.</summary>
public sealed class JsonCallbackWrapper<T>(
    Action<T?>? callback,
    CallbackWrapperOptions options = CallbackWrapperOptions.Default
) : StringCallbackWrapperBase(options)
{
    protected override void OnInvoke(string value)
    {
        if (callback is not null)
            callback(JsonArgument.Read<T>(value));
    }
}
