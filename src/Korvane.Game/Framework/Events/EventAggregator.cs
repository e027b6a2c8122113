/*
 * Keeps subscriptions in one list and starts the matching handlers on the publishing thread, in
 * list order. A scope adds to that same list and also remembers its tokens, so disposing it
 * removes just those. One lock guards the list and the scopes' sets; it is held while handlers
 * start, but not while their tasks run on.
 */
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Framework.Events;

/// <summary>Delivers events in order of subscription. What a handler subscribes or unsubscribes counts from the next event.</summary>
public sealed class EventAggregator : IEventAggregator
{
    // The scopes share this lock, so a handler may use a scope while another thread disposes it.
    private readonly Lock gate = new();
    private readonly List<SubscriberDescriptor> subscribers = [];

    public int SubscribersCount => subscribers.Count;

    public ISubscriptionToken Add(SubscriberDescriptor descriptor)
    {
        lock (gate)
            subscribers.AddExclusive(descriptor);
        return descriptor;
    }

    public bool RemoveSubscriber(ISubscriptionToken? token)
    {
        lock (gate)
            return token is SubscriberDescriptor descriptor && subscribers.Remove(descriptor);
    }

    public Task PublishEventAsync<T>(T? evt)
        where T : IEvent
    {
        if (evt is null)
            return Task.CompletedTask;
        // The lock is re-entrant, so a handler may subscribe or publish from here. The first
        // ToArray fixes the receivers before any handler runs; without it, a change to the list
        // would break the enumeration. OfType drops the null of a descriptor that had nothing to
        // start.
        lock (gate)
            return Task.WhenAll(
                subscribers
                    .Where(it => it.HandlesEvent<T>())
                    .ToArray()
                    .Select(it => it.Publish(evt))
                    .OfType<Task>()
                    .ToArray()
            );
    }

    public IEventAggregatorScope CreateScope() => new Scope(this);

    private sealed class Scope(EventAggregator aggregator) : IEventAggregatorScope
    {
        private readonly HashSet<ISubscriptionToken> tokens = [];

        public int SubscribersCount => tokens.Count;

        public ISubscriptionToken Add(SubscriberDescriptor descriptor)
        {
            lock (aggregator.gate)
            {
                tokens.Add(descriptor);
                return aggregator.Add(descriptor);
            }
        }

        public bool RemoveSubscriber(ISubscriptionToken? token)
        {
            lock (aggregator.gate)
            {
                if (token is not null)
                    tokens.Remove(token);
                return aggregator.RemoveSubscriber(token);
            }
        }

        public void Dispose()
        {
            lock (aggregator.gate)
            {
                // Tokens match by record equality, and clearing the set lets the scope start again
                // empty.
                aggregator.subscribers.RemoveAll(tokens.Contains);
                tokens.Clear();
            }
        }
    }
}
