/*
 * Checks that the shipped tanks, weapons, opponents and crates fit each other and the game's
 * limits. Each test starts a world, walks through the configurations served by CachedServices and
 * hands single entries to helpers such as CheckTank, UpgradeFully and CheckWeapon, mostly as
 * labelled Checklist steps. The upgrade test also plays: it unlocks each tank and buys upgrades
 * until none is left. AssertRising serves wherever a series of numbers must not go down.
 */
using Korvane.Content.Weapons;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Foundation;
using Korvane.Game.Opponent.Crates;
using Korvane.Game.Weapons.Affects;
using Korvane.Game.Weapons.Catalogue;

namespace Korvane.Game.Tests.Data;

/// <summary>Reads every tank, weapon, price, rating and opponent of the shipped content through the real services.</summary>
public sealed class ShippedRosterTests
{
    private static IExternalGameSettingsService Balance => CachedServices.ExternalGameSettingsService;

    /// <summary>
    /// Asks the service anew on each use, so a world must be running. Debug tanks are included.
    /// </summary>
    private static IReadOnlyList<TankConfig> Tanks => CachedServices.Tanks.GetAllTankConfigs(exceptDebug: false);

    [Fact]
    public void Every_tank_can_fight_and_be_bought_up_to_its_last_level() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            using var check = new Checklist();
            // All tanks are upgraded from this one purse, so it is filled to the top to keep coins
            // from being what stops an upgrade.
            CachedServices.PlayerPrefs.SoftCurrency.AddCurrency(int.MaxValue, "");

            foreach (var tank in Tanks)
            {
                check.That($"tank {tank.Id}", () => CheckTank(tank));
                check.That($"upgrades of {tank.Id}", () => UpgradeFully(tank));
            }
            // Weapons and tanks are pooled here, so an id must be unique across both kinds.
            check.That("ids", () => Assert.Distinct(WeaponRoster.Storage.Keys.Concat(Tanks.Select(tank => tank.Id))));
        });

    [Fact]
    public void Every_weapon_has_its_numbers_at_every_level_and_the_upgrade_screen_shows_the_true_ones() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            using var check = new Checklist();
            // Weapons that some tank carries. They alone are compared with the upgrade screen's
            // table, as the others cannot be upgraded there.
            var carried = Tanks.SelectMany(tank => tank.WeaponIds).ToHashSet();

            foreach (var weapon in WeaponRoster.Storage.Configs)
            {
                check.That(
                    $"weapon {weapon.Id}",
                    () =>
                    {
                        Assert.NotEmpty(CachedServices.Localization.GetTextForKey(weapon.NameLocalizationKey));
                        Assert.InRange(weapon.Rarity, 1, 4);
                        // Weapons go one level beyond the highest tank level: with tanks ending at
                        // 10, a weapon would end at 11.
                        Assert.Equal(Tanks.Max(tank => tank.MaxLevel) + 1, weapon.MaxLevel);
                        for (var level = 1; level <= weapon.MaxLevel; level++)
                            check.That(
                                $"weapon {weapon.Id}, level {level}",
                                () => CheckWeapon(weapon, level, carried.Contains(weapon.Id))
                            );
                    }
                );
            }
        });

    [Fact]
    public void Every_opponent_can_be_built_and_the_presets_rise_in_power() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            using var check = new Checklist();
            var presets = Balance.MatchmakingPresetsContainer.Presets;
            var introPresets = Balance.MatchmakingIntroPresetsContainer.Presets;
            var overrides = Balance.MatchmakingLevelOverridesContainer;

            check.That("presets", () => AssertRising(presets.Select(preset => preset.Power)));
            check.That("intro presets", () => AssertRising(introPresets.Select(preset => preset.Power)));
            foreach (var preset in presets)
            {
                check.That(
                    $"preset {preset}",
                    () =>
                    {
                        // A preset names no tank, just a rarity and a type, so the lookup itself
                        // fails if no tank has that pair.
                        var tank = TankOf(preset.Rarity, preset.Type);
                        Assert.InRange(preset.Level, 1, tank.MaxLevel);
                        Assert.Equal(tank.Weapons.Count, preset.WeaponLevels.Count);
                        // The weapons of an opponent may stand one level above the tank's maximum,
                        // in line with the weapon levels checked above.
                        Assert.All(preset.WeaponLevels, level => Assert.InRange(level, 1, tank.MaxLevel + 1));
                    }
                );
            }
            foreach (var preset in introPresets)
                check.That(
                    $"intro preset {preset}",
                    () =>
                        Assert.Equal(
                            TankOf(preset.Rarity, preset.Type).Weapons.Count,
                            preset.WeaponLevelMultipliers.Count
                        )
                );
            foreach (
                var opponent in Enumerable
                    .Range(1, 1000)
                    .Where(overrides.OverrideExists)
                    .Select(overrides.GetOverrideByLevel)
            )
            {
                check.That(
                    $"override {opponent}",
                    () =>
                    {
                        // An override without a tank id is measured against the first tank in the
                        // list.
                        var tank = CachedServices.Tanks.GetConfig(opponent.OverrideTankId ?? Tanks[0].Id);
                        Assert.Equal(tank.Weapons.Count, opponent.WeaponLevelMultipliers.Count);
                        Assert.InRange(opponent.AiLevel, 1, 15);
                    }
                );
            }
        });

    [Fact]
    public void Every_crate_rule_is_set_and_every_place_is_on_the_field() =>
        Isolated.Run(static () =>
        {
            using var world = GameData.Start();
            var rules = Balance.BonusBoxGeneralSettings;
            // A sample battle with points at x -70 and 70 on a field from -126 to 126. Each crate
            // place is tried against it.
            var battle = new BonusBoxSpawnHelperData(new(-70, 0), new(70, 0), -126, 126, new());

            Assert.NotEmpty(rules.GetFirstDropTurnWeights());
            Assert.NotEmpty(rules.GetNextDropTurnWeights());
            // Negating the weights turns the check around: they must fall or stay level from one
            // entry to the next.
            AssertRising(rules.GetUltimateWeaponsDropWeights().Select(entry => -entry.Value));
            Assert.All(
                [rules.BoxWeaponsDropWeight, rules.MaxBoxesCount, rules.MaxSlopeAngle, rules.SpawnBlockExtentsX],
                value => Assert.InRange(value, 1, 100)
            );
            Assert.All(
                Balance.BonusBoxSpawnSettings.AllConfigs,
                place =>
                {
                    Assert.True(place.Weight > 0 && place.TestAvailability(battle));
                    // The upper bound is the second point at 70, not the field's edge at 126.
                    Assert.InRange(place.GetTargetPosition(battle).X, -126, 70);
                }
            );
        });

    private static void CheckTank(TankConfig tank)
    {
        Assert.NotEmpty(CachedServices.Localization.GetTextForKey(tank.NameLocalizationKey));
        Assert.False(tank.IsWrongInventory, "Its inventory does not suit it.");
        // The product drops to zero when either speed or starting fuel is missing, so one check
        // covers both.
        Assert.True(tank.Speed * tank.StartFuelAmount / tank.FuelReductionRatio > 0, "It cannot drive.");
        Assert.InRange(tank.FuelIndicatorCount, 1, 5);
        Assert.InRange(tank.MinRankForAvailability, 0, CachedServices.ProgressionService.MaxRank);
        // Health is cut to whole numbers before the comparison, so two levels that differ by a
        // fraction count as equal and pass.
        AssertRising(Enumerable.Range(1, tank.MaxLevel).Select(level => (int)tank.GetHealthPoints(level)));
        AssertRising(tank.Weapons.Select(weapon => weapon.TankLevelForUpgrade));
        // With the first weapon at tank level 1 and the series rising, no weapon comes earlier
        // than the first.
        Assert.Equal(1, tank.Weapons[0].TankLevelForUpgrade);
        Assert.True(
            CachedServices.Weapons.GetConfig(tank.Weapons[0].Id) is { StartCooldown: 0, ShotCooldown: 0 },
            "Its first weapon must always be ready."
        );
    }

    private static void UpgradeFully(TankConfig tank)
    {
        CachedServices.Tanks.TryUnlockTank(tank.Id);
        // The cards are meant to outlast all upgrades, so that levels alone end the loop below.
        // Running out would show as a level short of the maximum.
        CachedServices.TanksUpgrade.AddTankCards(tank.Id, 100_000, "");
        CachedServices.WeaponsUpgrade.AddWeaponCards(
            CachedServices.WeaponsUpgrade.GetWeaponCardType(tank.Id),
            100_000,
            ""
        );

        var ratings = new List<int>();
        // The rating is taken before each purchase and once more before the attempt that fails, so
        // the list runs from the untouched tank to the fully upgraded one.
        do
        {
            var levels = tank.WeaponIds.Select(CachedServices.Weapons.GetWeaponLevel).ToList();
            ratings.Add(
                CachedServices.PowerService.CalculateTotalPower(
                    tank.Rarity,
                    CachedServices.Tanks.GetTankLevel(tank.Id),
                    tank.TankType,
                    levels
                )
            );
        } while (Player.UpgradeAWeapon(tank) || CachedServices.TanksUpgrade.TryUpgradeTank(tank.Id));

        Assert.True(
            CachedServices.Tanks.IsMaxLevelReached(tank.Id)
                && tank.WeaponIds.All(CachedServices.Weapons.IsMaxLevelReached)
        );
        // A rating that starts at 100 has to end above 200.
        Assert.True(ratings[^1] > 2 * ratings[0], "Its rating does not follow its upgrades.");
    }

    /// <summary>
    /// Checks the battle numbers of one weapon at one level and, for a weapon some tank carries,
    /// that the upgrade screen shows the same ones. Both sides are read for the same level, so a
    /// table changed on one side alone fails here.
    /// </summary>
    private static void CheckWeapon(WeaponConfig weapon, int level, bool isUpgradable)
    {
        var settings = Balance.GetWeaponSettings(weapon.Id);
        // A cutout radius of zero is allowed, and a push force may go down to -1, but the splash
        // radius must be above zero.
        Assert.True(At(settings.SplashRadius) > 0 && At(settings.CutoutRadius) >= 0 && At(settings.PushForce) >= -1);
        var damage = At(settings.SplashDamage);
        if (!isUpgradable)
            return;

        var shown = Balance
            .WeaponsUpgradeSettingsContainer.GetConfigsByWeaponId(weapon.Id)
            .GetConfigByWeaponLevel(level);
        // The screen shows whole damage and never less than zero: 12.7 appears as 13 and -5 as 0.
        Assert.Equal((Math.Max(0, Mathf.RoundToInt(damage)), weapon.ShotCooldown), (shown.Damage, shown.Cooldown));
        Assert.True(shown is { DamageType: not DamageType.None, Count: > 0, Distance: >= 1 and <= 5 });
        // Duration matters only for a weapon with an effect, and effect damage only for fire and
        // radiation zones, so other weapons are not held to these columns.
        if (shown.AffectType != AffectType.None)
            Assert.Equal(At(settings.AffectLifetimeRounds), shown.AffectTime);
        if (shown.AffectType is AffectType.FireZone or AffectType.RadiationZone)
            Assert.Equal(Mathf.RoundToInt(At(settings.AffectDamage)), shown.AffectDamage);

        // Looks up a table at the level under test. It is generic because the tables differ in
        // their value type.
        T At<T>(IReadOnlyDictionary<int, T> table) =>
            new ValueByLevel<T>(table).GetValueByLevel(new UpgradeData(weapon.Id, level, weapon.MaxLevel, 1));
    }

    /// <summary>
    /// Takes the first match in list order and throws if there is none, which is how an opponent
    /// without a tank is found.
    /// </summary>
    private static TankConfig TankOf(TankRarity rarity, TankType type) =>
        Tanks.First(tank => tank.Rarity == rarity && tank.TankType == type);

    /// <summary>
    /// Compares the series with its sorted copy, so equal neighbours pass: 1, 2, 2, 3 is fine and
    /// 1, 3, 2 is not. The sequence is read more than once and must give the same values each time.
    /// </summary>
    private static void AssertRising(IEnumerable<int> values) => Assert.Equal(values.Order(), values);
}
