using Korvane.Game.Opponent.Crates;

namespace Korvane.Game.Data.Balance.Crates;

/// <summary>Proposes a place for a crate; the crate manager draws among the proposals by weight.</summary>
public abstract class BonusBoxBaseSpawnConfig(float? weight) : BalanceRecord
{
    public float Weight => Required(weight);

    public abstract bool TestAvailability(BonusBoxSpawnHelperData helperData);

    public abstract Vector2 GetTargetPosition(BonusBoxSpawnHelperData helperData);
}

/// <summary>Right on the acting tank.</summary>
public sealed class BonusBoxOnTankSpawnConfig(float? weight = null) : BonusBoxBaseSpawnConfig(weight)
{
    public override bool TestAvailability(BonusBoxSpawnHelperData helperData) => true;

    public override Vector2 GetTargetPosition(BonusBoxSpawnHelperData helperData) => helperData.ActingTankPosition;
}

/// <summary>A place at a random distance from a tank.</summary>
public abstract class BonusBoxOffsetSpawnConfig(float? weight, float? offsetMin, float? offsetMax, float? minDistance)
    : BonusBoxBaseSpawnConfig(weight)
{
    public float TargetTankRandomOffsetMin => Required(offsetMin);

    public float TargetTankRandomOffsetMax => Required(offsetMax);

    /// <summary>The room that there must be for this place to be proposed.</summary>
    public float MinDistanceBetween => Required(minDistance, "MinDistanceBetweenJson");

    /// <summary>Never two long drives in a row: after a far crate comes a near one.</summary>
    protected float DrawOffset(BonusBoxTargetTankOffsetHelper memory)
    {
        var offset = Rng.Range(TargetTankRandomOffsetMin, TargetTankRandomOffsetMax);
        if (memory.TryGetOffset(this, out var previous) && previous > BonusBoxTargetTankOffsetHelper.MaxAvailableOffset)
            offset = Rng.Range(TargetTankRandomOffsetMin, BonusBoxTargetTankOffsetHelper.NextMaxAvailableOffset);
        memory.Add(this, offset);
        return offset;
    }
}
