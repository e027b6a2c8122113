using Korvane.Game.Data.Balance.Crates;

namespace Korvane.Game.Opponent.Crates;

/// <summary>What a spawn configuration needs to know of the battle to propose a place for a crate.</summary>
public sealed record BonusBoxSpawnHelperData(
    Vector2 ActingTankPosition,
    Vector2 OpponentTankPosition,
    float LeftBorderPositionX,
    float RightBorderPositionX,
    BonusBoxTargetTankOffsetHelper TankOffsetHelper
);

/// <summary>Remembers, for one battle, how far from its tank each spawn configuration last put a crate.</summary>
public sealed class BonusBoxTargetTankOffsetHelper
{
    /// <summary>A greater distance counts as far.</summary>
    public const float MaxAvailableOffset = 30;

    /// <summary>The limit for the crate after a far one.</summary>
    public const float NextMaxAvailableOffset = 25;

    private Dictionary<BonusBoxBaseSpawnConfig, float>? offsets = [];

    public void Add(BonusBoxBaseSpawnConfig config, float newRange) =>
        (offsets ?? throw new BonusBoxException("Can't replace offset"))[config] = newRange;

    public bool TryGetOffset(BonusBoxBaseSpawnConfig config, out float range) =>
        (offsets ?? throw new BonusBoxException("Can't get offset")).TryGetValue(config, out range);

    public void Deinitialize() => offsets = null;
}
