/*
 * Receives the host's calls and passes their arguments on as one list of objects. There are two
 * ways in: Invoke, with a method name and a ready list, and the typed OnCallback overloads, which
 * pack their parameters in order. Both end in Pass, which hands the list to the wrapped
 * ZkAndroidCallback, and that decides when and on which thread the delegate runs. Nothing here
 * compares the list with the delegate's parameters.
 */
using Korvane.Engine.Platform;

namespace Korvane.Game.Online.Bridge;

/// <summary>The game's side of the host's callback interface, for one game callback.</summary>
public sealed class ZkAndroidJavaProxy(ZkAndroidCallback? callback) : IHostProxy
{
    /// <summary>
    /// Compared exactly, case included: "onCallback" would be refused.
    /// </summary>
    public const string CallbackMethodName = "OnCallback";

    public string InterfaceName => ZkAndroidJavaCallback.DODOREZU_INTERFACE_CALLBACK;

    /// <summary>How the host calls it: the argument list must be the one of the wrapped callback.</summary>
    /// <exception cref="HostException">A method the interface does not have.</exception>
    public void Invoke(string methodName, object?[] arguments)
    {
        // Checked before the callback is looked at, so a wrong name throws even when there is no
        // callback.
        if (methodName != CallbackMethodName)
            throw new HostException($"{InterfaceName} has no method '{methodName}'.");
        Pass(arguments);
    }

    public void OnCallback() => Pass([]);

    /// <summary>
    /// A null message still makes a list of one element, so a delegate with one parameter is called
    /// with null.
    /// </summary>
    public void OnCallback(string? message) => Pass([message]);

    /// <summary>
    /// Arguments are bound by position, so the order in the list must be that of the delegate's
    /// parameters.
    /// </summary>
    public void OnCallback(string? messageString, bool messageBool) => Pass([messageString, messageBool]);

    public void OnCallback(string? messageString, int messageInt) => Pass([messageString, messageInt]);

    public void OnCallback(string? messageString1, string? messageString2) => Pass([messageString1, messageString2]);

    public void OnCallback(string? messageString1, string? messageString2, bool messageBool1, bool messageBool2) =>
        Pass([messageString1, messageString2, messageBool1, messageBool2]);

    public void OnCallback(bool messageBool) => Pass([messageBool]);

    public void OnCallback(int messageInt) => Pass([messageInt]);

    public void OnCallback(string? messageString1, string? messageString2, string? messageString3, int messageInt) =>
        Pass([messageString1, messageString2, messageString3, messageInt]);

    public void OnCallback(string? messageString1, string? messageString2, int messageInt) =>
        Pass([messageString1, messageString2, messageInt]);

    public void OnCallback(string? messageString1, string? messageString2, int messageInt1, int messageInt2) =>
        Pass([messageString1, messageString2, messageInt1, messageInt2]);

    public void OnCallback(int messageInt, bool messageBool) => Pass([messageInt, messageBool]);

    /// <summary>
    /// The array is wrapped in a list of its own. Passed bare, its strings would be spread over the
    /// parameters: ["a", "b"] must arrive as one argument, not two.
    /// </summary>
    public void OnCallback(string?[]? messageStringArray) => Pass([messageStringArray]);

    public void OnCallback(int int1, string? string1, string? string2) => Pass([int1, string1, string2]);

    public void OnCallback(int int1, string? string1) => Pass([int1, string1]);

    public void OnCallback(int int1, int int2, string? string1) => Pass([int1, int2, string1]);

    public void OnCallback(int int1, int int2, string? string1, string? string2) =>
        Pass([int1, int2, string1, string2]);

    public void OnCallback(int int1, int int2, int int3, string? string1) => Pass([int1, int2, int3, string1]);

    public void OnCallback(int int1, int int2, int int3, string? string1, string? string2) =>
        Pass([int1, int2, int3, string1, string2]);

    /// <summary>
    /// Without a callback the call is dropped silently.
    /// </summary>
    private void Pass(object?[] arguments) => callback?.DynamicInvoke(arguments);
}
