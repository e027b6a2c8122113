namespace Korvane.Engine.Physics;

/// <summary>A component that hears when its object's collider meets or leaves another, one of the two being a body's.</summary>
public interface IContactListener
{
    void ContactEntered(Contact contact);

    void ContactExited(Contact contact);
}

/// <summary>Two colliders that touch, as the object of <paramref name="Own"/> sees them.</summary>
public readonly record struct Contact(Collider Own, Collider Other)
{
    /// <summary>A passage through a trigger, not a collision.</summary>
    public bool IsTrigger => Own.IsTrigger || Other.IsTrigger;
}

/// <summary>Compares what a body touches with what it touched a step ago, and tells both sides of each difference.</summary>
internal sealed class ContactTracker(PhysicsSpace space)
{
    /// <summary>The solver rests bodies a hair's breadth apart.</summary>
    private const float Gap = 0.15f;

    private readonly List<Collider> found = [];

    public void Update(RigidBody body)
    {
        var shape = body.Collider.Shape;
        space.Overlap(new Shape(shape.Corners, shape.Radius + Gap), ContactFilter.Everything, found, body.Collider);

        // A listener may disable the body, which empties its list.
        for (var i = body.Touching.Count - 1; i >= 0 && body.IsActiveAndEnabled; i--)
        {
            if (!found.Contains(body.Touching[i]))
                End(body, i);
        }
        foreach (var other in found)
        {
            if (!body.IsActiveAndEnabled || body.Touching.Contains(other))
                continue;
            body.Touching.Add(other);
            Notify(body.Collider, other, hasEntered: true);
        }
    }

    public void Release(RigidBody body)
    {
        while (body.Touching.Count > 0)
            End(body, body.Touching.Count - 1);
    }

    private static void End(RigidBody body, int index)
    {
        var other = body.Touching[index];
        body.Touching.RemoveAt(index);
        Notify(body.Collider, other, hasEntered: false);
    }

    private static void Notify(Collider own, Collider other, bool hasEntered)
    {
        Tell(new Contact(own, other), hasEntered);

        // Another body finds the contact by itself.
        if (other.SceneObject.Find<RigidBody>() is not { IsActiveAndEnabled: true })
            Tell(new Contact(other, own), hasEntered);
    }

    private static void Tell(Contact contact, bool hasEntered)
    {
        var components = contact.Own.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactListener listener || !components[i].IsActiveAndEnabled)
                continue;
            if (hasEntered)
                Log.Guard((listener, contact), static call => call.listener.ContactEntered(call.contact));
            else
                Log.Guard((listener, contact), static call => call.listener.ContactExited(call.contact));
        }
    }
}
