/*
 * Spreads the making of children over time with a tween sequence. SetExternalSettings must come
 * before Initialize, which reads Count from the table at the weapon's level. Spawn then gives
 * StartVolley a placing function, which is called for each child when its turn comes. A subclass
 * can pass its own placing function and keep the timing, the camera priorities and the completion.
 */
using Korvane.Engine.Physics;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Upgrades;
using Korvane.Game.Data.Balance.Weapons;
using Korvane.Game.Weapons.Shots;
using Korvane.Game.Weapons.Spread;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>Makes a timed volley, as many as the balance record gives for the level. It stops with its weapon.</summary>
public class MultipleSpawnAlgorithm : BaseSpawnAlgorithm
{
    private ValueByLevel<int>? countByLevel;

    public required Template<Weapon> SubWeaponTemplate { get; init; }
    public float StartDelay { get; init; } = 0.01f;
    public float EachShotDelay { get; init; } = 0.1f;
    public SpawnAngleSettings AngleSettings { get; init; } = new();
    public BaseSpreadRegulator? Spread { get; init; }
    public BasePositionSpreadRegulator? PositionSpread { get; init; }

    /// <summary>Added to the shot's camera priority at set-up, and again by the spawner's group camera.</summary>
    public int InitialPriorityShift { get; init; }

    /// <summary>Lifts each child's camera over the one before. It must be 0 for children that join a group camera.</summary>
    public int EachShotPriorityShift { get; init; }

    protected int Count { get; private set; }

    public override void SetExternalSettings(ExternalWeaponSettings settings) => countByLevel = new(settings.Count);

    public override void Initialize(SpawnSettings settings)
    {
        base.Initialize(settings);
        // Changes the shot itself, so every child cloned from it later starts from the raised
        // priority.
        ParentShot.CurrentCameraPriority += InitialPriorityShift;
        Count = Context.AtLevel(countByLevel.Required());
    }

    public override void Deinitialize()
    {
        // Pending steps must go before the settings are cleared, because their callbacks still
        // read SpawnSettings.
        Tween.KillAll(this);
        base.Deinitialize();
    }

    public override void Spawn(ContactData contact) => StartVolley(Count, index => PlaceChild(index, contact));

    protected void StartVolley(int count, Func<int, (ContactData Contact, Vector2 Aim)> place)
    {
        if (count <= 0)
            throw new ArgumentOutOfRangeException(nameof(count), "count can't be less than one.");

        void CreateChild(int index)
        {
            // Placing waits until the child is due, so an aim taken from the parent's motion uses
            // its velocity at that moment.
            var (contact, aim) = place(index);
            // Counting from one lifts even the first child over the parent: a shift of 2 adds 2,
            // 4, 6.
            RequestChild(SubWeaponTemplate, contact, aim, EachShotPriorityShift * (index + 1));
        }

        var volley = Tween.Sequence().OwnedBy(this).OnComplete(Complete);
        volley.At(StartDelay, () => SpawnSettings.GroupCameraWrapper?.ActivateCamera(InitialPriorityShift));
        // With the default delays the children come at 0.01, 0.11 and 0.21 seconds.
        foreach (var index in Enumerable.Range(0, count))
            volley.At(StartDelay + index * EachShotDelay, () => CreateChild(index));
    }

    private (ContactData, Vector2) PlaceChild(int index, ContactData contact)
    {
        var aim = AngleSettings.GetAngleVector(ParentShot.AimVector);
        // The spread works on the aim that the angle settings formed; without a spread that aim
        // stands.
        aim = Spread?.GetAimVector(Count, index, aim) ?? aim;
        var point = PositionSpread?.GetPosition(Count, index, contact.Point, Context.WeaponBounds) ?? contact.Point;
        // Only the point is replaced, so the contact's payload still reaches the child.
        return (contact with { Point = point }, aim);
    }
}
