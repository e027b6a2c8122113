using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Battle.Events;

/// <summary>The end of a battle: all that the game outside it needs of <see cref="LevelFlowEvents"/>.</summary>
public interface IBaseLevelEvents
{
    event Action<LevelResultType>? OnLevelFinished;

    void FinishLevel(LevelResultType result);
}

/// <summary>The listening side of <see cref="LevelFlowEvents"/>, in the order of a turn.</summary>
public interface IReadOnlyLevelFlowEvents : IBaseLevelEvents
{
    event Action<TankEntity>? OnTurnStarted;

    event Action<TankEntity>? OnPlayerActionStarted;

    event Action? OnPlayerActionReadyToComplete;

    /// <summary>Before <see cref="OnPlayerActionCompleted"/> when the tank stands still, after it when it must brake.</summary>
    event Action<ShotData>? OnShotStarted;

    event Action? OnPlayerActionCompleted;

    event Action? OnShootCompleted;

    event Action<TankEntity>? OnPostTurnStarted;

    event Action? OnSwitchPlayerState;
}

/// <summary>The raising side of <see cref="LevelFlowEvents"/>.</summary>
public interface ILevelFlowEvents : IReadOnlyLevelFlowEvents
{
    void StartTurn(TankEntity tankEntity);

    void StartPlayerAction(TankEntity tankEntity);

    void PrepareToCompletePlayerAction();

    void StartShot(ShotData shotData);

    void CompletePlayerAction();

    void CompleteShot();

    void StartPostTurn(TankEntity tankEntity);

    void SwitchPlayerState();
}

/// <summary>The rhythm of one battle's turns. It only passes events on: it knows neither their order nor the state.</summary>
public sealed class LevelFlowEvents : ILevelFlowEvents
{
    public event Action<TankEntity>? OnTurnStarted;
    public event Action<TankEntity>? OnPlayerActionStarted;
    public event Action? OnPlayerActionReadyToComplete;
    public event Action<ShotData>? OnShotStarted;
    public event Action? OnPlayerActionCompleted;
    public event Action? OnShootCompleted;
    public event Action<TankEntity>? OnPostTurnStarted;
    public event Action? OnSwitchPlayerState;
    public event Action<LevelResultType>? OnLevelFinished;

    public void StartTurn(TankEntity tankEntity) => OnTurnStarted?.Invoke(tankEntity);

    public void StartPlayerAction(TankEntity tankEntity) => OnPlayerActionStarted?.Invoke(tankEntity);

    public void PrepareToCompletePlayerAction() => OnPlayerActionReadyToComplete?.Invoke();

    public void StartShot(ShotData shotData) => OnShotStarted?.Invoke(shotData);

    public void CompletePlayerAction() => OnPlayerActionCompleted?.Invoke();

    public void CompleteShot() => OnShootCompleted?.Invoke();

    public void StartPostTurn(TankEntity tankEntity) => OnPostTurnStarted?.Invoke(tankEntity);

    public void SwitchPlayerState() => OnSwitchPlayerState?.Invoke();

    public void FinishLevel(LevelResultType result) => OnLevelFinished?.Invoke(result);
}
