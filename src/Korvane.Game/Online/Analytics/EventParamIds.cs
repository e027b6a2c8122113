/*
 * Gives the event builders and their callers one shared spelling for each parameter key, and for
 * each battle result. A caller such as EconomyAnalytics stores a value under a key and the builder
 * looks it up under the same key, so both sides have to go through the constant. Builders also
 * write the collector's values under these keys. The strings are compile-time constants, so an
 * assembly that uses them keeps the old spelling until it is rebuilt.
 */
namespace Korvane.Game.Online.Analytics;

/// <summary>The keys of event parameters and user properties, spelt as the dashboards know them.</summary>
public static class EventParamIds
{
    // Economy and menus
    public const string ValuesSource = "values_source";
    /// <summary>
    /// Goes out with both receiving and spending, while the source is copied only for receiving.
    /// </summary>
    public const string ValuesType = "values_type";
    public const string ValuesCount = "values_count";
    public const string ChestWinId = "chest_win_id";
    public const string TankId = "tank_id";
    public const string TankLvl = "tank_lvl";
    /// <summary>
    /// Holds the weapon's id in an upgrade event; a tutorial turn sends the collector's weapon
    /// under weapon_id instead.
    /// </summary>
    public const string ShellId = "shell_id";
    public const string ShellLvl = "shell_lvl";
    public const string RewardDoubleExpShow = "reward_double_exp_show";
    public const string RewardDoubleExpTap = "reward_double_exp_tap";
    public const string RewardButtonShow = "reward_button_show";
    public const string RewardButtonTap = "reward_button_tap";
    public const string ProgressionLoopRewardCount = "progression_loop_reward_count";

    // A battle
    public const string MapId = "map_id";
    public const string MapType = "map_type";
    public const string MatchType = "match_type";
    public const string MatchLength = "match_lenght";
    /// <summary>
    /// FavoriteTankDefineHelper.Process looks the tank up under this key, and counts nothing if it
    /// is missing or empty.
    /// </summary>
    public const string PlayerTank = "player_tank";
    public const string PlayerTankPower = "player_tank_power";
    public const string EnemyTank = "enemy_tank";
    public const string EnemyTankPower = "enemy_tank_power";
    public const string BotDifficulty = "bot_difficulty";
    public const string ObjectsDestroyed = "objects_destroyed";
    public const string Result = "result";
    public const string Turns = "turns";
    public const string BoxesFetched = "boxes_fetched";
    public const string PlayerHp = "player_hp";
    public const string EnemyHp = "enemy_hp";
    public const string ResultExp = "result_exp";
    public const string PerfectShots = "perfect_shots";
    /// <summary>
    /// Counts the switches of the whole fight; weapon_switch is the count for one turn.
    /// </summary>
    public const string WeaponSwitchTotal = "weapon_switch_total";
    public const string Movements = "movements";
    public const string ShotsWithoutDamage = "shots_without_damage";

    // A turn
    public const string TurnNumber = "turn_number";
    public const string Power = "power";
    public const string Angle = "angle";
    public const string WeaponId = "weapon_id";
    /// <summary>
    /// Filled from the collector's FuelAmountPercent, so it is a percentage and not a number of
    /// moves like movements.
    /// </summary>
    public const string Movement = "movement";
    public const string WeaponSwitch = "weapon_switch";
    public const string DamageDoneEnemy = "damage_done_enemy";
    public const string DamageDonePlayer = "damage_done_player";
    public const string BoxDrop = "box_drop";
    public const string BoxGrab = "box_grab";

    // The player
    public const string IsTester = "is_tester";
    public const string Rank = "rank";
    public const string CoinsBalance = "coins_balance";
    public const string CoinsIncome = "coins_income";
    public const string TanksAmount = "tanks_amount";
    public const string TanksFavorite = "tanks_favorite";
    public const string MatchWinrate = "match_winrate";
    public const string MatchCount = "match_count";
    public const string RewardWatcher = "reward_watcher";
    public const string UpgradeShellCount = "upgrade_shell_count";
    public const string UpgradeTanksCount = "upgrade_tanks_count";
    public const string WeaponCardsHeavyBalance = "weapon_cards_heavy_balance";
    public const string WeaponCardsMediumBalance = "weapon_cards_medium_balance";
    public const string WeaponCardsLightBalance = "weapon_cards_light_balance";
}

/// <summary>What analytics calls the ends of a battle.</summary>
public static class EventResultValue
{
    /// <summary>
    /// MatchFinishEventData compares the collector's result with these strings to choose which
    /// health to send, so the collector has to report exactly these.
    /// </summary>
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Draw = "draw";
    public const string Exit = "exit";
}
