namespace Korvane.Game.Framework.Events;

/// <summary>Something that has happened, delivered by its exact type.</summary>
public interface IEvent;

/// <summary>Handles events of one type, at once or over time.</summary>
public interface IEventSubscriber<T>
    where T : IEvent
{
    Task OnHandleEventAsync(T evt);
}

/// <summary>Stands for one subscription, so that it can be ended.</summary>
public interface ISubscriptionToken;

/// <summary>A set of subscriptions; an equal one is held only once. Any thread may use it.</summary>
/// <remarks><see cref="SubscribersCollectionExtensions"/> adds and removes by subscriber.</remarks>
public interface ISubscribersCollection
{
    int SubscribersCount { get; }

    ISubscriptionToken Add(SubscriberDescriptor descriptor);

    bool RemoveSubscriber(ISubscriptionToken? token);
}

/// <summary>Delivers events to their subscribers.</summary>
public interface IEventAggregator : ISubscribersCollection
{
    /// <summary>Starts every handler before it returns; the task ends when all of them have.</summary>
    Task PublishEventAsync<T>(T? evt)
        where T : IEvent;

    IEventAggregatorScope CreateScope();
}

/// <summary>One owner's subscriptions, which all end when it is disposed. It stays usable afterwards.</summary>
public interface IEventAggregatorScope : ISubscribersCollection, IDisposable;
