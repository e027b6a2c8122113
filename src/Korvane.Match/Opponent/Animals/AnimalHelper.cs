/*
 * Sorts colliders by whether they can harm an animal; one rule serves both the yes-or-no check and
 * the filter, which shortens the caller's own list.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Weapons.Collisions;

namespace Korvane.Game.Opponent.Animals;

/// <summary>Tells what can harm an animal: anything, unless it says otherwise.</summary>
public static class AnimalHelper
{
    /// <summary>
    /// A null target, or one that is not IAnimalInteractable, fails the inner pattern and so counts
    /// as harmful.
    /// </summary>
    public static bool IsObjectCanHarmAnimal(Collider collider) =>
        collider.ReportedTarget is not IAnimalInteractable { CanHarmAnimal: false };

    public static bool HasAnyHarmingObject(IReadOnlyList<Collider> collisions)
    {
        for (var i = 0; i < collisions.Count; i++)
            if (IsObjectCanHarmAnimal(collisions[i]))
                return true;
        return false;
    }

    /// <summary>Keeps only the harmful.</summary>
    public static void FilterCollisions(List<Collider> collisions) =>
        collisions.RemoveAll(static collider => !IsObjectCanHarmAnimal(collider));
}
