/*
 * Fills a bar with the share of fuel that the steered tank has left. WhenTankChanged moves the
 * event subscriptions and the registration for updates from the previous tank to the new one, and
 * CustomUpdate copies the fuel only while isRefreshingAvailable is set. A turn with visible
 * controls or the start of a move sets that flag, the end of a move clears it, and a refill
 * request animates the bar to full.
 */
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Updating;

namespace Korvane.Game.Ui.Hud.Gauges;

/// <summary>Shows the player's fuel. It reads the tank from the start of a turn, and after the first stop only on the move.</summary>
public sealed class FuelBarController : PlayerControl, IUpdatable
{
    private bool isRefreshingAvailable;

    public required Image FuelBar { get; init; }
    public required float FuelRefreshingDuration { get; init; }

    public override void OnShow()
    {
        base.OnShow();
        LevelFlowEvents.OnTurnStarted += StartTurn;
    }

    public override void OnHidden()
    {
        LevelFlowEvents.OnTurnStarted -= StartTurn;
        base.OnHidden();
        Tween.KillAll(this);
    }

    public void CustomUpdate(float deltaTime)
    {
        if (isRefreshingAvailable && SteeredTank is { } tank)
            FuelBar.FillAmount = tank.CurrentFuelAmount / tank.MaxFuelAmount;
    }

    protected override void WhenTankChanged(TankController? previous)
    {
        // Mirrors the subscriptions below; a handler left behind would let the previous tank's
        // moves still drive this bar.
        if (previous is not null)
        {
            previous.ReadOnlyTankEvents.OnMoveStarted -= Follow;
            previous.ReadOnlyTankEvents.OnMoveFinished -= StopFollowing;
            previous.ReadOnlyTankEvents.OnFuelRefreshRequested -= Refill;
            CachedServices.Updater.Unregister(this);
        }
        if (SteeredTank is { } tank)
        {
            tank.ReadOnlyTankEvents.OnMoveStarted += Follow;
            tank.ReadOnlyTankEvents.OnMoveFinished += StopFollowing;
            tank.ReadOnlyTankEvents.OnFuelRefreshRequested += Refill;
            CachedServices.Updater.Register(this);
        }
        IsHidden = SteeredTank is null;
    }

    private void StartTurn(TankEntity tankEntity)
    {
        if (tankEntity.PresentationSettings.IsControlsVisible)
            Follow();
    }

    private void Follow()
    {
        // Ends a running refill at once, so that its remaining steps cannot overwrite the fuel
        // read from here on.
        Tween.CompleteAll(this);
        isRefreshingAvailable = true;
    }

    private void StopFollowing() => isRefreshingAvailable = false;

    /// <summary>
    /// Runs from the fill now shown up to 1 without reading the tank. Being owned by this object,
    /// it can be completed by Follow and killed by OnHidden.
    /// </summary>
    private void Refill() =>
        Tween.Value(FuelBar.FillAmount, 1, FuelRefreshingDuration, fill => FuelBar.FillAmount = fill, this);
}
