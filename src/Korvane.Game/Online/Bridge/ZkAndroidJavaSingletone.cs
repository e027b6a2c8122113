using Korvane.Engine.Platform;

namespace Korvane.Game.Online.Bridge;

/// <summary>The road to one host class, keyed by <typeparamref name="T"/>: the class's static methods by name.</summary>
public static class ZkAndroidJavaSingletone<T>
{
    private const string ClassNameFormat = "com.dodorezu.{0}.{1}";

    private static readonly object?[] NoArguments = [];

    private static string className = "";
    private static HostClass? instance;

    /// <summary>Found on first use and kept; a failed search is tried again on the next use.</summary>
    public static HostClass Instance
    {
        get
        {
            if (instance is null)
            {
                ThreadDispatcher.CheckThreadAttach(() =>
                {
                    if (className.Length == 0)
                        className = typeof(T).Name;
                    instance = World.Current.Platform.Host.FindClass(
                        string.Format(ClassNameFormat, className, className)
                    );
                });
            }
            return instance!;
        }
    }

    /// <summary>Has no effect once the class has been found.</summary>
    public static void RegisterClassName(string name) => className = name;

    public static void CallStatic(string methodName, params object?[]? args) =>
        ThreadDispatcher.CheckThreadAttach(() => Instance.CallStatic(methodName, args ?? NoArguments));

    /// <typeparam name="R">Text, a boolean or a 32-bit integer.</typeparam>
    public static R? CallStatic<R>(string methodName, params object?[]? args)
    {
        R? result = default;
        ThreadDispatcher.CheckThreadAttach(() =>
            result = Instance.CallStatic(methodName, args ?? NoArguments) switch
            {
                null => default,
                R value => value,
                var other => throw new HostException(
                    $"'{methodName}' answered a {other.GetType().Name}, not a {typeof(R).Name}."
                ),
            }
        );
        return result;
    }
}
