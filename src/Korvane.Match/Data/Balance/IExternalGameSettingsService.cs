using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Data.Balance.Matchmaking;
using Korvane.Game.Data.Balance.Progression;
using Korvane.Game.Data.Balance.Rewards;
using Korvane.Game.Data.Balance.Tanks;
using Korvane.Game.Data.Balance.Weapons;

namespace Korvane.Game.Data.Balance;

/// <summary>The balance documents that ship with the game. Records are shared, never copied.</summary>
/// <remarks>Whatever is unknown, missing or invalid raises <see cref="ExternalSettingsException"/>.</remarks>
public interface IExternalGameSettingsService
{
    ProgressionSettingsContainer ProgressionSettings { get; }
    BonusBoxGeneralSettingsContainer BonusBoxGeneralSettings { get; }
    BonusBoxSpawnSettingsContainer BonusBoxSpawnSettings { get; }
    TotalPowerContainer TotalTankPowerContainer { get; }
    PowerPercentsContainer TankPowerPercentsContainer { get; }
    MatchmakingPresetsContainer MatchmakingPresetsContainer { get; }
    MatchmakingIntroPresetsContainer MatchmakingIntroPresetsContainer { get; }
    WeaponUpgradeCostContainer WeaponUpgradeCostContainer { get; }
    WeaponsUpgradeContainer WeaponsUpgradeContainer { get; }
    WeaponsUpgradeSettingsContainer WeaponsUpgradeSettingsContainer { get; }
    TanksUpgradeContainer TanksUpgradeContainer { get; }
    MatchmakingLevelOverridesContainer MatchmakingLevelOverridesContainer { get; }

    /// <param name="useDevSettings">Looks in the document's development variant, and only there.</param>
    ExternalWeaponSettings GetWeaponSettings(string weaponId, bool useDevSettings = false);

    /// <inheritdoc cref="GetWeaponSettings" path="/param"/>
    ExternalWeaponConfig GetWeaponConfig(string weaponId, bool useDevSettings = false);

    /// <inheritdoc cref="GetWeaponSettings" path="/param"/>
    ExternalTankConfig GetTankConfig(string tankId, bool useDevSettings = false);

    ExternalPoolItemsConfig GetPoolItems(string poolId);
    ExternalPoolConfig GetPoolConfig(string poolId);
    IReadOnlyList<string> GetAllItemIds();
}
