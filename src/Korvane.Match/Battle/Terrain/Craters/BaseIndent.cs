using Korvane.Game.Battle.Terrain.Changes;
using Korvane.Game.Battle.Upgrades;

namespace Korvane.Game.Battle.Terrain.Craters;

/// <summary>A shape that digs a crater or piles up a mound where it stands.</summary>
public interface IIndentable
{
    TerrainController Terrain { get; set; }

    /// <summary>Sizes the shape. One of a fixed size needs no data.</summary>
    void Initialize(UpgradeData? upgradeData);

    void Interact(bool raise);

    void Drop();

    void Raise();
}

/// <summary>Moves the points of the ground that its shape contains, and has the terrain follow.</summary>
public abstract class BaseIndent : Component, IIndentable
{
    public TerrainController Terrain
    {
        get => field.Required();
        set;
    }

    /// <summary>How far the shape reaches from its centre.</summary>
    public float Radius { get; protected set; }

    public void Initialize(UpgradeData? upgradeData) => InitializeByUpgrade(upgradeData);

    public void Drop() => ChangeTerrainByShape(raise: false);

    public void Raise() => ChangeTerrainByShape(raise: true);

    public void Interact(bool raise) => ChangeTerrainByShape(raise);

    /// <summary>Moves the contained points, never below the floor of the destructible ground, and refreshes the terrain.</summary>
    public void ChangeTerrainByShape(bool raise)
    {
        var spline = Terrain.SplineModule.TerrainSpline;
        var floor = Terrain.BoundsHolder.DestructibleTerrainBounds.YMin;
        var record = new TerrainRefreshData(spline.SplinePointsCount, SourceType.Indent);

        var center = Transform.Position;
        var last = spline.GetPointIndexFromPositionX(center.X + Radius) + 1;
        for (var i = spline.GetPointIndexFromPositionX(center.X - Radius); i <= last; i++)
        {
            var offset = spline[i] - center;
            if (ContainsPoint(offset, raise))
                spline.MovePoint(
                    i,
                    CorrectVerticalPosition(center.Y + ChangeVerticalPosition(offset, raise), floor),
                    record
                );
        }
        spline.FixSplinePeaks(record);
        Terrain.Refresh(record);
    }

    /// <summary>A height raised to at least the given minimum.</summary>
    public static float CorrectVerticalPosition(float y, float minPosition) => MathF.Max(y, minPosition);

    protected abstract void InitializeByUpgrade(UpgradeData? upgradeData);

    /// <param name="offset">A point of the ground, from the shape's centre.</param>
    /// <param name="raise">Whether a mound is made.</param>
    protected abstract bool ContainsPoint(Vector2 offset, bool raise);

    /// <summary>The new height of a contained point, above the shape's centre.</summary>
    protected abstract float ChangeVerticalPosition(Vector2 offset, bool raise);
}
