namespace Korvane.Game.Battle.Tanks;

/// <summary>The way a tank faces.</summary>
public enum TankDirection
{
    Left,
    Right,
}

/// <summary>The way something drives along the ground.</summary>
public enum MovementDirection
{
    Left,
    Right,
}

/// <summary>Relates the way a tank faces to the way it drives.</summary>
public static class TankHelper
{
    public static bool IsForwardDirection(TankDirection tankDirection, MovementDirection movementDirection) =>
        (tankDirection == TankDirection.Right) == (movementDirection == MovementDirection.Right);
}
