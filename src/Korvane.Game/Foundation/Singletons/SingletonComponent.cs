namespace Korvane.Game.Foundation.Singletons;

/// <summary>A component that may stand for its whole class.</summary>
public interface ISingletonComponent
{
    bool IsSingletonObject { get; }
}

/// <summary>The base of a component of which one instance serves the process. Overrides of its hooks call the base.</summary>
public abstract class SingletonComponent<T> : Component, ISingletonComponent
    where T : SingletonComponent<T>, new()
{
    /// <summary>Made on demand; none once the last instance has been destroyed.</summary>
    public static T? Instance => EngineSingleton<T>.GetSingleton(autoCreate: true);

    public static T? InstanceIfExist => EngineSingleton<T>.GetSingleton(autoCreate: false);

    public static bool HasFoundInstance => EngineSingleton<T>.HasFoundInstance();

    public virtual bool IsSingletonObject => true;

    protected override void WhenCreated()
    {
        if (IsSingletonObject)
            EngineSingleton<T>.InternalAwake((T)this);
    }

    protected override void WhenDestroyed()
    {
        if (IsSingletonObject)
            EngineSingleton<T>.InternalDestroy();
    }
}
