/*
 * Turns one battle's live state into the rounded numbers, ids and flags that analytics reports,
 * and passes on its tanks' damage and movement events. Initialize must come first, because the
 * readers go through Teams, which throws while no battle is set. SubscribeTankEvents then hooks
 * the tank acting at that moment and its opponent, and the Relay methods raise the mediator's own
 * events. The hooks don't follow the turn, so it has to be called again when the acting tank
 * changes.
 */
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Online.Analytics.Extensions;
using Korvane.Game.Opponent.Matchmaking;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Online.Analytics.Collection;

/// <summary>The collector's window onto one battle's teams: which tank is the player's, and what its tanks report.</summary>
public interface IEventDataMediator
{
    void Initialize(IEventDataMediatorSettings settings);

    int GetHealthPercent(bool isPlayer);

    string GetTankId(bool isPlayer);

    int GeTankPower(bool isPlayer);

    int GetBotDifficulty();

    int GetPlayerFuelPercent();

    int GetPlayerPowerPercent();

    int GetPlayerAimAngle();

    bool IsActingTankPlayer();

    bool IsPlayerTankDamaged(TankDamageData damage);

    bool IsPlayerTankShotStarted(ShotData shot);

    string Result { get; }

    event Action<TankDamageData>? OnOpponentTankDamaged;

    event Action<TankDamageData>? OnActingTankDamaged;

    event Action? OnActingTankMoveStarted;

    void SubscribeTankEvents(bool subscribe);
}

public interface IEventDataMediatorSettings
{
    TeamManager TeamManager { get; }
}

public sealed record EventDataMediatorSettings(TeamManager TeamManager) : IEventDataMediatorSettings;

/// <inheritdoc cref="IEventDataMediator"/>
public sealed class EventDataMediator : IEventDataMediator
{
    public const string TankIdTestValue = "tank_id_test_value";

    private TeamManager? teamManager;
    /// <summary>
    /// The tanks hooked at the last subscription, kept because another tank may be acting by the
    /// time the handlers must come off.
    /// </summary>
    private (TankController Acting, TankController Opponent)? subscribed;

    public event Action<TankDamageData>? OnOpponentTankDamaged;

    public event Action<TankDamageData>? OnActingTankDamaged;

    public event Action? OnActingTankMoveStarted;

    private TeamManager Teams => teamManager ?? throw new InvalidOperationException("The mediator has no battle.");

    public string Result => ResultNameExtension.Validate(Teams.Result);

    public void Initialize(IEventDataMediatorSettings settings)
    {
        // Handlers come off the former battle's tanks before the manager is replaced. The new
        // battle has none until SubscribeTankEvents(true) is called.
        SubscribeTankEvents(false);
        teamManager = settings.TeamManager;
    }

    public int GetHealthPercent(bool isPlayer)
    {
        var tank = Teams.AllTankEntities[isPlayer ? 0 : 1].TankController;
        return Round(tank.HealthPoints * 100 / tank.MaxHealthPoints);
    }

    public string GetTankId(bool isPlayer) => GetTankData(isPlayer)?.TankId ?? TankIdTestValue;

    public int GeTankPower(bool isPlayer) => GetTankData(isPlayer)?.Power ?? int.MinValue;

    /// <exception cref="InvalidCastException">The computer's side was not made as a computer's.</exception>
    public int GetBotDifficulty() =>
        GetTankData(isPlayer: false) is { } data ? ((IAiTankCreationData)data).AiDifficulty : int.MinValue;

    /// <summary>
    /// The share of fuel already spent, not what is left: with 150 of 200 left, 50 is used and the
    /// result is 25. A tank without fuel capacity gives 0.
    /// </summary>
    public int GetPlayerFuelPercent()
    {
        var tank = PlayerTank;
        var used = Round(tank.MaxFuelAmount - tank.CurrentFuelAmount);
        return tank.MaxFuelAmount > 0 ? Round(used / tank.MaxFuelAmount * 100) : 0;
    }

    public int GetPlayerPowerPercent() =>
        Round(PlayerTank.AimHandler.LocalAimVector.Length() / AimScale(PlayerTank) * 100);

    /// <summary>Counter-clockwise from the way the tank faces.</summary>
    public int GetPlayerAimAngle()
    {
        var tank = PlayerTank;
        var aim = tank.AimHandler.WorldAimVector;
        var right = tank.Transform.Right;
        var forward = tank.Direction == TankDirection.Right ? right : -right;
        // Cross and dot product give a signed angle from -180 to 180 degrees. The sign is turned
        // for a tank facing left, so on level ground an aim of (1, 1) facing right and one of (-1,
        // 1) facing left both give 45.
        var angle = MathF.Atan2(forward.X * aim.Y - forward.Y * aim.X, Vector2.Dot(forward, aim)) * 180 / MathF.PI;
        return Round(tank.Direction == TankDirection.Right ? angle : -angle);
    }

    public bool IsActingTankPlayer() => Teams.ActingTankEntityOrNull?.TankActorType == TankActorType.Player;

    /// <summary>
    /// True when the player's acting tank fired the shot, whichever tank was hit. With no acting
    /// tank two nulls could compare equal, but IsActingTankPlayer is then false.
    /// </summary>
    public bool IsPlayerTankDamaged(TankDamageData damage) =>
        ReferenceEquals(damage.Shooter, Teams.ActingTankEntityOrNull?.TankController) && IsActingTankPlayer();

    public bool IsPlayerTankShotStarted(ShotData shot) =>
        ReferenceEquals(shot.Shooter, Teams.ActingTankEntityOrNull?.TankController) && IsActingTankPlayer();

    public void SubscribeTankEvents(bool subscribe)
    {
        // Unhooking the stored pair first keeps a repeated call with true from hooking a tank
        // twice.
        if (subscribed is var (acting, opponent))
        {
            opponent.ReadOnlyTankEvents.OnTankDamaged -= RelayOpponentDamaged;
            acting.ReadOnlyTankEvents.OnTankDamaged -= RelayActingDamaged;
            acting.ReadOnlyTankEvents.OnMoveStarted -= RelayMoveStarted;
            subscribed = null;
        }
        // Reads the field instead of Teams, so subscribing without a battle returns quietly rather
        // than throwing.
        if (!subscribe || teamManager?.ActingTankEntityOrNull is not { } entity)
            return;
        var pair = (entity.TankController, teamManager.OpponentTankEntity.TankController);
        pair.Item2.ReadOnlyTankEvents.OnTankDamaged += RelayOpponentDamaged;
        pair.Item1.ReadOnlyTankEvents.OnTankDamaged += RelayActingDamaged;
        pair.Item1.ReadOnlyTankEvents.OnMoveStarted += RelayMoveStarted;
        subscribed = pair;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    internal static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private TankController PlayerTank
    {
        get
        {
            var acting = Teams.ActingTankEntity;
            return acting.TankActorType == TankActorType.Player
                ? acting.TankController
                : Teams.OpponentTankEntity.TankController;
        }
    }

    /// <summary>The aim's length at full power.</summary>
    private static float AimScale(TankController tank) => tank.AimHandler.MagnitudeToMaxStrength;

    /// <summary>
    /// Takes the first entry of the wanted actor type; on null the callers return their fallback
    /// values.
    /// </summary>
    private ITankCreationData? GetTankData(bool isPlayer) =>
        Teams.MatchmakingData.Values.FirstOrDefault(data =>
            data.ActorType == (isPlayer ? TankActorType.Player : TankActorType.Ai)
        );

    private void RelayOpponentDamaged(TankDamageData damage) => OnOpponentTankDamaged?.Invoke(damage);

    private void RelayActingDamaged(TankDamageData damage) => OnActingTankDamaged?.Invoke(damage);

    private void RelayMoveStarted() => OnActingTankMoveStarted?.Invoke();
}
