/*
 * Runs application hosts inside a test world and checks their whole life: building, plug-in setup,
 * configuration and run, launch, pause, resume, quit and detach. Plug-ins and handlers append a
 * line to one shared list, so most tests come down to comparing that list with the expected order.
 * The active host is static state, so a host must be detached before another can run, and Dispose
 * does this for whatever a test leaves attached. The plug-in hub and the configuration queue are
 * tested on their own near the end. The Handler at the bottom also serves the dispatcher's tests.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.Hosting;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Ioc.Descriptors;
using Korvane.Host.Device;

namespace Korvane.Game.Tests.Framework.Hosting;

/// <summary>The running host is one for the process, so these tests take turns.</summary>
[CollectionDefinition(nameof(AppHost), DisableParallelization = true)]
public sealed class AppHostCollection;

[Collection(nameof(AppHost))]
public sealed class AppHostTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly TestWorld world;
    private readonly List<string> heard = [];

    /// <summary>
    /// The device layer gets a temporary folder, so the folder has to exist before the world and is
    /// disposed after it.
    /// </summary>
    public AppHostTests() =>
        world = new TestWorld(
            new PlatformServices { IsDevelopmentBuild = true, Host = DeviceLayer.Create(folder.Path) }
        );

    public void Dispose()
    {
        // A host left attached would make the next test's RunAsync fail with "already active".
        // Tests that quit or detach their host leave nothing to do here.
        if (AppHost.Instance is CommonAppHost host)
            AppHost.DetachAppHost(host);
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Plug_ins_configure_and_run_layer_by_layer_from_the_highest_then_the_host_launches_and_resumes()
    {
        var builder = new CommonAppHostBuilder()
            .AddPlugin(new Plugin(heard, "app", AppHostLayer.Application))
            .AddPlugin(new FourthPlugin(heard, "internal", AppHostLayer.Internal))
            .AddPlugin(new OtherPlugin(heard, "app2", AppHostLayer.Application))
            .AddPlugin(new ThirdPlugin(heard, "post", AppHostLayer.PostInternal))
            .AddAppLifecycleHandler(new Handler(heard, "handler"));
        var host = (CommonAppHost)builder.Build();
        host.AppLaunch += () => heard.Add("host launch");
        host.AppResume += () => heard.Add("host resume");

        // Finish drives the world until the task ends; the plug-ins yield while running, so the
        // run does not complete in one go.
        world.Finish(host.RunAsync());

        // Setup follows the order of adding. After that each layer is finished before the next
        // begins: all its plug-ins are configured, then all are run, so "run internal" comes
        // before "configure post" while "configure app2" comes before "run app". At launch and
        // resume the handlers come before the host's own events.
        Assert.Equal(
            [
                "setup app",
                "setup internal",
                "setup app2",
                "setup post",
                "configure internal",
                "run internal",
                "configure post",
                "run post",
                "configure app",
                "configure app2",
                "run app",
                "run app2",
                "handler launch",
                "host launch",
                "handler resume",
                "host resume",
            ],
            heard
        );
        Assert.Same(host, AppHost.Instance);
        // The host registers itself, so services can ask the container for IAppHost.
        Assert.Same(host, host.ServiceContainer.GetRequiredService<IAppHost>());
        Assert.NotNull(
            world
                .World.Scenes.Persistent.Roots.Single(root => root.Name == "OrrinAppHost")
                .Get<CommonAppHostBehaviour>()
        );
    }

    [Fact]
    public void Pause_resume_and_quit_reach_the_handlers_in_their_order_and_repeats_do_nothing()
    {
        var host = (CommonAppHost)new CommonAppHostBuilder().Build();
        host.AppLifecycleDispatcher.Add(new Handler(heard, "A"), AppHostLayer.Application, 0);
        // The layer outweighs the order number: B with 5 in Internal still comes before A with 0
        // in Application when walking forward.
        host.AppLifecycleDispatcher.Add(new Handler(heard, "B"), AppHostLayer.Internal, 5);
        host.AppPause += () => heard.Add("host pause");
        host.AppQuit += () => heard.Add("host quit");
        // Before the host runs, the world's pause and resume reach no one.
        world.World.Lifecycle.NotifyPause(true);
        world.World.Lifecycle.NotifyPause(false);
        Assert.Empty(heard);

        world.Finish(host.RunAsync());
        heard.Clear();
        world.World.Lifecycle.NotifyPause(true);
        // The second pause in a row is dropped, so each line appears once below.
        world.World.Lifecycle.NotifyPause(true);
        world.World.Lifecycle.NotifyPause(false);
        // Pausing starts with the host's event and walks the handlers backward, A then B. Resuming
        // walks forward, B then A.
        Assert.Equal(["host pause", "A pause", "B pause", "B resume", "A resume"], heard);

        heard.Clear();
        // Destroying the host's root object is enough to make the application quit; the step lets
        // the destruction take effect.
        world.World.Scenes.Persistent.Roots.Single(root => root.Name == "OrrinAppHost").Destroy();
        world.Step();
        // An application that was not paused is paused first and then quit, both in backward
        // order.
        Assert.Equal(["host pause", "A pause", "B pause", "host quit", "A quit", "B quit"], heard);
        Assert.Null(AppHost.Instance);
        Assert.False(host.IsLaunched);
    }

    [Fact]
    public void Every_handler_hears_the_quit_and_the_failures_come_out_together_after_the_detach()
    {
        var host = (CommonAppHost)
            new CommonAppHostBuilder().AddAppLifecycleHandler(new Handler(heard, "fails", failOn: "quit")).Build();
        host.AppLifecycleDispatcher.Add(new Handler(heard, "late", failOn: "quit"), AppHostLayer.Internal);
        world.Finish(host.RunAsync());

        // Both handlers throw, yet the second is still called. Quitting walks backward, so the
        // handler in the Internal layer comes last, in the calls as in the inner exceptions.
        var failure = Assert.Throws<AggregateException>(host.ProcessAppQuit);

        Assert.Equal(["fails quit", "late quit"], failure.InnerExceptions.Select(inner => inner.Message));
        // The detach happened although the quit ended in an exception.
        Assert.Null(AppHost.Instance);
    }

    [Fact]
    public void A_second_host_cannot_run_and_a_failing_plug_in_leaves_the_host_unlaunched()
    {
        var first = new CommonAppHostBuilder().Build();
        world.Finish(first.RunAsync());
        var second = new CommonAppHostBuilder().Build();
        // GetAwaiter().GetResult() rethrows the exception itself, where Wait would wrap it in an
        // AggregateException.
        var refused = Assert.Throws<InvalidOperationException>(() => second.RunAsync().GetAwaiter().GetResult());
        Assert.Equal("Another application host is already active.", refused.Message);
        // The refused host must not leave a second root object in the persistent scene.
        Assert.Equal(1, world.World.Scenes.Persistent.Roots.Count(root => root.Name == "OrrinAppHost"));

        // Detaching a host that is not attached only writes a log entry; the first host stays
        // active until it is detached below.
        AppHost.DetachAppHost(second);
        Assert.Contains(
            world.Entries,
            entry => entry.Message == "Failed to detach application host because it is not attached."
        );
        AppHost.DetachAppHost(first);

        var broken = (CommonAppHost)
            new CommonAppHostBuilder()
                .AddPlugin(new Plugin(heard, "broken", AppHostLayer.Default, fails: true))
                .Build();
        Assert.Throws<TimeoutException>(() => broken.RunAsync().GetAwaiter().GetResult());
        Assert.False(broken.IsLaunched);
        // A host whose plug-in fails stays attached although it never launched, so Dispose has to
        // detach it.
        Assert.Same(broken, AppHost.Instance);
    }

    [Fact]
    public void A_faulted_run_is_logged_by_its_continuation()
    {
        var run = new CommonAppHostBuilder()
            .AddPlugin(new Plugin(heard, "broken", AppHostLayer.Default, fails: true))
            .BuildAndRunAsync();
        // Finish rethrows the fault of a task it drives, so getting past this line shows that the
        // returned task ended normally and the failure went only to the log.
        world.Finish(run);

        Assert.Contains(world.Entries, entry => entry.Message.StartsWith("Thread Id = ", StringComparison.Ordinal));
        // The failing plug-in uses its name as the exception message, which is why "broken" turns
        // up in the logged error.
        Assert.Contains(world.TakeErrors(), entry => entry.Message.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void The_builder_refuses_a_new_container_or_aggregator_once_the_current_one_is_in_use()
    {
        var builder = new CommonAppHostBuilder();
        builder.SetServiceContainer(new ServiceContainer());
        // An untouched container could be replaced on the line above; adding one service counts as
        // use and blocks the next replacement.
        builder.ServiceContainer.AddSingletonService<Handler, IAppLifecycleHandler>(new Handler(heard, "x"));
        var refused = Assert.Throws<InvalidOperationException>(() =>
            builder.SetServiceContainer(new ServiceContainer())
        );
        Assert.StartsWith("Failed to change a ServiceContainer implementation", refused.Message);

        // A null plug-in or handler is skipped, and the builder still returns itself so that the
        // chain goes on.
        Assert.Same(builder, builder.AddPlugin(null).AddAppLifecycleHandler(null));
        Assert.Same(builder, builder.SetEventAggregator(new Korvane.Game.Framework.Events.EventAggregator()));
    }

    [Fact]
    public void The_hub_keeps_one_plug_in_a_type_in_chunks_by_layer_and_refuses_what_it_does_not_hold()
    {
        var hub = new AppHostPluginsHub();
        var app = new Plugin(heard, "app", AppHostLayer.Application);
        hub.AddPlugin(app);
        hub.AddPlugin(new OtherPlugin(heard, "app2", AppHostLayer.Application));
        hub.AddPlugin(new ThirdPlugin(heard, "internal", AppHostLayer.Internal));
        // The type alone decides: a second Plugin is refused even in a different layer.
        var duplicate = Assert.Throws<InvalidOperationException>(() =>
            hub.AddPlugin(new Plugin(heard, "again", AppHostLayer.Internal))
        );
        Assert.Contains("because it already exists.", duplicate.Message);
        // Chunks come in layer order, not in the order of adding: Internal was added last but is
        // listed first.
        Assert.Equal([AppHostLayer.Internal, AppHostLayer.Application], hub.Select(chunk => chunk.Layer));
        Assert.Equal(2, hub.GetChunk(AppHostLayer.Application)!.Count);

        // Another object of a held type, or a type not held, changes nothing.
        Assert.False(hub.RemovePlugin(new Plugin(heard, "stranger", AppHostLayer.Application)));
        Assert.False(hub.ContainsPlugin(new Handler2()));
        Assert.Same(app, hub.GetPlugin<Plugin>());
        Assert.True(hub.ContainsPlugin(app));

        // Removing the only plug-in of a layer removes its chunk as well.
        Assert.True(hub.RemovePlugin<ThirdPlugin>());
        Assert.False(hub.ContainsChunk(AppHostLayer.Internal));
        // Removing a type that is gone answers false, whereas getting it throws.
        Assert.False(hub.RemovePlugin(typeof(ThirdPlugin)));
        Assert.Throws<KeyNotFoundException>(() => hub.GetPlugin<ThirdPlugin>());
    }

    [Fact]
    public void A_configuration_queue_runs_in_order_and_stops_at_a_failure()
    {
        var queue = new ConfigurationQueue<List<string>>();
        queue.Add(list => list.Add("one"));
        queue.Add(async list =>
        {
            await Task.Yield();
            list.Add("two");
        });
        queue.Add(_ => throw new TimeoutException());
        queue.Add(list => list.Add("four"));

        Assert.Throws<TimeoutException>(() => world.Finish(queue.Process(heard)));
        Assert.Equal(["one", "two"], heard);
        // The second pass adds only "four". The steps already run and the one that failed have
        // left the queue, so nothing is repeated or retried; otherwise "one" would appear twice.
        world.Finish(queue.Process(heard));
        Assert.Equal(["one", "two", "four"], heard);
    }

    /// <summary>
    /// Writes down each phase. A failure is reported through the task from ConfigureAsync, not
    /// thrown directly, and the phase is written down first.
    /// </summary>
    private class Plugin(List<string> heard, string name, AppHostLayer layer, bool fails = false) : IAppHostPlugin
    {
        public AppHostLayer Layer => layer;

        public void Setup(IAppHostBuilder builder) => heard.Add("setup " + name);

        public Task ConfigureAsync(IAppHost host)
        {
            heard.Add("configure " + name);
            return fails ? Task.FromException(new TimeoutException(name)) : Task.CompletedTask;
        }

        public async Task RunAsync(IAppHost host)
        {
            // Yielding before writing makes the order meaningful: a host that did not await the
            // run would configure the next layer before this line is recorded.
            await Task.Yield();
            heard.Add("run " + name);
        }
    }

    /// <summary>
    /// The hub takes one plug-in of each type, so a test that needs several has to use distinct
    /// subclasses.
    /// </summary>
    private sealed class OtherPlugin(List<string> heard, string name, AppHostLayer layer) : Plugin(heard, name, layer);

    private sealed class FourthPlugin(List<string> heard, string name, AppHostLayer layer) : Plugin(heard, name, layer);

    private sealed class ThirdPlugin(List<string> heard, string name, AppHostLayer layer) : Plugin(heard, name, layer);

    private sealed class Handler2 : IAppHostPlugin
    {
        public AppHostLayer Layer => AppHostLayer.Default;

        public void Setup(IAppHostBuilder builder) { }

        public Task ConfigureAsync(IAppHost host) => Task.CompletedTask;

        public Task RunAsync(IAppHost host) => Task.CompletedTask;
    }
}

/// <summary>Writes down each stage it hears, and fails on one if asked.</summary>
internal sealed class Handler(List<string> heard, string name, string? failOn = null) : IAppLifecycleHandler
{
    /// <summary>
    /// Runs after the stage is written down and before any failure, which lets a test change the
    /// dispatcher in the middle of a walk that is about to fail.
    /// </summary>
    public Action<string>? During { get; init; }

    public void OnAppLaunch() => Hear("launch");

    public void OnAppResume() => Hear("resume");

    public void OnAppPause() => Hear("pause");

    public void OnAppQuit() => Hear("quit");

    private void Hear(string stage)
    {
        heard.Add($"{name} {stage}");
        During?.Invoke(stage);
        // With failOn left null no stage matches, so the handler never throws here.
        if (stage == failOn)
            throw new InvalidOperationException($"{name} {stage}");
    }
}
