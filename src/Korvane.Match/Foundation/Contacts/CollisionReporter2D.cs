using Korvane.Engine.Physics;

namespace Korvane.Game.Foundation.Contacts;

/// <summary>Passes its object's contacts on to its target, each kind if the target implements the interface for it.</summary>
public sealed class CollisionReporter2D : ComponentTarget, IContactListener
{
    public void ContactEntered(Contact contact)
    {
        if (contact.IsTrigger)
            (Target as IOnTriggerEnter2D)?.ProcessTriggerEnter(this, contact.Other);
        else
            (Target as IOnCollisionEnter2D)?.ProcessCollisionEnter(this, contact);
    }

    public void ContactExited(Contact contact)
    {
        if (contact.IsTrigger)
            (Target as IOnTriggerExit2D)?.ProcessTriggerExit(this, contact.Other);
        else
            (Target as IOnCollisionExit2D)?.ProcessCollisionExit(this, contact);
    }
}

/// <summary>Hears that a reporter's object has hit something.</summary>
public interface IOnCollisionEnter2D
{
    void ProcessCollisionEnter(CollisionReporter2D reporter, Contact collisionInfo);
}

/// <summary>Hears that a reporter's object has come away from what it hit.</summary>
public interface IOnCollisionExit2D
{
    void ProcessCollisionExit(CollisionReporter2D reporter, Contact collisionInfo);
}

/// <summary>Hears that a passage through a trigger has begun.</summary>
public interface IOnTriggerEnter2D
{
    void ProcessTriggerEnter(CollisionReporter2D reporter, Collider collider);
}

/// <summary>Hears that a passage through a trigger has ended.</summary>
public interface IOnTriggerExit2D
{
    void ProcessTriggerExit(CollisionReporter2D reporter, Collider collider);
}
