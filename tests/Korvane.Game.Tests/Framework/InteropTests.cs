/*
 * Tests the wrappers that turn managed actions into callbacks for native code and for Android host
 * proxies. On the native side a wrapper converts to a pair of a static function and a pointer, and
 * the caller passes the pointer back so that the function can find its wrapper. A wrapper is
 * transient by default and answers one call; with CallbackWrapperOptions.None it answers until
 * disposed. The second class covers the proxies, which are called by method name instead of
 * pointer.
 */
using Korvane.Game.Framework.Interop.PInvoke;

namespace Korvane.Game.Tests.Framework;

public sealed class InteropTests
{
    [Fact]
    public void A_transient_wrapper_answers_one_call_and_a_kept_one_every_call_until_disposed()
    {
        var heard = new List<bool>();
        BooleanCallback once = new BooleanCallbackWrapper(heard.Add);
        once.callback(once.ptr, true);
        // The first call used the wrapper up, so this one is dropped silently and false is never
        // heard.
        once.callback(once.ptr, false);
        Assert.Equal([true], heard);

        var counts = new List<int>();
        var kept = new Int32CallbackWrapper(counts.Add, CallbackWrapperOptions.None);
        var callback = kept.GetCallback();
        Assert.Equal(callback.ptr, kept.ToIntPtr());
        callback.callback(callback.ptr, 1);
        callback.callback(callback.ptr, 2);
        kept.Dispose();
        // After disposal the pointer is still harmless to call: 3 is ignored without an exception.
        callback.callback(callback.ptr, 3);
        Assert.Equal([1, 2], counts);

        // A zero pointer leads to no wrapper, and the call does nothing.
        Int32CallbackWrapperBase.Invoke(IntPtr.Zero, 4);
        Assert.Equal(IntPtr.Zero, VoidCallback.ForStaticMethod(VoidCallbackWrapperBase.Invoke).ptr);
        Assert.Throws<ArgumentNullException>(() => (StringCallback)(StringCallbackWrapper?)null);
    }

    [Fact]
    public void A_transient_wrapper_converted_again_after_its_call_stays_spent()
    {
        var heard = new List<bool>();
        var wrapper = new BooleanCallbackWrapper(heard.Add);
        BooleanCallback first = wrapper;
        first.callback(first.ptr, true);

        // Converting again gives the same pointer and does not arm the wrapper for another call.
        BooleanCallback again = wrapper;
        again.callback(again.ptr, false);

        Assert.Equal(first.ptr, again.ptr);
        Assert.Equal([true], heard);
    }

    [Fact]
    public void A_json_null_reaches_an_action_as_its_types_default()
    {
        var numbers = new List<int>();
        var lists = new List<int[]?>();
        StringCallback native = new JsonCallbackWrapper<int>(numbers.Add);
        StringCallback nativeList = new JsonCallbackWrapper<int[]>(lists.Add);

        // A JSON null becomes 0 for int and a null reference for an array. The Android wrappers
        // below follow the same rule, giving the second 0, and read "7" as a number.
        native.callback(native.ptr, "null");
        nativeList.callback(nativeList.ptr, "null");
        new Korvane.Game.Framework.Interop.AndroidJni.JsonCallbackWrapper<int>(numbers.Add).onComplete("null");
        new Korvane.Game.Framework.Interop.AndroidJni.JsonCallbackWrapper<int>(numbers.Add).onComplete("7");

        Assert.Equal([0, 0, 7], numbers);
        Assert.Equal([null], lists);
    }

    [Fact]
    public void A_pointer_that_was_let_go_never_reaches_a_later_wrapper()
    {
        BooleanCallback stale = new BooleanCallbackWrapper(_ => { });
        // Uses up the wrapper, so its pointer is let go before the later ones are made.
        stale.callback(stale.ptr, true);

        var heard = new List<bool>();
        // Enough wrappers that the runtime would hand out a freed handle again: it does so after a few hundred.
        var later = Enumerable
            .Range(0, 1024)
            .Select(_ => new BooleanCallbackWrapper(heard.Add, CallbackWrapperOptions.None))
            .ToList();
        var pointers = later.Select(wrapper => wrapper.ToIntPtr()).ToList();
        // Had a later wrapper received the same pointer, this call would reach it and put false in
        // the list.
        stale.callback(stale.ptr, false);

        Assert.Empty(heard);
        Assert.DoesNotContain(stale.ptr, pointers);
        Assert.Equal(pointers.Count, pointers.Distinct().Count());
        later.ForEach(wrapper => wrapper.Dispose());
    }

    [Fact]
    public void A_call_runs_on_the_calling_thread_and_a_failure_goes_back_to_the_caller()
    {
        var threads = new List<int>();
        VoidCallback heard = new VoidCallbackWrapper(
            () => threads.Add(Environment.CurrentManagedThreadId),
            CallbackWrapperOptions.None
        );
        StringCallback broken = new JsonCallbackWrapper<int[]>(_ => { });
        var caller = new Thread(() =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            heard.callback(heard.ptr);
        });
        caller.Start();
        caller.Join();

        // The first entry is the caller's thread and the only other one was written by the
        // callback, so equality means that the action was not moved to another thread.
        Assert.Equal(threads[0], Assert.Single(threads.Skip(1)));
        // ThrowsAny is needed because the parser may throw a subclass of JsonException.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => broken.callback(broken.ptr, "not json"));
        var proxy = new Korvane.Game.Framework.Interop.AndroidJni.StringCallbackWrapper(_ =>
            throw new InvalidOperationException()
        );
        Assert.Throws<InvalidOperationException>(() => proxy.onComplete("x"));
    }

    [Fact]
    public void A_transient_wrapper_that_several_threads_call_at_once_runs_its_action_once()
    {
        // The threads race down the same pointers side by side, so each pointer is a fresh chance for two calls to
        // meet; there is no waiting on the clock, only on each other.
        const int Wrappers = 10_000;
        // One counter for each wrapper, so a doubled call cannot hide behind a missing one in a
        // total.
        var calls = new int[Wrappers];
        var pointers = Enumerable
            .Range(0, Wrappers)
            .Select(i => new VoidCallbackWrapper(() => Interlocked.Increment(ref calls[i])).GetCallback())
            .ToArray();
        using var start = new Barrier(4);
        var callers = Enumerable
            .Range(0, start.ParticipantCount)
            .Select(_ => new Thread(() =>
            {
                // All four threads wait here and start together, which makes them meet on the same
                // pointers.
                start.SignalAndWait();
                foreach (var pointer in pointers)
                    pointer.callback(pointer.ptr);
            }))
            .ToList();
        callers.ForEach(thread => thread.Start());
        callers.ForEach(thread => thread.Join());

        // Each wrapper is called four times. A count of 0 would mean a lost call and 2 a race, and
        // either would lower this number below 10,000.
        Assert.Equal(Wrappers, calls.Count(count => count == 1));
    }

    [Fact]
    public void A_json_wrapper_reads_the_text_into_its_type()
    {
        var heard = new List<int[]?>();
        StringCallback json = new JsonCallbackWrapper<int[]>(heard.Add);
        // A second wrapper is needed because the first is spent after one call.
        StringCallback nothing = new JsonCallbackWrapper<int[]>(heard.Add);
        json.callback(json.ptr, "[1,2]");
        nothing.callback(nothing.ptr, "null");
        Assert.Equal(
            [
                [1, 2],
                null,
            ],
            heard
        );
    }
}

/// <summary>
/// Calls the Android wrappers as the host would, through IHostProxy, with a method name and an
/// argument array. An unknown method name is an error, not a silent no-op.
/// </summary>
public sealed class HostCallbackTests
{
    [Fact]
    public void A_host_proxy_passes_on_complete_to_its_action_and_reads_json_when_it_has_one()
    {
        var heard = new List<object?>();
        Korvane.Engine.Platform.IHostProxy flag = new Korvane.Game.Framework.Interop.AndroidJni.BooleanCallbackWrapper(
            value => heard.Add(value)
        );
        Korvane.Engine.Platform.IHostProxy json =
            new Korvane.Game.Framework.Interop.AndroidJni.JsonCallbackWrapper<int[]>(value => heard.Add(value));
        flag.Invoke("onComplete", [true]);
        json.Invoke("onComplete", ["null"]);
        // Without an action the text is not parsed at all, so invalid JSON raises nothing.
        new Korvane.Game.Framework.Interop.AndroidJni.JsonCallbackWrapper<int[]>(null).onComplete("not json");

        Assert.Equal([true, null], heard);
        Assert.Equal("org.orrin.foundation.callbacks.EngineBooleanCallback", flag.InterfaceName);
        Assert.Throws<Korvane.Engine.Platform.HostException>(() => flag.Invoke("onFailure", []));
    }
}
