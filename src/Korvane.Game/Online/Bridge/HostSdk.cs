using Korvane.Engine.Platform;

namespace Korvane.Game.Online.Bridge;

/// <summary>An SDK that lives beside the host layer, reached the same way: its class by full name, its methods by name.</summary>
public sealed class HostSdk(string className)
{
    private HostClass? instance;

    public string ClassName => className;

    public void Call(string methodName, params object?[] args) =>
        ThreadDispatcher.CheckThreadAttach(() => Find().CallStatic(methodName, args));

    /// <summary>Names and values of a parameter map as two arrays of text, in the map's order.</summary>
    public static (string[] Names, string?[] Values) Split(IEnumerable<KeyValuePair<string, string>>? parameters)
    {
        var pairs = parameters?.ToArray() ?? [];
        return ([.. pairs.Select(pair => pair.Key)], [.. pairs.Select(pair => pair.Value)]);
    }

    private HostClass Find() => instance ??= World.Current.Platform.Host.FindClass(className);
}
