using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>One piece of a burst, and its turn in degrees from the burst's direction.</summary>
public sealed record WeaponFragment(Template<Weapon> WeaponTemplate, float SpawnAngle);

/// <summary>Makes a fixed fan of children at once.</summary>
public sealed class FragmentsSpawnAlgorithm : BaseSpawnAlgorithm
{
    public required IReadOnlyList<WeaponFragment> RuptureFragments { get; init; }

    /// <summary>The aim of a fragment at 0 degrees; its length is the power of them all.</summary>
    public required Vector2 AbsoluteDirection { get; init; }

    /// <summary>Mirrors the angles for a shot that was fired to the left.</summary>
    public bool IsNeedConsiderShotTrajectory { get; init; }
    public float SpawnPositionYOffset { get; init; }

    public override void Spawn(ContactData contact)
    {
        if (RuptureFragments.Count == 0)
            throw new WeaponException("Given collection you tried to use is null or empty");

        var side = IsNeedConsiderShotTrajectory ? Mathf.Sign(ParentShot.AimVector.X) : 1;
        var origin = contact with { Point = contact.Point + new Vector2(0, SpawnPositionYOffset) };
        foreach (var fragment in RuptureFragments)
            RequestChild(fragment.WeaponTemplate, origin, AbsoluteDirection.Rotated(fragment.SpawnAngle * side));
        Complete();
    }
}
