/*
 * Checks how the event aggregator delivers events to subscribers, which may be objects
 * implementing the handler interface or plain delegates. The listener writes down which overload
 * was called, so each test reads delivery from that list. Publishing returns a task that follows
 * the handlers; tests whose handlers finish at once discard it.
 */
using Korvane.Game.Framework.Events;

namespace Korvane.Game.Tests.Framework;

public sealed class EventAggregatorTests
{
    private readonly EventAggregator aggregator = new();
    private readonly Listener listener = new();

    [Fact]
    public void Events_reach_each_subscription_once_and_by_exact_type()
    {
        aggregator.AddSubscriber<Ping>(listener);
        // Adding the same listener again for the same event changes nothing: one Ping is heard
        // once.
        aggregator.AddSubscriber<Ping>(listener);

        _ = aggregator.PublishEventAsync(new Ping());
        // LoudPing derives from Ping, yet the Ping subscription does not receive it. A null event
        // below is ignored without an exception.
        _ = aggregator.PublishEventAsync(new LoudPing());
        _ = aggregator.PublishEventAsync<Ping>(null);

        Assert.Equal(["ping"], listener.Heard);
    }

    [Fact]
    public void A_scope_ends_only_its_own_subscriptions()
    {
        aggregator.AddSubscriber<Ping>(listener);
        var scope = aggregator.CreateScope();
        // The cast picks the overload that names no event type; the listener then hears LoudPing,
        // published on the parent.
        scope.AddSubscriber((object)listener);
        _ = aggregator.PublishEventAsync(new LoudPing());

        scope.Dispose();
        _ = aggregator.PublishEventAsync(new LoudPing());

        Assert.Equal(["loud"], listener.Heard);
        // The subscription made directly on the aggregator outlives the scope.
        Assert.Equal((1, 0), (aggregator.SubscribersCount, scope.SubscribersCount));
    }

    [Fact]
    public void A_publication_lasts_as_long_as_its_handlers_which_may_unsubscribe()
    {
        var handling = new TaskCompletionSource();
        aggregator.AddSubscriber<Ping>(Handle);

        var publication = aggregator.PublishEventAsync(new Ping());
        // The handler has already removed itself, but its task is still open, so the publication
        // stays open too.
        Assert.Equal((false, 0), (publication.IsCompleted, aggregator.SubscribersCount));
        handling.SetException(new IOException());
        Assert.True(publication.IsFaulted);

        Task Handle(Ping ping)
        {
            aggregator.RemoveSubscriber<Ping>(Handle);
            return handling.Task;
        }
    }

    private record Ping : IEvent;

    private sealed record LoudPing : Ping;

    private sealed class Listener : IEventSubscriber<Ping>, IEventSubscriber<LoudPing>
    {
        public List<string> Heard { get; } = [];

        public Task OnHandleEventAsync(Ping evt) => Hear("ping");

        public Task OnHandleEventAsync(LoudPing evt) => Hear("loud");

        private Task Hear(string what)
        {
            Heard.Add(what);
            return Task.CompletedTask;
        }
    }
}
