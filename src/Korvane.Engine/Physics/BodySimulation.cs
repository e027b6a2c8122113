/*
 * Each step first mirrors nearby polygon ground into the solver, then runs BeforeStep on the
 * bodies, the solver itself, AfterStep, and last the contact comparison. A mirror stays only while
 * some body's reach claims it in that step, through its IsWanted flag. Ground that was refreshed
 * or lost its mirror goes through Disturb before the solver runs, so that bodies near it wake and
 * buried ones are raised.
 */
using Korvane.Engine.Maths;
using Korvane.Engine.Timing;
using nkast.Aether.Physics2D.Dynamics;
using Solver = nkast.Aether.Physics2D.Dynamics.World;

namespace Korvane.Engine.Physics;

/// <summary>Steps the rigid bodies. The solver is made for the first of them and knows only the ground near them.</summary>
internal sealed class BodySimulation(PhysicsSpace space)
{
    /// <summary>How far around its next move a body needs the ground.</summary>
    private const float Surroundings = 2;

    private readonly CallbackList<RigidBody> bodies = new();
    private readonly List<GroundMirror> mirrors = [];
    private readonly ContactTracker contacts = new(space);

    public int Count => bodies.Count;

    private Solver Solver => field ??= new Solver(Vector2.Zero.InMetres);

    public Body Add(RigidBody owner)
    {
        bodies.Add(owner);
        return Solver.CreateBody(bodyType: BodyType.Dynamic);
    }

    public void Remove(RigidBody owner, Body body)
    {
        bodies.Remove(owner);
        Solver.Remove(body);
        contacts.Release(owner);
    }

    public void Step(float step)
    {
        // Leftover mirrors keep the step going after the last body has gone, so that MirrorGround
        // can remove them.
        if (bodies.Count == 0 && mirrors.Count == 0)
            return;

        MirrorGround(step);
        foreach (var body in bodies)
            body.BeforeStep(step);
        Solver.Step(step);
        foreach (var body in bodies)
            body.AfterStep();
        // A loop of its own, so that contacts are compared only once the bodies have all been
        // through AfterStep.
        foreach (var body in bodies)
            contacts.Update(body);
    }

    private void MirrorGround(float step)
    {
        foreach (var body in bodies)
        {
            // The margin grows with speed: at 30 units a second and a step of 0.02 it is 2 + 0.6 =
            // 2.6.
            var reach = body.Collider.Bounds.Inflated(Surroundings + body.Velocity.Length() * step);
            var filter = new ContactFilter(body.Ground, IncludesTriggers: false);
            foreach (var collider in space.Colliders)
            {
                if (collider is not PolygonCollider ground || ground == body.Collider)
                    continue;
                if (filter.Admits(ground) && ground.Bounds.Overlaps(reach))
                    MirrorOf(ground).IsWanted = true;
            }
        }

        // Runs backwards because RemoveAt shifts the later mirrors, which have been handled by
        // then.
        for (var i = mirrors.Count - 1; i >= 0; i--)
        {
            var mirror = mirrors[i];
            if (!mirror.IsWanted)
            {
                mirror.Remove();
                mirrors.RemoveAt(i);
            }
            if (!mirror.IsWanted || mirror.Refresh())
                Disturb(mirror.Collider);
            mirror.IsWanted = false;
        }
    }

    private GroundMirror MirrorOf(PolygonCollider ground)
    {
        foreach (var mirror in mirrors)
        {
            if (mirror.Collider == ground)
                return mirror;
        }
        mirrors.Add(new GroundMirror(ground, Solver));
        return mirrors[^1];
    }

    /// <summary>Wakes the bodies around changed ground, and lifts out those it has buried: a chain is hollow.</summary>
    private void Disturb(PolygonCollider ground)
    {
        foreach (var body in bodies)
        {
            var bounds = body.Collider.Bounds;
            if (body.Touching.Contains(ground) || bounds.Inflated(Surroundings).Overlaps(ground.Bounds))
                body.Wake();
            if (!ground.IsActiveAndEnabled || !body.Ground.Contains(ground.SceneObject.Layer))
                continue;
            if (!ground.Shape.Encloses(bounds.Center))
                continue;

            // The sweep starts 1 above the ground's top and falls to its highest surface at the
            // body's centre. With that surface at 5 and the body's bottom at 3, the body rises by
            // 2.
            var above = bounds.Center.WithY(ground.Bounds.YMax + 1);
            if (new Sweep(new Shape([above], 0), Vector2.Down, float.MaxValue).Against(ground) is { } surface)
                body.Transform.Position += Vector2.Up * (surface.Point.Y - bounds.YMin);
        }
    }
}
