namespace Korvane.Game.Framework.Events;

/// <summary>A subscription, and its own token. Two of the same kind and subscriber are equal.</summary>
public abstract record SubscriberDescriptor : ISubscriptionToken
{
    /// <summary>None when the subscriber does not handle that type.</summary>
    internal abstract Task? PublishEventAsync<T>(T evt)
        where T : IEvent;
}

/// <summary>An object that is subscribed to one type of event.</summary>
internal sealed record SimpleSubscriberDescriptor<TEvent>(IEventSubscriber<TEvent> Subscriber) : SubscriberDescriptor
    where TEvent : IEvent
{
    internal override Task? PublishEventAsync<T>(T evt) =>
        (this as SimpleSubscriberDescriptor<T>)?.Subscriber.OnHandleEventAsync(evt);
}

/// <summary>A function that is subscribed to one type of event.</summary>
internal sealed record DelegateSubscriberDescriptor<TEvent>(Func<TEvent, Task> Subscriber) : SubscriberDescriptor
    where TEvent : IEvent
{
    internal override Task? PublishEventAsync<T>(T evt) => (this as DelegateSubscriberDescriptor<T>)?.Subscriber(evt);
}

/// <summary>An object that is subscribed to every type of event it can handle.</summary>
internal sealed record ComplexSubscriberDescriptor(object Subscriber) : SubscriberDescriptor
{
    internal override Task? PublishEventAsync<T>(T evt) => (Subscriber as IEventSubscriber<T>)?.OnHandleEventAsync(evt);
}
