namespace Korvane.Game.Battle.Terrain.Contour;

/// <summary>One point of the ground line.</summary>
public struct SplinePoint
{
    public Vector2 Position { get; internal set; }

    /// <summary>Out of the ground, at the segment that starts here; straight up at the last point.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The arc length from the first point.</summary>
    public float Distance { get; internal set; }

    /// <summary>Of the segment that starts here.</summary>
    internal float Length { get; set; }
}
