using Korvane.Engine.Tweens;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Activators;

/// <summary>Passes a contact on after a delay.</summary>
public sealed class BasicTimerActivator : Component, IDeinitializable
{
    public event Action<ContactData>? OnActivated;

    public float DelayTime { get; init; } = 0.5f;

    /// <summary>The contact will be where the weapon is by then.</summary>
    public void StartTimer() =>
        Tween.After(DelayTime, () => OnActivated?.Invoke(new ContactData(Transform.Position))).OwnedBy(this);

    public void StartTimer(ContactData contact) =>
        Tween.After(DelayTime, () => OnActivated?.Invoke(contact)).OwnedBy(this);

    public void Deinitialize() => Tween.KillAll(this);
}

/// <summary>Signals once, a set time after its start.</summary>
public sealed class TimerActivator : WeaponPart
{
    public event Action? OnActivated;

    public float DelayTime { get; init; } = 0.7f;
    public bool StartTimerOnInitialization { get; init; } = true;

    public void StartTimer() => Tween.After(DelayTime, () => OnActivated?.Invoke()).OwnedBy(this);

    protected override void WhenInitialized()
    {
        if (StartTimerOnInitialization)
            StartTimer();
    }

    protected override void WhenDeinitialized() => Tween.KillAll(this);
}

/// <summary>Signals at the end of every period, for as long as its weapon lives.</summary>
public sealed class PeriodicActivator : WeaponPart
{
    public event Action? OnActivated;

    public float RepeatTime { get; init; } = 0.3f;
    public bool StartTimerOnInitialization { get; init; } = true;

    public void StartTimer()
    {
        // One endless tween counts the periods, so that what a frame overshoots does not add up.
        var signalled = 0;
        void Count(float periods)
        {
            for (; signalled + 1 <= periods && IsInitialized; signalled++)
                OnActivated?.Invoke();
        }

        Tween.Value(0f, 1f, RepeatTime, Count).Eased(Ease.Linear).Forever(LoopStyle.Onward).OwnedBy(this);
    }

    protected override void WhenInitialized()
    {
        if (StartTimerOnInitialization)
            StartTimer();
    }

    protected override void WhenDeinitialized() => Tween.KillAll(this);
}
