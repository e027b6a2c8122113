using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Contacts;

namespace Korvane.Game.Weapons.Collisions;

/// <summary>Finds out whose a collider is.</summary>
public static class Reporters
{
    extension(Collider collider)
    {
        /// <summary>None for the ground and for whatever else answers to nobody.</summary>
        public Component? ReportedTarget => collider.SceneObject.Find<CollisionReporter2D>()?.Target;
    }
}

/// <summary>Marks what sets off a mine by touching it.</summary>
public interface IMineTrigger;
