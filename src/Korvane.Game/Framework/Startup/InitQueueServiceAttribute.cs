namespace Korvane.Game.Framework.Startup;

/// <summary>Declares a service's place in the start-up queue and the abstraction it is found by once started.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InitQueueServiceAttribute(int order, Type? bindTo = null, params Type?[] dependencies) : Attribute
{
    /// <summary>Lower starts earlier; equal orders start in the order of adding.</summary>
    public int Order => order;

    /// <summary>None for a service that is started but never looked up.</summary>
    public Type? BindTo => bindTo;

    /// <summary>For the reader only: the queue goes by <see cref="Order"/>.</summary>
    public IReadOnlyList<Type> Dependencies { get; } = [.. dependencies.OfType<Type>()];
}
