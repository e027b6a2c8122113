/*
 * Takes a particle effect from a pool, places it and holds on to it until it finishes or the
 * weapon goes. Every spawn passes through SpawnAt, which waits out StartDelay, and then Play,
 * which sets the parent, rotation and depth. Forget drops the reference when the effect ends by
 * itself; WhenDeinitialized cancels what is pending, detaches, stops and lets go.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Depth;
using Korvane.Game.Data.Particles;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Vfx;
using Korvane.Game.Weapons.Contracts;
using Korvane.Game.Weapons.Shots;

namespace Korvane.Game.Weapons.Spawning;

/// <summary>How a weapon's effect is turned.</summary>
public enum AlignmentType
{
    None,
    CustomDirection,
    WeaponDirection,
    TerrainNormal,
}

/// <summary>Plays a particle effect, which is left to die down when the weapon is gone.</summary>
public sealed class WeaponVfxSpawner : WeaponPart, ISpawner
{
    /// <summary>
    /// The latest effect played, and the one that StopVfx acts on. It is null before the first play
    /// and after that effect has finished.
    /// </summary>
    private ParticleSystemWrapper? vfxWrapper;

    public required Template<ParticleSystemWrapper> VfxTemplate { get; init; }
    public float StartDelay { get; init; }
    public bool SpawnOnInit { get; init; } = true;
    public bool StopOnDeinitialize { get; init; } = true;

    /// <summary>Exempts the effect from the cap on effects.</summary>
    public bool IsImportant { get; init; }

    /// <summary>Makes the effect follow the weapon.</summary>
    public bool CreateAsChild { get; init; }
    public AlignmentType AlignmentType { get; init; }
    public Vector2 CustomDirection { get; init; } = Vector2.Up;

    /// <summary>A depth layer in place of the weapon's own depth.</summary>
    public AnchorType? CustomAnchorType { get; init; }

    /// <summary>For a recipe's own use: spawning does not consult it.</summary>
    public bool IsActive { get; set; }

    public void Spawn() => SpawnAt(Transform.Position);

    public void Spawn(ContactData contact) => SpawnAt(contact.Point);

    public void StopVfx() => vfxWrapper?.Stop();

    protected override void WhenInitialized()
    {
        if (SpawnOnInit)
            SpawnAt(Context.ShotData.SpawnPosition);
    }

    protected override void WhenDeinitialized()
    {
        IsActive = true;
        // Cancels a delayed Play, which would otherwise start an effect for a weapon that is
        // already gone.
        Tween.KillAll(this);
        // An effect under the weapon would share the fate of its scene object, so it moves to the
        // longer-lived parent to die down there. The others were moved in Play.
        if (CreateAsChild)
            vfxWrapper?.SceneObject.SetParent(Context.WeaponParent);
        // Without the stop, the effect is only let go and plays on by itself.
        if (StopOnDeinitialize)
            StopVfx();
        vfxWrapper = null;
    }

    private void SpawnAt(Vector2 point)
    {
        // The point is fixed at the call. After a delay the effect appears there, even if the
        // weapon has moved on meanwhile.
        if (StartDelay > 0)
            Tween.After(StartDelay, () => Play(point)).OwnedBy(this);
        else
            Play(point);
    }

    private void Play(Vector2 point)
    {
        var effect =
            MatchServices.ParticleSystemsManager.Spawn(
                VfxTemplate,
                SceneObject,
                PoolHolder.GameplayPool,
                Forget,
                IsImportant
            ) ?? throw new TemplateIsNotParticleEffectException(VfxTemplate.Name);

        // The parent changes before the rotation and position are written, so both are set under
        // the final parent.
        if (!CreateAsChild)
            effect.SceneObject.SetParent(Context.WeaponParent);
        if (AlignmentType != AlignmentType.None)
            effect.Transform.Rotation = RotationAt(point);
        // The anchor decides only the depth; the place in the plane is the given point in both
        // cases.
        effect.Transform.Position3 = CustomAnchorType is { } anchor
            ? point.SetGlobalPositionZ(anchor)
            : point.WithZ(Transform.Z);
        vfxWrapper = effect;
    }

    /// <summary>A finished effect goes back to the pool, and may then be another weapon's.</summary>
    private void Forget(ParticleSystemWrapper finished)
    {
        // A newer effect may have taken the field while this one was dying down, and its reference
        // must survive.
        if (vfxWrapper == finished)
            vfxWrapper = null;
    }

    /// <summary>
    /// Directions are measured as a turn from straight up, so a CustomDirection of Vector2.Up gives
    /// 0. A child effect starts with the weapon's present rotation, while a free one uses the
    /// shot's aim vector. TerrainNormal takes the ground's rotation at the spline position nearest
    /// to the point.
    /// </summary>
    private float RotationAt(Vector2 point) =>
        AlignmentType switch
        {
            AlignmentType.CustomDirection => Vector2.Up.SignedAngleTo(CustomDirection),
            AlignmentType.WeaponDirection when CreateAsChild => Transform.Rotation,
            AlignmentType.WeaponDirection => Vector2.Up.SignedAngleTo(Context.ShotData.AimVector),
            AlignmentType.TerrainNormal => Context.MotionResolver.ResolveRotation(
                Context.MotionResolver.GetNearestSplinePosition(point)
            ),
            _ => 0,
        };
}
