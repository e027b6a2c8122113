namespace Korvane.Game.Foundation.Updating;

/// <summary>Is called every frame while it is registered with the updater.</summary>
public interface IUpdatable
{
    void CustomUpdate(float deltaTime);
}

/// <summary>Is called every fixed step while it is registered with the updater.</summary>
public interface IFixedUpdatable
{
    void CustomFixedUpdate(float fixedDeltaTime);
}

/// <summary>Is called after every frame while it is registered with the updater.</summary>
public interface ILateUpdatable
{
    void CustomLateUpdate(float deltaTime);
}

/// <summary>The source of the game's per-frame calls, made in order of registration and never while it is paused.</summary>
/// <remarks>A change during a tick counts from the next one: an object just unregistered may be called once more.</remarks>
public interface IUpdaterService : IUpdatable, IFixedUpdatable, ILateUpdatable
{
    /// <summary>Adds a call of each kind that the object implements. Registering twice gives two calls.</summary>
    void Register(object obj);

    /// <summary>Takes back the object's latest registration, if it has one.</summary>
    void Unregister(object obj);
}
