/*
 * Holds the entities bound to one abstraction with the options of its newest binding, and refuses
 * bindings that would break exclusivity. With and Without return new values, which the engine
 * stores in its table.
 */
using System.Collections.Immutable;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.Ioc;

/// <summary>The services bound to one abstraction, oldest first. It never changes, so it is read without a lock.</summary>
internal readonly record struct ServiceEntityCollection(
    ImmutableArray<ServiceEntity> Entities,
    ServiceBindingOptions Options
)
{
    public static ServiceEntityCollection Empty => new([], ServiceBindingOptions.None);

    public ServiceEntityCollection With(ServiceEntity entity, ServiceBinding binding)
    {
        if (Options == ServiceBindingOptions.Exclusive)
            throw Refusal("a binding", "another service and marked as exclusive");
        if (binding.Options == ServiceBindingOptions.Exclusive && !Entities.IsEmpty)
            throw Refusal("an exclusive binding", "other services");
        // After the two checks, an exclusive binding can only be the sole one, so a single Options
        // value can speak for the whole collection.
        return new ServiceEntityCollection(Entities.Add(entity), binding.Options);

        InvalidOperationException Refusal(string kind, string holder) =>
            new(
                $"Unable to make {kind} between a service of type '{entity.ImplementationType.DisplayName}' "
                    + $"and a service abstraction of type '{binding.Type.DisplayName}' "
                    + $"because the abstraction is already reserved by {holder}."
            );
    }

    /// <summary>
    /// Options stay as they were even when no entity is left, so an emptied collection must not be
    /// stored.
    /// </summary>
    public ServiceEntityCollection Without(ServiceEntity entity) => this with { Entities = Entities.Remove(entity) };
}
