using Korvane.Game.Data.Tanks;

namespace Korvane.Game.Online.Analytics;

/// <summary>The player's money.</summary>
public interface ICurrencyCollectData
{
    int IncomeCurrency { get; }
    int SoftCurrency { get; }
    int HardCurrency { get; }
}

/// <summary>The player's weapons and this turn's weapon.</summary>
public interface IWeaponCollectData
{
    int WeaponCardsLightBalance { get; }
    int WeaponCardsMediumBalance { get; }
    int WeaponCardsHeavyBalance { get; }
    string WeaponId { get; }
    int UpgradeShellCount { get; }

    /// <summary>Counts a switch only when the id differs from the last one given.</summary>
    void IncreaseWeaponSwitchedCount(string weaponId);
}

/// <summary>The player's tanks, and the player's tank at the end of the last shot.</summary>
public interface ITankCollectData
{
    int TanksAmount { get; }
    int UpgradeTanksCount { get; }
    int FuelAmountPercent { get; }
    int AimAngle { get; }
    int Power { get; }
}

/// <summary>The player, and what they did in this battle.</summary>
public interface IPlayerCollectData
{
    int BotDifficulty { get; }
    int Rank { get; }
    int RewardWatcher { get; }
    int ProgressionLoopRewardCount { get; }
    int Turns { get; }
    int TurnNumber { get; }
    int WeaponSwitch { get; }
    int WeaponSwitchPerTurn { get; }
    int BoxesFetched { get; }
    int ResultExp { get; }
    int PerfectShots { get; }
    int Movements { get; }
    int ShotsWithoutDamage { get; }
    int TotalTerrainObjectsDestroyed { get; }
    int DamageDoneEnemy { get; }
    int DamageDonePlayer { get; }
    int PlayerHP { get; }
    int EnemyHP { get; }
    int PlayerTankPower { get; }
    int EnemyTankPower { get; }
    string PlayerTank { get; }
    string EnemyTank { get; }
    string TanksFavorite { get; }
    float MatchWinrate { get; }
    int MatchCount { get; }
}

/// <summary>The current battle level.</summary>
public interface ILevelCollectData
{
    int LevelTime { get; }
    int BoxDrop { get; }
    int BoxGrab { get; }
    string Result { get; }
    string MapId { get; }
    string MapType { get; }
    string MatchType { get; }
}

/// <summary>Collects what analytics events say about the player and the battle.</summary>
public interface IDataCollectorService
    : ICurrencyCollectData,
        IWeaponCollectData,
        ITankCollectData,
        IPlayerCollectData,
        ILevelCollectData
{
    bool IsTester { get; }

    IReadOnlyList<TankProgressData> TanksProgressData { get; }

    void UpdateEventsCount(string eventId, IReadOnlyDictionary<string, object?>? parameters);
}
