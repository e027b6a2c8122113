/*
 * Static state kept separately for each T: the current instance, a count of those awake, and a
 * flag that ends creation on demand. Components report through InternalAwake and InternalDestroy,
 * which must stay paired for the count to hold, while GetSingleton looks up or creates.
 */
namespace Korvane.Game.Foundation.Singletons;

/// <summary>Counts the instances of one singleton component class, and knows the first that woke.</summary>
internal static class EngineSingleton<T>
    where T : Component, new()
{
    private const string RootName = "AutoSingletons";

    private static T? instance;
    private static int instanceCount;

    /// <summary>Keeps anything from being made again while the application shuts down.</summary>
    private static bool isFinished;

    private static SceneObject AutocreateRoot =>
        World.Current.Scenes.AllObjects.FirstOrDefault(it => it is { Name: RootName, IsActiveInHierarchy: true })
        ?? SceneObject.CreatePersistent(RootName);

    public static bool HasFoundInstance() => instance is { IsAlive: true };

    public static T? GetSingleton(bool autoCreate)
    {
        if (HasFoundInstance())
            return instance;
        // Also drops a reference to an instance that is no longer alive.
        if (!autoCreate || isFinished)
            return instance = null;

        instance = AutocreateRoot.AddChild(typeof(T).Name).Add(new T());
        CustomDebug.LogWarning($"Create singleton : {typeof(T).Name}");
        return instance;
    }

    public static void InternalAwake(T awoken)
    {
        if (++instanceCount > 1)
            CustomDebug.LogWarning($"More than one awake of SingletonComponent {typeof(T).Name}");
        else
            instance = awoken;
    }

    /// <summary>
    /// With two awake, the first destroy only lowers the count to 1; the one that reaches 0 sets
    /// isFinished, after which GetSingleton creates nothing.
    /// </summary>
    public static void InternalDestroy()
    {
        if (instanceCount <= 0)
            CustomDebug.LogWarning($"More than one destroy of SingletonComponent {typeof(T).Name}");
        else if (--instanceCount == 0)
            (isFinished, instance) = (true, null);
    }
}
