/*
 * Supplies the values that analytics events report, partly read live from the save and services,
 * partly counted here from battle events. InitializeService hooks the level manager; LevelCreated
 * then resets the counters and subscribes to the new level and to the mediator, which tells whose
 * tank is acting or damaged. TurnStarted opens the counting of tank events and ShootCompleted
 * closes it and takes a snapshot of fuel, power and aim. Some counters run for the whole battle,
 * while others are cleared by ResetTurn after the player's shot.
 */
using Korvane.Game.Ads.Contracts;
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Levels;
using Korvane.Game.Data.Saves;
using Korvane.Game.Data.Tanks;
using Korvane.Game.Data.Weapons;
using Korvane.Game.Foundation;
using Korvane.Game.Framework.Advertising;
using Korvane.Game.Framework.Ioc;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Online.Analytics.Collection;

/// <summary>
/// Where the game's analytics reads its values: the save and the services for the player, and counters of its own for
/// the battle, which keep their values after it until the next battle begins.
/// </summary>
[InitQueueService(3006, typeof(IDataCollectorService))]
public sealed class DataCollectorService : IDataCollectorService, IInitializableService
{
    private static float levelStartTime;
    /// <summary>
    /// Static and not reset by a new level, so the tutorial's movement event goes out at most once
    /// per run of the game.
    /// </summary>
    private static bool isMovementEventSent;

    /// <summary>
    /// One mediator serves all the levels, so handlers left on it from an old level would count
    /// things twice.
    /// </summary>
    private readonly IEventDataMediator mediator = new EventDataMediator();
    /// <summary>
    /// Not cleared when a battle ends, so the map and match values can still be read afterwards.
    /// </summary>
    private CommonLevel? level;
    private int weaponSwitches;
    private int weaponSwitchesThisTurn;
    private int turns;
    private int movements;
    private int shotsWithoutDamage;
    private int turnNumber;
    /// <summary>
    /// Hits on the opponent by whichever side is acting; TurnStarted reads it to judge the turn
    /// before.
    /// </summary>
    private int hitsThisTurn;
    private int fuelPercent;
    private int aimAngle;
    private int power;
    private int damageToEnemy;
    private int damageToPlayer;
    /// <summary>
    /// Three stages of the weapon id: the last one the player fired, the one reported as WeaponId,
    /// and the last one chosen this turn.
    /// </summary>
    private string lastShotWeaponId = "";
    private string currentWeaponId = "";
    private string selectedWeaponId = "";
    private int boxesLanded;
    private int boxesGrabbed;
    private int boxesGrabbedInBattle;

    private static IPlayerPrefsService Prefs => CachedServices.PlayerPrefs;

    /// <summary>
    /// Before the first LevelCreated the level manager's current level is used.
    /// </summary>
    private CommonLevel Level => level ?? CachedServices.LevelManager.CurrentLevel.Required();

    public bool IsTester => false;

    /// <summary>
    /// Leaves debug tanks out, whereas TanksAmount counts them.
    /// </summary>
    public IReadOnlyList<TankProgressData> TanksProgressData =>
        CachedServices.TanksUpgrade.GetTanksProgressData(CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: true));

    public int IncomeCurrency => Prefs.SoftCurrency.IncomeCurrencyCount;
    public int SoftCurrency => Prefs.SoftCurrency.CurrencyCount;
    public int HardCurrency => Prefs.HardCurrency.CurrencyCount;

    public int WeaponCardsLightBalance => Prefs.Weapon.GetWeaponCardsCount(WeaponCardType.WeaponCardLight);
    public int WeaponCardsMediumBalance => Prefs.Weapon.GetWeaponCardsCount(WeaponCardType.WeaponCardMedium);
    public int WeaponCardsHeavyBalance => Prefs.Weapon.GetWeaponCardsCount(WeaponCardType.WeaponCardHeavy);
    public string WeaponId => currentWeaponId;
    public int UpgradeShellCount => Prefs.Weapon.GetAllWeaponsUpgradeCount();

    public int TanksAmount => CachedServices.Tanks.GetAllUnlockedTankIds(exceptDebug: false).Count;
    public int UpgradeTanksCount => Prefs.Tank.GetAllTanksUpgradeCount();
    public int FuelAmountPercent => fuelPercent;
    public int AimAngle => aimAngle;
    public int Power => power;

    public int BotDifficulty => mediator.GetBotDifficulty();
    /// <summary>
    /// The service counts ranks from 0 and the report from 1, so rank 0 is sent as 1.
    /// </summary>
    public int Rank => CachedServices.ProgressionService.Rank + 1;
    public int RewardWatcher => Prefs.Ads.IsRewardWatcher() ? 1 : 0;
    public int ProgressionLoopRewardCount => CachedServices.ProgressionService.CollectedLoopRewardsCount;
    public int Turns => turns;
    public int TurnNumber => turnNumber;
    public int WeaponSwitch => weaponSwitches;
    public int WeaponSwitchPerTurn => weaponSwitchesThisTurn;
    public int BoxesFetched => boxesGrabbedInBattle;
    public int ResultExp => CachedServices.ExperienceBonusService.GetTotalExperienceBonus();
    public int PerfectShots => CachedServices.ExperienceBonusService.GetPerfectShotsCounter();
    public int Movements => movements;
    public int ShotsWithoutDamage => shotsWithoutDamage;
    public int TotalTerrainObjectsDestroyed => Level.TotalTerrainObjectsDestroyed;
    public int DamageDoneEnemy => damageToEnemy;
    public int DamageDonePlayer => damageToPlayer;
    public int PlayerHP => mediator.GetHealthPercent(isPlayer: true);
    public int EnemyHP => mediator.GetHealthPercent(isPlayer: false);
    public int PlayerTankPower => mediator.GeTankPower(isPlayer: true);
    public int EnemyTankPower => mediator.GeTankPower(isPlayer: false);
    public string PlayerTank => mediator.GetTankId(isPlayer: true);
    public string EnemyTank => mediator.GetTankId(isPlayer: false);
    public string TanksFavorite => FavoriteTankDefineHelper.TankId;
    /// <summary>
    /// A win rate of 0.5 is reported as 50.
    /// </summary>
    public float MatchWinrate => Prefs.BattleStatistic.WinRate * 100;
    public int MatchCount => Prefs.BattleStatistic.TotalBattlesCount;

    /// <summary>
    /// Worked out at each read and cut to a whole number, not rounded: 59.9 gives 59.
    /// </summary>
    public int LevelTime => (int)(Time.Elapsed - levelStartTime);
    public int BoxDrop => boxesLanded;
    public int BoxGrab => boxesGrabbed;
    public string Result => mediator.Result;
    public string MapId => Level.CurrentColorSchemeId ?? "";
    public string MapType => Level.TerrainId ?? "";
    public string MatchType => Level.Type;

    public void InitializeService(
        IServiceContainer container,
        Action onCompleteCallback,
        Action<IInitializableService, InitializationStatus> onErrorCallback
    )
    {
        // Once for the whole run: the ad manager starts before the collector and lives as long.
        container.GetRequiredService<IAdvertisingManager>().OnAdShow += AdShown;
        var levels = container.GetRequiredService<ILevelManager>();
        levels.OnLevelCreated += LevelCreated;
        // A level can be both finished and destroyed. The second Unsubscribe does no harm, because
        // removing a handler that is already gone has no effect.
        levels.OnLevelFinished += (finished, _) => Unsubscribe(finished);
        levels.OnLevelDestroyed += Unsubscribe;
        onCompleteCallback();
    }

    /// <summary>The first rewarded video shown makes the player a watcher for good, however it ends.</summary>
    private static void AdShown(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.RewardedVideo && !Prefs.Ads.IsRewardWatcher())
            Prefs.Ads.SetRewardWatcher();
    }

    public void IncreaseWeaponSwitchedCount(string weaponId)
    {
        // Choosing the same weapon again is no switch: A, A, B counts 2. ResetTurn empties the
        // remembered id, so the first choice after it counts even if the weapon is the same as
        // before.
        if (weaponId == selectedWeaponId)
            return;
        selectedWeaponId = weaponId;
        weaponSwitches++;
        weaponSwitchesThisTurn++;
    }

    public void UpdateEventsCount(string eventId, IReadOnlyDictionary<string, object?>? parameters)
    {
        // These totals cover the player's whole history, not one battle; other event ids change
        // nothing.
        switch (eventId)
        {
            case AnalyticsEvents.UpgradeTank:
                Prefs.Tank.IncreaseAllTanksUpgradeCount();
                break;
            case AnalyticsEvents.UpgradeShell:
                Prefs.Weapon.IncreaseAllWeaponsUpgradeCount();
                break;
            case AnalyticsEvents.MatchFinish:
                FavoriteTankDefineHelper.Process(parameters);
                break;
        }
    }

    private void LevelCreated(CommonLevel created)
    {
        // The previous level must be released first, since its handlers sit on the shared mediator
        // as well.
        Unsubscribe(level);
        level = created;
        // Points the mediator at the new level's teams before any of its events can arrive.
        mediator.Initialize(new EventDataMediatorSettings(created.TeamManager));
        mediator.OnOpponentTankDamaged += OpponentDamaged;
        mediator.OnActingTankDamaged += ActingDamaged;
        mediator.OnActingTankMoveStarted += MoveStarted;
        levelStartTime = Time.Elapsed;
        created.LevelFlowEvents.OnTurnStarted += TurnStarted;
        created.LevelFlowEvents.OnShootCompleted += ShootCompleted;
        created.LevelFlowEvents.OnShotStarted += ShotStarted;
        created.BonusBoxEvents.OnBonusBoxCollected += BoxCollected;
        created.BonusBoxEvents.OnBonusBoxLanded += BoxLanded;

        (weaponSwitches, boxesGrabbedInBattle, turns, movements, shotsWithoutDamage) = (0, 0, 0, 0, 0);
        (turnNumber, hitsThisTurn, fuelPercent, aimAngle) = (0, 0, 0, 0);
        ResetTurn();
        // Tank events stay off until the first turn starts.
        mediator.SubscribeTankEvents(false);
    }

    private void Unsubscribe(CommonLevel? ended)
    {
        // Null when no level has been created before.
        if (ended is null)
            return;
        mediator.OnOpponentTankDamaged -= OpponentDamaged;
        mediator.OnActingTankDamaged -= ActingDamaged;
        mediator.OnActingTankMoveStarted -= MoveStarted;
        mediator.SubscribeTankEvents(false);
        ended.LevelFlowEvents.OnTurnStarted -= TurnStarted;
        ended.LevelFlowEvents.OnShootCompleted -= ShootCompleted;
        ended.LevelFlowEvents.OnShotStarted -= ShotStarted;
        ended.BonusBoxEvents.OnBonusBoxCollected -= BoxCollected;
        ended.BonusBoxEvents.OnBonusBoxLanded -= BoxLanded;
    }

    /// <summary>
    /// Runs at the start of a battle and after each shot of the player, not after the bot's. What
    /// is counted in the bot's turn, such as boxes landing, therefore adds to the player's next
    /// turn.
    /// </summary>
    private void ResetTurn()
    {
        (damageToEnemy, damageToPlayer, boxesLanded, boxesGrabbed, weaponSwitchesThisTurn) = (0, 0, 0, 0, 0);
        (lastShotWeaponId, currentWeaponId, selectedWeaponId) = ("", "", "");
    }

    private void TurnStarted(TankEntity acting)
    {
        turnNumber++;
        // When the bot's turn starts, hitsThisTurn still holds the turn before. If the player's
        // turn ended with 0 hits, shotsWithoutDamage goes up by one. The count must therefore be
        // read before it is cleared below.
        if (acting.TankActorType != TankActorType.Ai)
            turns++;
        else if (hitsThisTurn == 0)
            shotsWithoutDamage++;
        hitsThisTurn = 0;
        mediator.SubscribeTankEvents(true);
    }

    private void OpponentDamaged(TankDamageData damage)
    {
        // Counted for both sides, while the damage below is added only when the player is acting.
        hitsThisTurn++;
        if (mediator.IsActingTankPlayer())
            damageToEnemy += EventDataMediator.Round(damage.ClampedDamage);
    }

    private void ActingDamaged(TankDamageData damage)
    {
        // Fed by the acting tank's damage event alone, and only when the damaged tank is the
        // player's.
        if (mediator.IsPlayerTankDamaged(damage))
            damageToPlayer += EventDataMediator.Round(damage.ClampedDamage);
    }

    private void MoveStarted()
    {
        if (!mediator.IsActingTankPlayer())
            return;
        movements++;
        // The Level.LevelId check comes on top of the count: movements goes up on every level, the
        // tutorial event is for this one only.
        if (Level.LevelId == 1 && !isMovementEventSent)
        {
            isMovementEventSent = true;
            CachedServices.CustomAnalyticsService?.SendEvent(TutorialAnalyticsEvents.Fight2PlayerMovement);
        }
    }

    private void ShotStarted(ShotData shot)
    {
        // The bot's shots are ignored, so the id is that of the player's own weapon.
        if (mediator.IsPlayerTankShotStarted(shot))
            lastShotWeaponId = shot.WeaponId;
    }

    private void ShootCompleted()
    {
        // Damage and movement after this point are not counted until the next turn starts.
        mediator.SubscribeTankEvents(false);
        // A player who fires without choosing a weapon this turn has no selected id, so the weapon
        // of the shot is used.
        currentWeaponId = selectedWeaponId.Length > 0 ? selectedWeaponId : lastShotWeaponId;
        // The player's values are taken at the end of every shot, the bot's included, and stay
        // until the next one.
        fuelPercent = mediator.GetPlayerFuelPercent();
        power = mediator.GetPlayerPowerPercent();
        aimAngle = mediator.GetPlayerAimAngle();
        var isPlayer = mediator.IsActingTankPlayer();
        // No event is sent when the helper has no id for this turn.
        if (isPlayer && TutorialEventDefineHelper.GetFightTurnIdByLevel() is { Length: > 0 } turnEvent)
            CachedServices.CustomAnalyticsService?.SendEvent(turnEvent);
        // Has to follow the send above, so that the turn's values can still be read while the
        // event goes out.
        if (isPlayer)
            ResetTurn();
    }

    /// <summary>
    /// Counts in either side's turn, unlike the collecting below.
    /// </summary>
    private void BoxLanded(BonusBoxData box) => boxesLanded++;

    private void BoxCollected(BonusBoxData box)
    {
        if (!mediator.IsActingTankPlayer())
            return;
        // Cleared with the turn, while boxesGrabbedInBattle runs on until the next level is
        // created.
        boxesGrabbed++;
        boxesGrabbedInBattle++;
    }
}
