using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Metres = nkast.Aether.Physics2D.Common.Vector2;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vector2 = System.Numerics.Vector2;

namespace Korvane.Engine.Physics;

/// <summary>Between world units and the solver's metres. Unscaled, its speed limit would be 100 units a second.</summary>
internal static class SolverUnits
{
    public const float MetresPerUnit = 0.2f;

    extension(Vector2 units)
    {
        public Metres InMetres => new(units.X * MetresPerUnit, units.Y * MetresPerUnit);
    }

    extension(Metres metres)
    {
        public Vector2 InUnits => new Vector2(metres.X, metres.Y) / MetresPerUnit;
    }

    /// <summary>A convex shape in the space of a body, with a density of 1.</summary>
    public static SolverShape SolidOf(in Shape shape, Body body)
    {
        var corners = new Vertices(shape.Corners.Length);
        foreach (var corner in shape.Corners)
            corners.Add(body.GetLocalPoint(corner.InMetres));
        return corners is [var center]
            ? new CircleShape(shape.Radius * MetresPerUnit, 1) { Position = center }
            : new PolygonShape(corners, 1);
    }
}
