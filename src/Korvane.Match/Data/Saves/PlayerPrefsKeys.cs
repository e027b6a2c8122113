/*
 * Names the entries of the save data and builds their full store keys. A constant holds only a
 * root; PlayerPrefsHelper puts the application prefix in front and, for values kept per item, the
 * item's id behind. The Saved factories call it for each entry they create, so code that uses them
 * passes bare roots. Code that goes to CustomPlayerPrefs directly must build the full key itself.
 */
namespace Korvane.Game.Data.Saves;

/// <summary>The roots of the save data's keys. They are stored on players' machines, so they never change.</summary>
public static class PlayerPrefsKeys
{
    /// <summary>
    /// Part of every key that GetFinalKey forms: with another prefix, existing entries would no
    /// longer be found and reads would give their fallbacks.
    /// </summary>
    public const string ApplicationPrefix = "korvane_2";

    // The application object uses these two without the prefix.
    public const string ApplicationVersion = "application_version";
    public const string IsGdprDataDeleted = "is_gdpr_data_deleted";

    /// <summary>
    /// Whether this entry exists matters more than its value: CommonPrefs takes its absence as the
    /// first launch, so deleting it makes the next launch count as the first again.
    /// </summary>
    public const string IsFirstLaunch = "is_first_launch";
    public const string CurrentLoaderIndex = "current_loader_index";
    /// <summary>
    /// Ends in its own underscore, unlike the other prefixes, which get theirs from the two-part
    /// GetFinalKey.
    /// </summary>
    public const string CheatsKeyPrefix = "override_dev_content_";

    public const string IncomeSoftCurrencyCount = "income_soft_currency_count";
    public const string SoftCurrencyCount = "soft_currency_count";
    public const string HardCurrencyCount = "hard_currency_count";

    public const string PlayedBattlesCount = "played_battles_count";
    public const string LastBattleCompletedDate = "last_battle_completed_date";

    public const string CurrentTankId = "current_tank_id";
    public const string CurrentTankSkinId = "current_tank_skin_id";
    public const string FavoriteTanks = "favorite_tanks";
    /// <summary>
    /// With the id t1 the full key becomes korvane_2_tank_level_t1.
    /// </summary>
    public const string TankLevelKeyPrefix = "tank_level";
    public const string TankCardsKeyPrefix = "tank_cards";
    public const string TanksUpgradeCountKey = "tanks_upgrade_count";
    public const string TankCurrentSkinKeyPrefix = "tank_current_skin";

    public const string WeaponLevelKeyPrefix = "weapon_level";
    public const string WeaponCardsKeyPrefix = "weapon_cards";
    public const string WeaponsUpgradeCountKey = "weapons_upgrade_count";

    public const string MedalsCountPrefix = "medal_count";
    public const string ChestsOpenedCountPrefix = "chests_opened_count";

    public const string ProgressionExperience = "progression_experience";
    public const string ProgressionLevel = "progression_level";
    public const string ProgressionRank = "progression_rank";
    public const string ProgressionRewards = "progression_rewards";
    public const string ProgressionEndlessExperience = "progression_endless_experience";
    /// <summary>
    /// The stored text does not follow the constant's name word for word. The text is what finds a
    /// player's data, so leave it when renaming the constant.
    /// </summary>
    public const string ProgressionEndlessLevelCounter = "progression_endless_counter";
    public const string ProgressionEndlessRewardsCollected = "progression_endless_rewards_collected";

    public const string BattleStatisticTotalBattlesCount = "battle_statistic_total_battles_count";
    public const string BattleStatisticTotalBattlesWon = "battle_statistic_total_battles_won";
    public const string BattleStatisticWinStreak = "battle_statistic_win_streak";
    public const string BattleStatisticLoseStreak = "battle_statistic_lose_streak";
    /// <summary>
    /// One entry holds the records of all tanks as a JSON dictionary keyed by tank id, so no id is
    /// added to this key.
    /// </summary>
    public const string BattleStatisticTanksData = "battle_statistic_by_tank";

    public const string LastRewardsRefreshDate = "last_rewards_refresh_date";
    public const string LastAllRewardsTakenDate = "last_all_rewards_taken_date";
    public const string ReceivedRewardsCount = "received_rewards_count";
    public const string LastRewardsRefreshPlayerRank = "last_rewards_refresh_player_rank";
    public const string LastDateTimerSkipped = "last_date_timer_skipped";

    public const string RvWatchesCount = "rv_watches_count";
    public const string LastRvWatchesExpirationDate = "last_rv_watches_expiration_date";

    public const string RewardProbabilities = "reward_probabilities";
    public const string NewTankMarkPrefix = "new_tank_mark";
    public const string TutorialsCompleted = "tutorial_completed_tutorials";
    public const string RvWatcher = "rv_watcher";
}

/// <summary>Forms the keys that tell the game's save data from the framework's entries in the same store.</summary>
public static class PlayerPrefsHelper
{
    /// <summary>
    /// Underscores inside roots and ids are not escaped, so a new root must not equal an existing
    /// root joined to an id: the root tank_level with the id x gives the same key as a bare root
    /// tank_level_x.
    /// </summary>
    public static string GetFinalKey(string keyRoot) => $"{PlayerPrefsKeys.ApplicationPrefix}_{keyRoot}";

    /// <summary>The key of a value that is kept for each tank, weapon or kind of card.</summary>
    public static string GetFinalKey(string keyRoot, string id) => GetFinalKey($"{keyRoot}_{id}");
}
