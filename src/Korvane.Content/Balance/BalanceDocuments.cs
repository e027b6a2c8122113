/*
 * Builds a template whose root gets one ExternalGameSettingsService, with JSON documents from the
 * Balance folder assigned to its properties. The ready-made template reads through ContentFiles,
 * while ServiceReading lets a caller supply another source for the same set of paths. Settings
 * that have a Dev property take a second document of the same name from the Development subfolder.
 */
using Korvane.Engine.Assets;
using Korvane.Game.Data.Balance;

namespace Korvane.Content.Balance;

/// <summary>The JSON files of this folder, handed to the service that reads them.</summary>
public static class BalanceDocuments
{
    public static readonly Template<ExternalGameSettingsService> Service = ServiceReading(ContentFiles.Document);

    /// <param name="open">Gives the document at a path such as "Balance/pools.json".</param>
    public static Template<ExternalGameSettingsService> ServiceReading(Func<string, TextAsset> open)
    {
        // The documents are opened inside the lambda, as the service is created, so a failing open
        // surfaces there, and each run of the lambda opens them again.
        return new Template<ExternalGameSettingsService>(
            "Services/ExternalGameSettings",
            root =>
                root.Add(
                    new ExternalGameSettingsService
                    {
                        WeaponSettingsJson = Json("weapon_settings"),
                        DevWeaponSettingsJson = Json("Development/weapon_settings"),
                        WeaponConfigsJson = Json("weapon_configs"),
                        DevWeaponConfigsJson = Json("Development/weapon_configs"),
                        TankConfigsJson = Json("tank_configs"),
                        DevTankConfigsJson = Json("Development/tank_configs"),
                        PoolItemsJson = Json("pools"),
                        PoolConfigJson = Json("pool_configs"),
                        ItemIdsJson = Json("item_ids"),
                        BonusBoxGeneralSettingsJson = Json("crate_rules"),
                        BonusBoxSpawnSettingsJson = Json("crate_places"),
                        ProgressionSettingsJson = Json("progression"),
                        TotalTankPowerJson = Json("tank_power"),
                        TankPowerPercentsJson = Json("power_shares"),
                        WeaponUpgradeCostJson = Json("weapon_prices"),
                        WeaponsUpgradeJson = Json("weapon_price_classes"),
                        WeaponsUpgradeSettingsJson = Json("weapon_stats"),
                        TanksUpgradeSettingsJson = Json("tank_prices"),
                        MatchmakingPresetsJson = Json("matchmaking_presets"),
                        MatchmakingIntroPresetsJson = Json("matchmaking_intro_presets"),
                        MatchmakingLevelOverridesJson = Json("matchmaking_overrides"),
                    }
                )
        );

        // Property and file names often differ, so the argument is the file's path below Balance
        // without its extension: Json("Development/tank_configs") opens
        // "Balance/Development/tank_configs.json".
        TextAsset Json(string name) => open($"Balance/{name}.json");
    }
}
