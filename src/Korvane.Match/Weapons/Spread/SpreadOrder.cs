namespace Korvane.Game.Weapons.Spread;

/// <summary>The order in which a row is filled.</summary>
public enum SpreadOrderType
{
    None,
    Straight,
    Reverse,
    EdgeToCenter,
}

/// <summary>Says which place in a row, from the left, a child takes.</summary>
public interface ISpreadOrderCalculator
{
    int GetIndex(int count, int currentIndex);
}

/// <summary>From left to right.</summary>
public sealed class StraightSpreadOrderCalculator : ISpreadOrderCalculator
{
    public int GetIndex(int count, int currentIndex) => currentIndex;
}

/// <summary>From right to left.</summary>
public sealed class ReverseSpreadOrderCalculator : ISpreadOrderCalculator
{
    public int GetIndex(int count, int currentIndex) => count - 1 - currentIndex;
}

/// <summary>From both ends by turns, closing in on the middle.</summary>
public sealed class EdgeToCenterSpreadOrderCalculator : ISpreadOrderCalculator
{
    public int GetIndex(int count, int currentIndex) =>
        int.IsEvenInteger(currentIndex) ? currentIndex / 2 : count - 1 - currentIndex / 2;
}
