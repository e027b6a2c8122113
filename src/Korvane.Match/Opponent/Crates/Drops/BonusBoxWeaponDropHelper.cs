/*
 * Picks a weapon list by one percentage roll, then a random weapon from that list. The chance of
 * an ultimate weapon depends on the level of the target tank, and the weapon's level is capped at
 * that tank's maximum.
 */
using Korvane.Game.Data.Balance.Crates;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Opponent.Crates.Drops;

/// <summary>Draws what a crate holds.</summary>
public sealed class BonusBoxWeaponDropHelper(
    BonusBoxGeneralConfig generalConfig,
    BonusBoxGeneralSettingsContainer settings
)
{
    /// <summary>The weapon is a level above the tank that it is dropped for.</summary>
    public (string Id, int Level) GetNextDropWeaponId(int targetTankLevel, int targetTankMaxLevel) =>
        (
            DrawWeaponClass(targetTankLevel).RandomObject()
                ?? throw new BonusBoxException("No mini ultimate weapons were set in general config"),
            Math.Min(targetTankLevel + 1, targetTankMaxLevel)
        );

    /// <summary>In percent.</summary>
    public float GetUltimateWeaponDropWeight(int targetTankLevel)
    {
        var chances = settings.GetUltimateWeaponsDropWeights();
        if (chances.Count == 0)
            throw new BonusBoxException("Ultimate weapons drop weights are empty");
        // Takes the first entry at or below the level, so higher thresholds must come first: with
        // 10, 5, 1 and level 7 it takes 5. A level below them all gets the last entry.
        return (chances.Find(chance => chance.Value <= targetTankLevel) ?? chances[^1]).Weight;
    }

    private IReadOnlyList<string> DrawWeaponClass(int targetTankLevel)
    {
        // One roll serves both tests, so the chances add up: with 60 and 15, up to 60 is regular,
        // up to 75 ultimate, the rest mini. If the regular list is empty, its share passes to the
        // next test.
        var (roll, regularChance) = (Rng.Range(0f, 100f), settings.BoxWeaponsDropWeight);
        if (generalConfig.BoxWeapons.Count > 0 && roll <= regularChance)
            return generalConfig.BoxWeapons;
        if (
            generalConfig.UltimateWeapons.Count > 0
            && roll <= regularChance + GetUltimateWeaponDropWeight(targetTankLevel)
        )
            return generalConfig.UltimateWeapons;
        return generalConfig.MiniUltimateWeapons;
    }
}
