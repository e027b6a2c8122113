namespace Korvane.Engine.Scenes;

/// <summary>Anything the engine gives an identity: a scene object, a component, a template or an asset.</summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    /// <summary>Unique within the process and never 0.</summary>
    public int InstanceId { get; private protected set; } = NextInstanceId();

    /// <summary>For an asset, also the path under which it is loaded.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>False from the end of the frame in which the object was destroyed. Assets never die.</summary>
    public bool IsAlive { get; private protected set; } = true;

    public sealed override int GetHashCode() => InstanceId;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected static int NextInstanceId() => Interlocked.Increment(ref lastInstanceId);
}
