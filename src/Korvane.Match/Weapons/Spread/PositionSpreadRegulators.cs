namespace Korvane.Game.Weapons.Spread;

/// <summary>Gives each child of a volley a place of its own.</summary>
public abstract class BasePositionSpreadRegulator : Component
{
    public SpreadOrderType OrderType { get; init; } = SpreadOrderType.Straight;

    protected ISpreadOrderCalculator SpreadOrderCalculator =>
        field ??= OrderType switch
        {
            SpreadOrderType.Reverse => new ReverseSpreadOrderCalculator(),
            SpreadOrderType.EdgeToCenter => new EdgeToCenterSpreadOrderCalculator(),
            _ => new StraightSpreadOrderCalculator(),
        };

    public abstract Vector2 GetPosition(int count, int currentIndex, Vector2 basePosition, Rect weaponBounds);
}

/// <summary>A level row. Places beyond the bounds pile up just inside their edge.</summary>
public sealed class HorizontalPositionSpreadRegulator : BasePositionSpreadRegulator
{
    /// <summary>Added to the size of the bounds.</summary>
    private const float BoundsOffset = -1;

    /// <summary>From the base position to the middle of the row.</summary>
    public Vector2 PositionOffset { get; init; }

    /// <summary>Between neighbours.</summary>
    public float DeltaX { get; init; } = 10;

    public override Vector2 GetPosition(int count, int currentIndex, Vector2 basePosition, Rect weaponBounds)
    {
        var slot = SpreadOrderCalculator.GetIndex(count, currentIndex) - (count - 1) / 2f;
        return weaponBounds
            .Inflated(BoundsOffset / 2)
            .ClosestPoint(basePosition + PositionOffset + new Vector2(slot * DeltaX, 0));
    }
}
