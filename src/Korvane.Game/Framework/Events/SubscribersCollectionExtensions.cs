/*
 * Spares callers from building descriptors: each method wraps a handler, delegate or plain object
 * in the matching descriptor and passes that to the collection. The overload, and so the kind of
 * descriptor, follows from the argument's compile-time type, so add and remove a subscriber under
 * the same static type.
 */
namespace Korvane.Game.Framework.Events;

/// <summary>Subscribing and unsubscribing by subscriber. A missing subscriber changes nothing.</summary>
public static class SubscribersCollectionExtensions
{
    extension(ISubscribersCollection collection)
    {
        public ISubscriptionToken? AddSubscriber<T>(IEventSubscriber<T>? subscriber)
            where T : IEvent =>
            subscriber is null ? null : collection.Add(new SimpleSubscriberDescriptor<T>(subscriber));

        public ISubscriptionToken? AddSubscriber<T>(Func<T, Task>? subscriber)
            where T : IEvent =>
            subscriber is null ? null : collection.Add(new DelegateSubscriberDescriptor<T>(subscriber));

        /// <summary>Subscribes the object to every type of event that it handles.</summary>
        public ISubscriptionToken? AddSubscriber(object? subscriber) =>
            subscriber is null ? null : collection.Add(new ComplexSubscriberDescriptor(subscriber));

        // Removal hands over a new descriptor, not the one that was added, so the two cannot be
        // matched by reference.
        public bool RemoveSubscriber<T>(IEventSubscriber<T>? subscriber)
            where T : IEvent =>
            subscriber is not null && collection.RemoveSubscriber(new SimpleSubscriberDescriptor<T>(subscriber));

        public bool RemoveSubscriber<T>(Func<T, Task>? subscriber)
            where T : IEvent =>
            subscriber is not null && collection.RemoveSubscriber(new DelegateSubscriberDescriptor<T>(subscriber));

        // An instance member wins over an extension, so this call goes to the collection's own
        // RemoveSubscriber and not back here.
        public bool RemoveSubscriber(object? subscriber) =>
            subscriber is not null && collection.RemoveSubscriber(new ComplexSubscriberDescriptor(subscriber));
    }
}
