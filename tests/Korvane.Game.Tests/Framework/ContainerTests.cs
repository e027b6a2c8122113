/*
 * Exercises the service container through its public calls: registering, looking up, scoping,
 * removing and disposing services. Each test starts from a fresh container, registers some of the
 * small nested types at the bottom, and then checks either the instance it gets back or the text
 * of the refusal. The nested types are shaped for single rules: Hen and Egg need each other,
 * Client has competing constructors, and Probe records its own disposal. Nothing is built until a
 * lookup asks for it, so constructor problems show up at GetService and registration conflicts at
 * Add or Apply.
 */
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;

namespace Korvane.Game.Tests.Framework;

public sealed class ContainerTests
{
    /// <summary>
    /// Refusal texts name types by their reflection full name, in which a nested type follows its
    /// outer type after a plus sign.
    /// </summary>
    private const string Here = "Korvane.Game.Tests.Framework.ContainerTests+";

    private readonly ServiceContainer container = new();

    public interface IA;

    public interface IB;

    public interface IC;

    [Fact]
    public void A_lookup_gives_the_service_added_last_and_a_list_gives_all()
    {
        // A new container already holds three services, so later counts do not start from zero.
        Assert.Equal(3, container.Count);
        // With nothing bound, the plain list lookup gives null, not an empty list.
        Assert.Null(container.GetServices<IA>());
        container.AddSingletonService<A, IA>();
        container.AddSingletonService<OtherA, IA>();

        Assert.IsType<OtherA>(container.GetService<IA>());
        Assert.Equal([typeof(A), typeof(OtherA)], container.GetRequiredServices<IA>().Select(it => it.GetType()));
        Assert.Equal($"There is no service of type '{Here}IB'.", Refusal(() => container.GetRequiredService<IB>()));
        // The clash is on the implementation type A, so asking for another lifetime does not help.
        // OtherA was accepted above because only the interface was shared.
        Assert.Contains(
            "already contains a service with the same type",
            Refusal(() => container.AddScopedService<A, IA>())
        );
    }

    [Fact]
    public void A_refused_service_is_found_by_none_of_its_bindings()
    {
        container.AddSingletonService<A, IA>();
        container.AddSingletonService<OtherA, IA>();
        // The descriptor is built by hand so that the test can hand the same object to
        // RemoveService later.
        var reserving = new ServiceDescriptor(new B(), [new(typeof(IB), ServiceBindingOptions.Exclusive)]);
        container.AddService(reserving);
        var both = container.CreateService<Both>().BindTo<IA>().BindTo<IB>();

        // IA alone would have accepted Both, but IB is held exclusively, so the whole registration
        // is refused.
        Assert.Contains("marked as exclusive", Refusal(both.Apply));
        // The rule also works the other way: exclusivity cannot be claimed on IA while A and
        // OtherA are bound to it.
        Assert.Contains(
            "reserved by other services",
            Refusal(() => container.AddSingletonService<Both, IA>(ServiceBindingOptions.Exclusive))
        );
        // Still A and OtherA only: the refused Apply did not leave Both behind under IA, its first
        // binding.
        Assert.Equal(2, container.GetRequiredServices<IA>().Count);

        // Equal bindings are not enough to remove a service; this descriptor carries another B and
        // matches nothing.
        Assert.False(container.RemoveService(new ServiceDescriptor(new B(), reserving.Bindings)));
        Assert.True(container.RemoveService(reserving));
        // A refused builder can be applied again once the obstacle is gone. Both is now the last
        // service added for IA and the only one for IB, and the two lookups share one instance.
        both.Apply();
        Assert.Same(container.GetService<IA>(), container.GetService<IB>());
    }

    [Theory]
    [InlineData(ServiceLifetime.Singleton, 1)]
    [InlineData(ServiceLifetime.Scoped, 2)]
    [InlineData(ServiceLifetime.Transient, 3)]
    public void The_lifetime_decides_how_many_instances_two_scopes_see(ServiceLifetime lifetime, int instances)
    {
        container.CreateService<A>().BindTo<IA>().SetLifetime(lifetime).Apply();
        var (first, second) = (container.CreateScope(), container.CreateScope());

        // Three lookups, two of them in the first scope. A singleton gives one object throughout,
        // a scoped service one for each scope, so 2, and a transient one for each lookup, so 3.
        Assert.Equal(instances, new[] { first, first, second }.Select(it => it.GetService<IA>()).Distinct().Count());
    }

    [Fact]
    public void Disposal_takes_what_the_container_made_in_reverse_and_spares_ready_instances()
    {
        List<string> disposed = [];
        // The factory overrides construction: the service is declared as A, but the lookup gives a
        // Probe that can report its disposal.
        container
            .CreateService(typeof(A))
            .BindTo<IA>()
            .SetImplementationFactory(_ => new Probe("first", disposed))
            .Apply();
        container
            .CreateService(typeof(B))
            .BindTo<IB>()
            .SetImplementationFactory(_ => new Probe("second", disposed))
            .Apply();
        container.CreateService(new Probe("ready", disposed)).BindTo<IC>().Apply();
        // The lookups make "first" and then "second", so disposal must run the other way. The
        // ready probe is looked up too, which shows that being handed out does not make the
        // container its owner.
        _ = (container.GetService<IA>(), container.GetService<IB>(), container.GetService<IC>());

        container.Dispose();

        Assert.Equal(["second", "first"], disposed);
        Assert.Throws<ObjectDisposedException>(() => container.GetService<IA>());
    }

    [Fact]
    public void The_longest_constructor_that_can_be_supplied_is_chosen()
    {
        container.CreateService<Client>().BindTo<Client>().AsTransient();
        // Even the shortest constructor needs an IA, and none is bound yet.
        Assert.StartsWith("No constructor for type", Refusal(() => container.GetService<Client>()));

        container.AddSingletonService<A, IA>();
        container.AddSingletonService<B, IB>();
        // With IA and IB bound, the constructors (IA) and (IA, IB) can both be supplied and the
        // longer wins. Had the shorter run, Second would be the A.
        Assert.IsType<B>(container.GetRequiredService<Client>().Second);
    }

    [Fact]
    public void Two_constructors_that_need_different_things_are_ambiguous()
    {
        container.CreateService<Client>().BindTo<Client>().AsTransient();
        // One probe answers for all three interfaces, so (IA, IB) and (IA, IC) can both be
        // supplied and have equal length.
        container.CreateService(new Probe("all", [])).BindTo<IA>().BindTo<IB>().BindTo<IC>().Apply();

        Assert.Contains("constructors are ambiguous", Refusal(() => container.GetService<Client>()));
    }

    [Fact]
    public void A_cycle_is_reported_with_its_path()
    {
        container.AddSingletonService<Hen, IA>();
        container.AddSingletonService<Egg, IB>();

        // The path lists implementation types, not the interfaces asked for, and closes with the
        // type it began with: Hen needs IB, Egg needs IA, which is Hen again.
        Assert.EndsWith(
            $"'{Here}Hen'.\n{Here}Hen ->\n{Here}Egg ->\n{Here}Hen",
            Refusal(() => container.GetService<IA>())
        );
    }

    [Fact]
    public void A_ready_instance_has_no_lifetime_and_a_failing_constructor_fails_as_itself()
    {
        var ready = new A();
        container.CreateService(ready).BindTo<IA>().AsTransient();
        container.CreateService<Crashing>().BindTo<IB>().AsTransient();
        container.CreateService<Lonely>().BindTo<Lonely>().AsTransient();

        // AsTransient has no effect on a ready instance: there is only one object to give.
        Assert.Same(ready, container.GetService<IA>());
        Assert.Same(ready, container.GetService<IA>());
        // The exception from the constructor arrives bare, not wrapped in a reflection exception.
        // IA is bound above, so the constructor really runs.
        Assert.Equal("crashed", Assert.Throws<FormatException>(() => container.GetService<IB>()).Message);
        Assert.NotSame(container.GetService<Lonely>(), container.GetService<Lonely>());
    }

    [Fact]
    public void An_engine_service_is_a_copy_of_the_template_at_its_path()
    {
        // The path given to the service must match the template's path in the world's assets, and
        // the world must exist before the lookup.
        var template = Template.Of("Services/Part", root => root.Add(new Part()));
        using var world = new TestWorld(new() { Assets = new([template]) });
        container.CreateEngineService<Part>().SetPathToResource("Services/Part").BindTo<Part>().AsSingleton();

        Assert.True(container.GetRequiredService<Part>().IsActiveAndEnabled);
    }

    /// <summary>
    /// Assert.Throws accepts only the exact exception type, so a subclass such as
    /// ObjectDisposedException would fail here.
    /// </summary>
    private static string Refusal(Action action) => Assert.Throws<InvalidOperationException>(action).Message;

    private sealed class A : IA;

    private sealed class OtherA : IA;

    private sealed class B : IB;

    private sealed class Both : IA, IB;

    private sealed class Lonely;

    private sealed class Crashing : IB
    {
        public Crashing(IA a) => throw new FormatException("crashed");
    }

    private sealed class Part : Component;

    private sealed record Hen(IB Egg) : IA;

    private sealed record Egg(IA Hen) : IB;

    private sealed record Probe(string Name, List<string> Disposed) : IA, IB, IC, IDisposable
    {
        public void Dispose() => Disposed.Add(Name);
    }

    /// <summary>
    /// Both longer constructors chain to the primary one, whose initializer sets Second to the
    /// first argument, and then overwrite it. Second therefore tells which constructor ran.
    /// </summary>
    private sealed class Client(IA first)
    {
        public Client(IA first, IB second)
            : this(first) => Second = second;

        public Client(IA first, IC second)
            : this(first) => Second = second;

        public object Second { get; } = first;
    }
}
