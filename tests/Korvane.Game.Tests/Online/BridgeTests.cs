/*
 * Covers the bridge between game code and the host platform: static calls by type, callbacks from
 * the host, popups, visibility and network status. Most tests build their world with ProbeWorld,
 * whose fake classes record or echo what they receive, and then invoke the recorded proxies as the
 * host would. Work on another thread goes through OnWorker, which brings results and failures back
 * to the test. Timing is controlled by stepping the world, so a check before a step shows what
 * happens at once and a check after it what was deferred.
 */
using Korvane.Engine.Platform;
using Korvane.Game.Online.Bridge;
using Korvane.Game.Online.Network;

namespace Korvane.Game.Tests.Online;

public sealed class BridgeTests
{
    [Fact]
    public void A_type_reaches_the_class_of_its_own_name_and_results_come_back_as_the_host_gave_them()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out var calls);
            ZkAndroidJavaSingletone<Probe>.CallStatic("Record", "a", 1, true);
            // Registering another name after the class has been used changes nothing: the instance
            // keeps the name derived from the type.
            ZkAndroidJavaSingletone<Probe>.RegisterClassName("Elsewhere");

            Assert.Equal("com.dodorezu.Probe.Probe", ZkAndroidJavaSingletone<Probe>.Instance.Name);
            Assert.Equal(["a", 1, true], Assert.Single(calls));
            // False, 0 and null are checked because they look like missing results, yet must come
            // back as real ones.
            Assert.False(ZkAndroidJavaSingletone<Probe>.CallStatic<bool>("Echo", false));
            Assert.Equal(0, ZkAndroidJavaSingletone<Probe>.CallStatic<int>("Echo", 0));
            // The brackets pass one argument that is null. A bare null would be taken as the whole
            // argument array.
            Assert.Null(ZkAndroidJavaSingletone<Probe>.CallStatic<string>("Echo", [null]));
            Assert.Equal(7, ZkAndroidJavaSingletone<Probe>.CallStatic<int>("Echo", 7));
            Assert.Throws<HostException>(() => ZkAndroidJavaSingletone<Probe>.CallStatic("Missing"));
            // A result of the wrong type is reported as a HostException, just like a missing
            // method.
            Assert.Throws<HostException>(() => ZkAndroidJavaSingletone<Probe>.CallStatic<int>("Echo", "seven"));
        });
    }

    [Fact]
    public void A_class_the_host_lacks_fails_each_use_until_it_is_there()
    {
        Isolated.Run(static () =>
        {
            var host = new HostLayer();
            using var world = new TestWorld(new PlatformServices { Host = host });
            ThreadDispatcher.Initialize();

            // The failed lookup must not be remembered, or the call after the class is added would
            // fail as well.
            Assert.Throws<HostException>(() => ZkAndroidJavaSingletone<Probe>.CallStatic("Echo", 1));
            host.Add(ProbeClass([]));
            Assert.Equal(1, ZkAndroidJavaSingletone<Probe>.CallStatic<int>("Echo", 1));
        });
    }

    [Fact]
    public void A_worker_is_attached_only_for_its_call_even_when_the_call_fails_and_a_host_thread_stays_attached()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out _);
            var host = world.World.Platform.Host;
            ZkAndroidJavaSingletone<Probe>.CallStatic("Echo", 0);

            var results = OnWorker(() =>
            {
                // The host reads the attachment of the thread that is calling it, so this is true
                // while the wrapper's call is under way.
                var during = ZkAndroidJavaSingletone<Probe>.CallStatic<bool>("IsAttached");
                // The host's own exception has to come through unchanged, and the worker must be
                // detached in spite of it.
                Assert.Throws<InvalidOperationException>(() => ZkAndroidJavaSingletone<Probe>.CallStatic("Fail"));
                var after = host.IsCurrentThreadAttached;
                // Going through Instance skips the wrapper's attaching, so an unattached worker is
                // refused.
                Assert.Throws<HostException>(() => ZkAndroidJavaSingletone<Probe>.Instance.CallStatic("Echo", 0));
                // The worker now attaches itself. The wrapper must leave that attachment alone,
                // which is the last true in the expected result.
                host.AttachCurrentThread();
                ZkAndroidJavaSingletone<Probe>.CallStatic("Echo", 0);
                return (during, after, host.IsCurrentThreadAttached);
            });

            Assert.Equal((true, false, true), results);
        });
    }

    [Fact]
    public void The_main_thread_is_the_one_that_took_the_world_over_not_the_one_that_made_it()
    {
        Isolated.Run(static () =>
        {
            // Entering a world can replace this thread's synchronization context, so the old one
            // is kept and put back after disposal.
            var outer = SynchronizationContext.Current;
            // ProbeWorld also initializes the dispatcher, so at this point both the world and the
            // dispatcher belong to the worker. Enter then moves the main-thread role to the test's
            // thread.
            var world = OnWorker(() => ProbeWorld(out _));
            try
            {
                world.World.Enter();
                Assert.True(ThreadDispatcher.IsMainThread(Thread.CurrentThread));
                Assert.False(OnWorker(() => ThreadDispatcher.IsMainThread(Thread.CurrentThread)));
                Assert.Equal(0, ZkAndroidJavaSingletone<Probe>.CallStatic<int>("Echo", 0));
            }
            finally
            {
                world.Dispose();
                SynchronizationContext.SetSynchronizationContext(outer);
            }
        });
    }

    [Fact]
    public void Callbacks_run_at_once_on_the_host_thread_or_later_on_the_main_thread_by_unscaled_time()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out _);
            List<string> heard = [];
            // The last argument is the delay: -1 runs inside the host's call, 0 waits for the next
            // update, and 2 waits two seconds.
            var now = ZkAndroidJavaCallback.ProxyCallback((string? text) => heard.Add($"now {text ?? "null"}"), -1);
            var next = ZkAndroidJavaCallback.ProxyCallback((int value) => heard.Add($"next {value}"), 0);
            var later = ZkAndroidJavaCallback.ProxyCallback(() => heard.Add("later"), 2);

            now.Invoke("OnCallback", [null]);
            next.OnCallback(1);
            // Typed OnCallback and the host's call by name take the same route, and deliveries
            // keep their order.
            next.Invoke("OnCallback", [2]);
            later.OnCallback();
            Assert.Equal(["now null"], heard);

            // With the time scale at zero, scaled time stands still, so whatever is delivered from
            // here on must be counted in unscaled time.
            Time.Scale = 0;
            world.Step();
            Assert.Equal(["now null", "next 1", "next 2"], heard);
            // After 1.9 seconds the two-second delivery is still pending; another 0.2 brings the
            // total past 2.
            world.Run(1.9f);
            Assert.Equal(3, heard.Count);
            world.Run(0.2f);
            Assert.Equal("later", heard[^1]);

            Assert.ThrowsAny<ArgumentException>(() => now.OnCallback(true));
            Assert.Throws<HostException>(() => now.Invoke("OnOther", []));
        });
    }

    [Fact]
    public void A_scene_change_makes_a_new_owner_and_deliveries_already_scheduled_still_run()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out _);
            var heard = 0;
            var first = ZkAndroidJavaCallback.ProxyCallback(() => heard++, 0.5f);
            // This object, made when the callback was created, owns the deliveries. Destroying it
            // imitates a scene change while one is still half a second away.
            var dummy = world.World.Scenes.Active.Roots.Single(root => root.Name == "AndroidCallbacksDummy");
            first.OnCallback();
            dummy.Destroy();
            world.Step();

            // Creating a callback now must make a new owner, since the old one is gone. The count
            // of 2 covers this delivery and the earlier one.
            ZkAndroidJavaCallback.ProxyCallback(() => heard++, 0).OnCallback();
            world.Run(1);

            Assert.Equal(2, heard);
            Assert.Contains(
                world.World.Scenes.Active.Roots,
                root => root.Name == "AndroidCallbacksDummy" && root.IsAlive
            );
        });
    }

    [Fact]
    public void The_visibility_callback_is_registered_once_and_hiding_is_heard_at_once_and_showing_next_frame()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out var calls);
            List<string> heard = [];
            ZkActivity.OnChangeVisibleState += visible => heard.Add($"activity {visible}");
            ZkApplicationStateRegister.OnApplicationEnteredBackground += background =>
                heard.Add($"background {background}");
            // A registration is recognized by its first argument being a proxy. There must be
            // exactly one although two separate events were subscribed to, so both are fed by the
            // same host callback.
            var registrations = calls.Where(call => call[0] is IHostProxy).ToList();
            var proxy = (IHostProxy)Assert.Single(registrations)[0]!;

            // Hiding is delivered without a step because the game may get no further update once
            // it is in the background. Showing waits for the next step.
            proxy.Invoke("OnCallback", [false]);
            Assert.Equal(["activity False", "background True"], heard);
            proxy.Invoke("OnCallback", [true]);
            Assert.Equal(2, heard.Count);
            world.Step();
            Assert.Equal(["activity False", "background True", "activity True", "background False"], heard);
        });
    }

    [Fact]
    public void A_popup_sends_its_labels_in_slot_order_and_a_button_without_a_callback_still_shows()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out var calls);
            var accepted = 0;
            // The buttons are given as No, then Yes, to show that the slot and not the list order
            // decides their place.
            ZkActivity.ShowPopup(
                "Title",
                "Text",
                true,
                [new("No", null, ButtonIndex.Negative), new("Yes", () => accepted++, ButtonIndex.Positive)],
                true
            );

            // The recorded arguments are title, text, a flag, the three labels, one callback per
            // slot at 4 to 6, and a last flag. The unused third slot has a null label and a null
            // callback, while No still gets a proxy that can be invoked without effect.
            var popup = calls[^1];
            Assert.Equal(["Title", "Text", true], popup[..3]);
            Assert.Equal(["Yes", "No", null], (string?[])popup[3]!);
            Assert.Null(popup[6]);
            ((IHostProxy)popup[4]!).Invoke("OnCallback", []);
            ((IHostProxy)popup[5]!).Invoke("OnCallback", []);
            Assert.Equal((1, true), (accepted, popup[7]));
        });
    }

    [Fact]
    public void The_system_popup_manager_needs_initializing_and_runs_a_stored_callback_once()
    {
        Isolated.Run(static () =>
        {
            using var world = ProbeWorld(out var calls);
            Assert.Throws<InvalidOperationException>(() => ZkSystemPopupManager.ShowPopupWithoutButtons("a", "b"));
            ZkSystemPopupManager.Initialize();

            ZkSystemPopupManager.ShowPopupWithoutButtons(null, "b");
            // This call adds no record and must not run its callback, so the last recorded call is
            // still the popup without buttons, with its null title sent as empty text.
            ZkSystemPopupManager.ShowPopUp("a", "b", "ok", () => Assert.Fail("This host has no such dialog."));
            var runs = 0;
            // CheckCallback stores the action and returns its key, 36 characters long like a GUID
            // in text form. The first use of the key removes the action, so the second does
            // nothing.
            var key = ZkSystemPopupManager.CheckCallback(() => runs++);
            ZkSystemPopupManager.PopUpManagerCallback(key);
            ZkSystemPopupManager.PopUpManagerCallback(key);

            Assert.Equal(["", "b", false], calls[^1][..3]);
            Assert.Equal(1, runs);
            Assert.Equal(("", 36), (ZkSystemPopupManager.CheckCallback(null), key.Length));
            Assert.Contains(world.Entries, entry => entry.Message.Contains("Provided value is null"));
        });
    }

    [Fact]
    public void The_network_status_starts_as_the_host_reports_and_each_change_is_heard_once_in_the_next_update()
    {
        Isolated.Run(static () =>
        {
            // The fake host keeps the proxy handed over at initialization, and the test uses it to
            // report changes.
            IHostProxy? report = null;
            var network = new HostClass("com.dodorezu.ZkNetworkReachability.ZkNetworkReachability")
                .Method("ZkNetworkReachabilityInit", arguments => report = (IHostProxy)arguments[0]!)
                .Method("ZkNetworkReachabilityNetworkStatus", _ => 1);
            using var world = new TestWorld(new PlatformServices { Host = new HostLayer(network) });
            ThreadDispatcher.Initialize();
            List<NetworkStatus> heard = [];

            var handler = ReachabilityHandler.Instance;
            handler.NetworkReachabilityStatusChanged += heard.Add;
            Assert.Equal(NetworkStatus.ReachableViaWwan, handler.NetworkStatus);
            // The starting status is 1, so the first report changes nothing. Then 0 and 2 are
            // changes and the second 2 is a repeat, which leaves two notifications out of four
            // reports.
            foreach (var status in (int[])[1, 0, 2, 2])
                report!.Invoke("OnCallback", [status]);
            Assert.Empty(heard);
            world.Step();

            Assert.Equal([NetworkStatus.NotReachable, NetworkStatus.ReachableViaWiFi], heard);
            Assert.Equal(NetworkStatus.ReachableViaWiFi, handler.NetworkStatus);
        });
    }

    /// <summary>
    /// Runs the work on a new thread and waits for it. An exception is caught there and thrown
    /// again on the caller's thread, so a failed assertion fails the test instead of ending the
    /// process.
    /// </summary>
    private static T OnWorker<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result : throw failure;
    }

    /// <summary>Any method of the activity records its arguments.</summary>
    private static TestWorld ProbeWorld(out List<object?[]> calls)
    {
        calls = [];
        // A lambda cannot capture an out parameter, so the recording goes through this local
        // reference to the same list.
        var recorded = calls;
        var activity = new HostClass("com.dodorezu.ZkActivity.ZkActivity");
        // The method names come from the public string fields of ZkActivity, so a name added there
        // is accepted by the fake without a change here.
        foreach (var method in typeof(ZkActivity).GetFields().Select(field => field.GetValue(null)).OfType<string>())
            activity.Method(method, arguments => recorded.Add(arguments));
        var world = new TestWorld(
            new PlatformServices { Host = new HostLayer(ProbeClass(calls), activity), IsDevelopmentBuild = true }
        );
        ThreadDispatcher.Initialize();
        return world;
    }

    /// <summary>
    /// Echo returns its first argument and so needs at least one. IsAttached asks the current
    /// world's host, which makes the answer depend on the calling thread.
    /// </summary>
    private static HostClass ProbeClass(List<object?[]> calls) =>
        new HostClass("com.dodorezu.Probe.Probe")
            .Method("Record", arguments => calls.Add(arguments))
            .Method("Echo", arguments => arguments[0])
            .Method("IsAttached", _ => World.Current.Platform.Host.IsCurrentThreadAttached)
            .Method("Fail", _ => throw new InvalidOperationException("The host failed."));

    /// <summary>
    /// Has no members because the bridge needs just its name to find the host class.
    /// </summary>
    private sealed class Probe;
}
