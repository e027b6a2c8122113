using Korvane.Game.Opponent.Graves;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Tanks;

/// <summary>The listening side of <see cref="TankEvents"/>.</summary>
public interface IReadOnlyTankEvents
{
    event Action? OnMoveStarted;

    event Action? OnMoveFinished;

    event Action? OnFuelRefreshRequested;

    /// <summary>Raised when the fuel ends on a drive, and on every attempt to set off without any.</summary>
    event Action? OnFuelRanOut;

    event Action<TankDamageData>? OnTankDamaged;

    /// <summary>The first step of a death. The tank blows up a moment later, and then asks for its grave.</summary>
    event Action<TankController>? OnTankKilled;

    event Action<TankGraveData>? OnTankGraveRequested;

    event Action<TankController>? OnTankDeathCompleted;

    event Action? OnMovementBlockingChanged;
}

/// <summary>The raising side of <see cref="TankEvents"/>.</summary>
public interface ITankEvents : IReadOnlyTankEvents
{
    void StartMove();

    void FinishMove();

    void RefreshFuel();

    void DispatchOnFuelRanOut();

    void SendTankDamaged(TankDamageData data);

    void KillTank(TankController target);

    void RequestTankGrave(TankGraveData data);

    void CompleteTankDeath(TankController target);

    void SendMovementBlockingChanged();
}

/// <summary>What one tank tells the rest of the battle.</summary>
public sealed class TankEvents : ITankEvents
{
    public event Action? OnMoveStarted;
    public event Action? OnMoveFinished;
    public event Action? OnFuelRefreshRequested;
    public event Action? OnFuelRanOut;
    public event Action<TankDamageData>? OnTankDamaged;
    public event Action<TankController>? OnTankKilled;
    public event Action<TankGraveData>? OnTankGraveRequested;
    public event Action<TankController>? OnTankDeathCompleted;
    public event Action? OnMovementBlockingChanged;

    public void StartMove() => OnMoveStarted?.Invoke();

    public void FinishMove() => OnMoveFinished?.Invoke();

    public void RefreshFuel() => OnFuelRefreshRequested?.Invoke();

    public void DispatchOnFuelRanOut() => OnFuelRanOut?.Invoke();

    public void SendTankDamaged(TankDamageData data) => OnTankDamaged?.Invoke(data);

    public void KillTank(TankController target) => OnTankKilled?.Invoke(target);

    public void RequestTankGrave(TankGraveData data) => OnTankGraveRequested?.Invoke(data);

    public void CompleteTankDeath(TankController target) => OnTankDeathCompleted?.Invoke(target);

    public void SendMovementBlockingChanged() => OnMovementBlockingChanged?.Invoke();
}
