/*
 * Compares the colliders inside a circle with those of the previous fixed update and raises events
 * for the differences. The covered colliders are the memory between updates; the overlap, entered
 * and exited lists are refilled each time. Both events come after the comparison is complete, so
 * handlers find the covered set up to date.
 */
using Korvane.Engine.Physics;
using Korvane.Game.Foundation.Contacts;
using Korvane.Game.Foundation.Updating;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Collisions;

/// <summary>Tells who enters and leaves a circle around the weapon. The lists that it hands out are reused.</summary>
public sealed class CircleEnterExitTrigger : WeaponPart, IFixedUpdatable, IActivatable
{
    private readonly List<Collider> overlapResults = [];
    /// <summary>
    /// Also holds colliders without a reporter, which are tracked but never reported.
    /// </summary>
    private readonly List<Collider> coveredColliders = [];
    private readonly List<CollisionReporter2D> entered = [];
    private readonly List<CollisionReporter2D> exited = [];
    private bool isActive = true;
    private bool initialActiveState;

    public event Action<IReadOnlyList<CollisionReporter2D>>? OnEnteredTrigger;
    public event Action<IReadOnlyList<CollisionReporter2D>>? OnExitedTrigger;

    public required float TriggerRadius { get; init; }
    public ContactFilter ContactFilter { get; init; } = new(LayerMask.Everything, IncludesTriggers: false);

    /// <summary>Switching it off reports all that are inside as having left. The end of the weapon does not.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (!value)
            {
                // Raised before the clearing, which would leave nobody to report. After a later
                // switch-on, whoever is still inside counts as entering again.
                OnExitedTrigger?.Invoke(GetCoveredDamageReceivers());
                coveredColliders.Clear();
            }
            isActive = value;
        }
    }

    /// <summary>
    /// Builds a new list on each call, so the caller may keep it, unlike the lists that the fixed
    /// update passes to the events.
    /// </summary>
    public List<CollisionReporter2D> GetCoveredDamageReceivers()
    {
        List<CollisionReporter2D> reporters = [];
        foreach (var collider in coveredColliders)
            AddReporter(collider, reporters);
        return reporters;
    }

    public void CustomFixedUpdate(float fixedDeltaTime)
    {
        if (!isActive)
            return;

        UpdateTriggerState();
        if (entered.Count > 0)
            OnEnteredTrigger?.Invoke(entered);
        if (exited.Count > 0)
            OnExitedTrigger?.Invoke(exited);
    }

    protected override void WhenInitialized() => initialActiveState = isActive;

    protected override void WhenDeinitialized()
    {
        // Sets the field, not the property, whose setter would raise the exit event.
        isActive = initialActiveState;
        coveredColliders.Clear();
    }

    private static void AddReporter(Collider collider, List<CollisionReporter2D> reporters)
    {
        // A collider may have been destroyed while it was covered, so this is checked before its
        // scene object is touched.
        if (collider.IsAlive && collider.SceneObject.Find<CollisionReporter2D>() is { Target: not null } reporter)
            reporters.Add(reporter);
    }

    private void UpdateTriggerState()
    {
        World.Physics.OverlapCircle(Transform.Position, TriggerRadius, ContactFilter, overlapResults);
        entered.Clear();
        exited.Clear();

        foreach (var collider in overlapResults)
        {
            if (coveredColliders.Contains(collider))
                continue;

            coveredColliders.Add(collider);
            AddReporter(collider, entered);
        }

        // Runs backwards because RemoveAt shifts the later items down. With A and B covered and B
        // and C now overlapping, C has been added above, A is dropped here, and B and C remain.
        for (var i = coveredColliders.Count - 1; i >= 0; i--)
        {
            if (overlapResults.Contains(coveredColliders[i]))
                continue;

            AddReporter(coveredColliders[i], exited);
            coveredColliders.RemoveAt(i);
        }
    }
}
