namespace Korvane.Game.Framework.Events;

/// <summary>A subscription that can tell which types of event it takes.</summary>
public interface ISubscriberDescriptor
{
    bool HandlesEvent<T>()
        where T : IEvent;
}

/// <summary>A subscription to one type of event.</summary>
public interface ISingleEventSubscriberDescriptor<in T> : ISubscriberDescriptor
    where T : IEvent
{
    Task PublishEventAsync(T evt);
}

/// <summary>A subscription to every type of event that its subscriber handles.</summary>
public interface IMultiEventsSubscriberDescriptor : ISubscriberDescriptor
{
    /// <summary>None, with a warning, for a type that the subscriber does not handle.</summary>
    Task? PublishEventAsync<T>(T evt)
        where T : IEvent;
}

/// <summary>A subscription, and its own token. Two of the same kind and subscriber are equal.</summary>
public abstract record SubscriberDescriptor : ISubscriptionToken, ISubscriberDescriptor
{
    public abstract bool HandlesEvent<T>()
        where T : IEvent;

    /// <summary>Passes the event on to a subscription that takes it.</summary>
    internal Task? Publish<T>(T evt)
        where T : IEvent =>
        this switch
        {
            ISingleEventSubscriberDescriptor<T> single => single.PublishEventAsync(evt),
            IMultiEventsSubscriberDescriptor multi => multi.PublishEventAsync(evt),
            _ => null,
        };
}

/// <summary>An object that is subscribed to one type of event.</summary>
internal sealed record SimpleSubscriberDescriptor<TEvent>(IEventSubscriber<TEvent> Subscriber)
    : SubscriberDescriptor,
        ISingleEventSubscriberDescriptor<TEvent>
    where TEvent : IEvent
{
    public override bool HandlesEvent<T>() => typeof(T) == typeof(TEvent);

    public Task PublishEventAsync(TEvent evt) => Subscriber.OnHandleEventAsync(evt);
}

/// <summary>A function that is subscribed to one type of event.</summary>
internal sealed record DelegateSubscriberDescriptor<TEvent>(Func<TEvent, Task> Subscriber)
    : SubscriberDescriptor,
        ISingleEventSubscriberDescriptor<TEvent>
    where TEvent : IEvent
{
    public override bool HandlesEvent<T>() => typeof(T) == typeof(TEvent);

    public Task PublishEventAsync(TEvent evt) => Subscriber(evt);
}

/// <summary>An object that is subscribed to every type of event it can handle.</summary>
internal sealed record ComplexSubscriberDescriptor(object Subscriber)
    : SubscriberDescriptor,
        IMultiEventsSubscriberDescriptor
{
    public override bool HandlesEvent<T>() => Subscriber is IEventSubscriber<T>;

    public Task? PublishEventAsync<T>(T evt)
        where T : IEvent
    {
        if (Subscriber is IEventSubscriber<T> handler)
            return handler.OnHandleEventAsync(evt);
        Log.Warning(
            $"Failed to pass an event of type '{typeof(T)}' to subscriber of type '{Subscriber.GetType()}' "
                + $"because the subscriber doesn't inherit interface {nameof(IEventSubscriber<>)}"
        );
        return null;
    }
}
