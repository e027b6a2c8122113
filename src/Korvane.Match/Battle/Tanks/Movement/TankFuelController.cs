/*
 * Drains a tank's fuel over time while IsReductionAvailable is set, and reports through the tank
 * events when none is left. Initialize fills the tank and registers with the updater, which then
 * drives CustomUpdate until Deinitialize unregisters it. The distance still open to the tank
 * follows from the same drain rate and the motion controller's top speed.
 */
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Battle.Tanks.Movement;

/// <summary>The fuel that limits how long a tank drives in one turn.</summary>
public sealed class TankFuelController : Component, IUpdatable
{
    private float baseReductionRatio;
    private ITankEvents? tankEvents;
    private TankMotionController? motionController;

    /// <summary>A drive to the last drop leaves it a little below 0.</summary>
    public float CurrentAmount { get; private set; }

    public float MaxAmount { get; private set; }

    /// <summary>Whether the fuel is draining.</summary>
    public bool IsReductionAvailable { get; set; }

    /// <summary>
    /// Scales the drain: a base ratio of 10 at 0.5 costs 5 a second, so 20 fuel lasts 4 seconds.
    /// </summary>
    public float FuelReductionMultiplier { get; set; } = 1;

    /// <summary>Fuel a second.</summary>
    public float FuelReductionRatio => baseReductionRatio * FuelReductionMultiplier;

    public float MovementSpeed => motionController.Required().TopSpeed;
    public bool HasAvailableFuel => CurrentAmount > 0;

    /// <summary>Along the ground, at top speed.</summary>
    public float AvailableDistance => MovementSpeed * CurrentAmount / FuelReductionRatio;

    public void Initialize(
        float fuelReductionRatio,
        float fuelAmount,
        ITankEvents tankEvents,
        TankMotionController motionController
    )
    {
        (baseReductionRatio, this.tankEvents, this.motionController) = (
            fuelReductionRatio,
            tankEvents,
            motionController
        );
        CurrentAmount = MaxAmount = fuelAmount;
        (IsReductionAvailable, FuelReductionMultiplier) = (false, 1);
        MatchServices.Updater.Register(this);
    }

    public void Deinitialize() => MatchServices.Updater.Unregister(this);

    public void CustomUpdate(float deltaTime)
    {
        if (!IsReductionAvailable)
            return;
        // Checked before draining, so the update that empties the tank reports nothing; the next
        // one does, and so does each later one while the drain stays on and the fuel is not
        // refreshed.
        CheckRemainingFuel();
        ApplyReducing(deltaTime);
    }

    public void RefreshFuel() => CurrentAmount = MaxAmount;

    private void CheckRemainingFuel()
    {
        if (!HasAvailableFuel)
            tankEvents.Required().DispatchOnFuelRanOut();
    }

    private void ApplyReducing(float deltaTime) => CurrentAmount -= FuelReductionRatio * deltaTime;
}
