using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Flow.Emulation;

/// <summary>One finished battle of a run.</summary>
/// <param name="Result">For the left tank.</param>
/// <param name="Turns">The turns begun, of both sides together.</param>
/// <param name="ReachedRoundLimit">Whether the battle was called a draw for going on too long.</param>
/// <param name="LeftTankId">The tank that fought on the left, which a sweep draws afresh for each battle.</param>
/// <param name="RightTankId">And on the right.</param>
public readonly record struct EmulatedBattle(
    LevelResultType Result,
    int Turns,
    bool ReachedRoundLimit,
    string LeftTankId,
    string RightTankId
);

/// <summary>Listens to the battles of an emulator run, keeps their statistics and ends those that drag on.</summary>
public sealed class BattleEmulatorManager(BattleEmulatorConfig config)
{
    private readonly BattleEmulatorLogger logger = new();
    private readonly List<EmulatedBattle> battles = [];
    private TankStats? left;
    private TankStats? right;
    private TeamManager? teams;
    private int roundsCounter;
    private int turnsCounter;
    private bool isRoundLimitReached;

    /// <summary>The weapon of the shot under way; none between shots.</summary>
    private string? usedWeaponId;
    private float damageCounter;

    public event Action? OnBattleFinished;

    public BattleEmulatorConfig Config => config;

    /// <summary>The battles finished so far.</summary>
    public int BattleCounter { get; private set; }

    /// <summary>The turns, of both sides together, that the battle under way has begun.</summary>
    public int TurnCounter => turnsCounter;

    /// <summary>Who fights in the battle under way, when the run draws each battle afresh.</summary>
    public string? Match { get; set; }

    public bool IsBattleCountReached => BattleCounter >= config.BattlesCount;

    public IReadOnlyList<EmulatedBattle> Battles => battles;

    /// <summary>None until the run has begun.</summary>
    public string? LogPath => logger.Path;

    private TankStats ActingStats => (teams.Required().LeftTeamIsActive ? left : right).Required();

    public void Initialize()
    {
        logger.CreateLogFile(config);
        left = new TankStats("Tank1", config.LeftTankId, config.LeftTankUpgradesLevel, config.LeftAiDifficulty);
        right = new TankStats("Tank2", config.RightTankId, config.RightTankUpgradesLevel, config.RightAiDifficulty);
    }

    /// <summary>The battle's hubs die with its level, and these listeners with them.</summary>
    public void StartBattle(TeamManager teamManager, ILevelFlowEvents levelFlowEvents)
    {
        (teams, roundsCounter, usedWeaponId) = (teamManager, 0, null);
        (turnsCounter, isRoundLimitReached) = (0, false);
        levelFlowEvents.OnTurnStarted += _ => turnsCounter++;
        logger.LogLevelStart(BattleCounter, Match);
        levelFlowEvents.OnShotStarted += shot => (usedWeaponId, damageCounter) = (shot.WeaponId, 0);
        levelFlowEvents.OnShootCompleted += RecordShot;
        levelFlowEvents.OnPostTurnStarted += _ => CountRound(levelFlowEvents);
        teamManager.LeftTankEntity.TankController.ReadOnlyTankEvents.OnTankDamaged += damage =>
            RecordDamage(left.Required(), damage);
        teamManager.RightTankEntity.TankController.ReadOnlyTankEvents.OnTankDamaged += damage =>
            RecordDamage(right.Required(), damage);
    }

    public void FinishBattle(LevelResultType result)
    {
        BattleCounter++;
        var sides = teams.Required();
        battles.Add(
            new(
                result,
                turnsCounter,
                isRoundLimitReached,
                sides.LeftTankEntity.TankController.Data.Config.Id,
                sides.RightTankEntity.TankController.Data.Config.Id
            )
        );
        if (result == LevelResultType.Draw)
            logger.LogDrawResult();
        else if (result == LevelResultType.Success)
            RecordWin(left.Required(), teams.Required().LeftTankEntity, shots: roundsCounter / 2 + 1);
        else
            RecordWin(right.Required(), teams.Required().RightTankEntity, shots: roundsCounter / 2);
        OnBattleFinished?.Invoke();
    }

    public void LogAggregatedStats() =>
        logger.LogAggregatedStats(
            config.BattlesCount,
            left.Required().Describe(config.BattlesCount),
            right.Required().Describe(config.BattlesCount)
        );

    private void RecordDamage(TankStats victim, TankDamageData damage)
    {
        if (usedWeaponId is null)
            logger.LogDamage(victim.TankName, damage.DamageSourceId, damage.FullDamage);
        else if (victim != ActingStats)
            damageCounter += damage.FullDamage;
    }

    private void RecordShot()
    {
        if (usedWeaponId is null)
            return;
        ActingStats.AddShot(usedWeaponId, damageCounter);
        logger.LogShoot(ActingStats.TankName, usedWeaponId, damageCounter);
        usedWeaponId = null;
    }

    private void CountRound(ILevelFlowEvents levelFlowEvents)
    {
        if (++roundsCounter >= config.MaxRoundsInBattle && !teams.Required().IsFinished)
        {
            isRoundLimitReached = true;
            levelFlowEvents.FinishLevel(LevelResultType.Draw);
        }
    }

    private void RecordWin(TankStats winner, TankEntity entity, int shots)
    {
        winner.AddWin(entity.TankController.HealthPoints, shots);
        logger.LogLevelResult(winner.TankName, entity.TankController.HealthPoints);
    }
}
