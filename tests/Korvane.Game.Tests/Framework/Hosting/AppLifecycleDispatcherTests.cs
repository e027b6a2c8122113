/*
 * Checks the order in which the lifecycle dispatcher walks its handlers, and what happens when the
 * set changes or a handler throws during a walk. Handlers are placed by layer and then by order
 * number, and each writes its name and stage to a shared list. The walks take the call to make as
 * a delegate, so any stage can stand for any direction.
 */
using Korvane.Game.Framework.AppLifecycle;
using Korvane.Game.Framework.Hosting;

namespace Korvane.Game.Tests.Framework.Hosting;

public sealed class AppLifecycleDispatcherTests
{
    private readonly AppLifecycleDispatcher dispatcher = new();
    private readonly List<string> heard = [];

    [Fact]
    public void Launch_walks_from_the_highest_layer_and_lowest_order_and_pause_walks_back()
    {
        dispatcher.Add(new Handler(heard, "A"), AppHostLayer.Application, 0);
        dispatcher.Add(new Handler(heard, "B"), AppHostLayer.Internal, 5);
        dispatcher.Add(new Handler(heard, "C"), AppHostLayer.Internal, -3);
        dispatcher.Add(new Handler(heard, "D"), AppHostLayer.PostInternal, 0);

        // Internal comes first, with C at -3 before B at 5, then PostInternal with D, then
        // Application with A. The backward walk is the exact reverse.
        dispatcher.EnumerateForward(handler => handler.OnAppLaunch());
        dispatcher.EnumerateBackward(handler => handler.OnAppPause());

        Assert.Equal(
            ["C launch", "B launch", "D launch", "A launch", "A pause", "D pause", "B pause", "C pause"],
            heard
        );
    }

    [Fact]
    public void Changes_during_a_walk_wait_for_its_end_and_a_handler_keeps_its_first_registration()
    {
        var stays = new Handler(heard, "stays");
        var added = new Handler(heard, "added");
        // Declared before it is built because its own callback refers to it; the callback only
        // runs once the variable is set.
        Handler leaves = null!;
        leaves = new Handler(heard, "leaves")
        {
            During = _ =>
            {
                dispatcher.Remove(leaves);
                dispatcher.Add(added);
                // Neither the removal nor the addition counts yet: the two are still "leaves" and
                // "stays".
                Assert.Equal(2, dispatcher.Count);
            },
        };
        dispatcher.Add(leaves);
        dispatcher.Add(stays, AppHostLayer.Application, 1);
        // Ignored, not moved: the descriptor read at the end still says Application.
        dispatcher.Add(stays, AppHostLayer.Internal);

        dispatcher.EnumerateForward(handler => handler.OnAppLaunch());
        dispatcher.EnumerateForward(handler => handler.OnAppResume());

        Assert.Equal(["leaves launch", "stays launch", "added resume", "stays resume"], heard);
        Assert.True(dispatcher.TryGetDescriptor(stays, out var descriptor));
        Assert.Equal(AppHostLayer.Application, descriptor!.Layer);
    }

    [Fact]
    public void A_handler_that_throws_ends_the_walk_but_not_the_dispatcher()
    {
        var late = new Handler(heard, "late");
        dispatcher.Add(new Handler(heard, "fails", failOn: "launch") { During = _ => dispatcher.Add(late) });
        dispatcher.Add(new Handler(heard, "skipped"), order: 1);

        Assert.Throws<InvalidOperationException>(() => dispatcher.EnumerateForward(handler => handler.OnAppLaunch()));
        // The change made during the failed walk was still applied, and the removal below works at
        // once, so the dispatcher no longer thinks it is walking.
        Assert.True(dispatcher.Contains(late));

        dispatcher.Remove(late);
        Assert.False(dispatcher.Contains(late));
        var failures = new List<Exception>();
        dispatcher.Add(new Handler(heard, "fails too", failOn: "quit"), order: 2);
        // This walk collects exceptions in the list and carries on. The first handler fails only
        // on launch, so a single failure is recorded.
        dispatcher.EnumerateBackwardSafely(handler => handler.OnAppQuit(), failures);
        Assert.Equal(["fails launch", "fails too quit", "skipped quit", "fails quit"], heard);
        Assert.Single(failures);
    }
}
