using Korvane.Engine.Animation;

namespace Korvane.Game.Menus.Popups.Chest;

/// <summary>On the chest's appearing state: tells when it is left.</summary>
public sealed class ChestAppearedDispatcher : StateBehaviour
{
    public event Action? OnChestAppeared;

    public override void WhenExited(AnimatorState state) => OnChestAppeared?.Invoke();
}

/// <summary>On the chest's opening state: tells, on every update past the moment, that the lid is off.</summary>
public sealed class ChestOpenedDispatcher : StateBehaviour
{
    public event Action? OnChestOpened;

    public float ExitNormalizedTime { get; init; } = 0.6f;

    public override void WhenUpdated(AnimatorState state, float normalizedTime)
    {
        if (normalizedTime >= ExitNormalizedTime)
            OnChestOpened?.Invoke();
    }
}

/// <summary>On the chest's disappearing state: tells, on every update past the moment, that it is nearly gone.</summary>
public sealed class ChestDisappearedDispatcher : StateBehaviour
{
    public event Action? OnChestDisappeared;

    public float ExitNormalizedTime { get; init; } = 0.99f;

    public override void WhenUpdated(AnimatorState state, float normalizedTime)
    {
        if (normalizedTime >= ExitNormalizedTime)
            OnChestDisappeared?.Invoke();
    }
}

/// <summary>The chest popup cannot show what it was given.</summary>
public sealed class ChestPopupException(string message) : Exception(message);
