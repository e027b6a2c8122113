namespace Korvane.Game.Framework.Events;

/// <summary>The event aggregator of the whole process.</summary>
public static class EventDispatcher
{
    private static readonly EventAggregator Aggregator = new();

    public static ISubscriptionToken Subscribe<T>(Func<T, Task> handler)
        where T : IEvent => Aggregator.Add(new DelegateSubscriberDescriptor<T>(handler));

    /// <summary>Every call is a subscription of its own, which only its token can end.</summary>
    public static ISubscriptionToken Subscribe<T>(Action<T> handler)
        where T : IEvent =>
        Subscribe<T>(evt =>
        {
            handler(evt);
            return Task.CompletedTask;
        });

    /// <summary>Does not wait for the handlers, nor learn how their tasks end.</summary>
    public static void Dispatch<T>(T evt)
        where T : IEvent => _ = Aggregator.PublishEventAsync(evt);

    public static void Unsubscribe(ISubscriptionToken? token) => Aggregator.RemoveSubscriber(token);
}
