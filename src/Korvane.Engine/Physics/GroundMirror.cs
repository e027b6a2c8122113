using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Solver = nkast.Aether.Physics2D.Dynamics.World;

namespace Korvane.Engine.Physics;

/// <summary>
/// The outline of a polygon collider as a fixed chain in the solver, kept while a body is near it. The solver sweeps
/// against it only the bodies that may cross it within a step (<see cref="RigidBody.MayPassThroughGround"/>):
/// sweeping every body against every edge that its box meets would cost most of a busy step.
/// </summary>
internal sealed class GroundMirror(PolygonCollider collider, Solver solver)
{
    private readonly Body body = CreateBodyIn(solver);
    private Fixture? chain;
    private int revision;

    public PolygonCollider Collider => collider;

    public bool IsWanted { get; set; }

    /// <summary>Follows the collider; true if it had changed.</summary>
    public bool Refresh()
    {
        if (chain is not null && revision == collider.Revision)
            return false;
        revision = collider.Revision;

        var corners = collider.Shape.Corners;
        if (chain?.Shape is ChainShape loop && loop.Vertices.Count == corners.Length + 1)
        {
            // In place, for the ground changes on every frame of a drive. Placing the body re-indexes its edges.
            for (var i = 0; i <= corners.Length; i++)
                loop.Vertices[i] = corners[i % corners.Length].InMetres;
            (loop.PrevVertex, loop.NextVertex) = (loop.Vertices[^2], loop.Vertices[1]);
            body.SetTransform(body.Position, 0);
            return true;
        }

        if (chain is not null)
            body.Remove(chain);
        var vertices = new Vertices(corners.Length + 1);
        foreach (var corner in corners)
            vertices.Add(corner.InMetres);
        chain = body.CreateFixture(new ChainShape(vertices, createLoop: true));
        (chain.Tag, chain.Friction) = (collider, 1);
        return true;
    }

    public void Remove() => solver.Remove(body);

    private static Body CreateBodyIn(Solver solver)
    {
        var body = solver.CreateBody();
        body.IgnoreCCD = true;
        return body;
    }
}
