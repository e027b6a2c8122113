/*
 * Gives a tank one object to call for its looks, and passes paint, shudder, ice and effects on to
 * the parts that do the work. Mirroring, the muzzle, the clips and the landing squash are handled
 * here, and TankDirection affects the first three. Initialize must run before IsFrozen is set,
 * because it creates the ice. Deinitialize removes the ice and ends the tweens owned by the skin,
 * its paint and its shaker.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Physics;
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.ColorSchemes;
using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Foundation.Contacts;

namespace Korvane.Game.Battle.Tanks.Skins;

/// <summary>The root of a skin, which is authored facing right and mirrored to face left.</summary>
public sealed class TankSkinBase : Component, ITankSkin
{
    public required Skeleton SkeletalAnimation { get; init; }

    /// <summary>The gun's pivot, which no clip may turn.</summary>
    public required Transform AimBone { get; init; }

    public required CollisionReporter2D CollisionReporter { get; init; }
    public CollisionReporter2D? TreadReporter { get; init; }
    public required Collider Collider { get; init; }
    public required TankSkinShaker Shaker { get; init; }
    public required TankSkinPaint Paint { get; init; }
    public required BounceSettings BounceSettings { get; init; }
    public required TankSkinEffectsController EffectsController { get; init; }
    public required FreezeOverlayController FreezeOverlayController { get; init; }
    public required TankDeathConfig DeathConfig { get; init; }
    public required IReadOnlyList<TankSound> Sounds { get; init; }
    public required Transform DeathExplosionAnchor { get; init; }
    public required Transform WeaponSpawnAnchor { get; init; }
    public required Transform PointerAnchor { get; init; }
    public required string MoveAnimationName { get; init; }
    public required string StopAnimationName { get; init; }
    public required string StopBackAnimationName { get; init; }
    public required string ShootAnimationName { get; init; }

    /// <summary>
    /// The initial value goes straight to the backing field without running the setter, so the
    /// scale is first touched when a direction is assigned.
    /// </summary>
    public TankDirection TankDirection
    {
        get;
        set
        {
            // Stored first, because Facing on the next line reads it back. Only X of the scale is
            // replaced, by exactly 1 or -1, so a squash in progress keeps its Y.
            field = value;
            Transform.LocalScale = Transform.LocalScale.WithX(Facing);
        }
    } = TankDirection.Right;

    public bool IsFrozen
    {
        set => FreezeOverlayController.IsFrozen = value;
    }

    public Color TeamColor
    {
        set => Paint.SetTeamColor(value);
    }

    /// <summary>
    /// Serves as the X scale and as the sign of the muzzle's axis: facing left, an aim of (-0.6,
    /// 0.8) sets the bone's right axis to (0.6, -0.8), which the mirror flips back in X.
    /// </summary>
    private float Facing => TankDirection == TankDirection.Right ? 1 : -1;

    public void Initialize(ColorScheme colorScheme)
    {
        DeathConfig.Initialize(DeathExplosionAnchor);
        EffectsController.Initialize(colorScheme, uiEffectAnchor: null);
        FreezeOverlayController.Initialize();
        // Stops the new ice effect and clears its particles, so that the skin starts thawed.
        IsFrozen = false;
    }

    public void Deinitialize()
    {
        // The ice is not a child of the skin and would outlive it if it were not destroyed here.
        FreezeOverlayController.Deinitialize();
        Shaker.Deinitialize();
        Paint.Deinitialize();
        Tween.KillAll(this);
    }

    /// <summary>Leaves the last clip to play out: the stop or the recoil has only just begun.</summary>
    public void Idle(bool isLoop, Action? onCompleteCallback) { }

    public void Move(bool isLoop, Action? onCompleteCallback) =>
        PlayAnimation(MoveAnimationName, isLoop, onCompleteCallback);

    public void Stop(MovementDirection movementDirection, bool isLoop, Action? onCompleteCallback)
    {
        // The clip depends on travel relative to the facing, so a tank that was backing away stops
        // with a different clip.
        var isForward = TankHelper.IsForwardDirection(TankDirection, movementDirection);
        PlayAnimation(isForward ? StopAnimationName : StopBackAnimationName, isLoop, onCompleteCallback);
    }

    public void Shoot(bool isLoop, Action? onCompleteCallback) =>
        PlayAnimation(ShootAnimationName, isLoop, onCompleteCallback);

    public void Bounce()
    {
        // Finishes a bounce still under way, so that the scale is back at rest before it is read.
        // Otherwise a second landing in mid-squash could take 0.8 for the rest height and leave
        // the tank flattened.
        Tween.CompleteAll(this);
        var rest = Transform.LocalScale.Y;
        // Each setting adds two steps, so settings of 0.1 and 0.05 seconds make a bounce of 0.3
        // seconds. An empty list leaves the scale alone.
        var sequence = Tween.Sequence().OwnedBy(this);
        foreach (var (targetScaleY, duration) in BounceSettings.Settings)
            sequence.Then(Transform.ScaleYTo(targetScaleY, duration)).Then(Transform.ScaleYTo(rest, duration));
    }

    public void Flash() => Paint.Flash();

    public void SpawnEffects(string effectId) => EffectsController.SpawnEffects(effectId);

    public void StopEffects(string effectId) => EffectsController.StopEffects(effectId);

    public void KillEffects(string effectId) => EffectsController.KillEffects(effectId);

    public void TryShake(float maxHealth, float currentHealth) => Shaker.TryShaking(maxHealth, currentHealth);

    /// <summary>Under the mirror, a bone's right axis points away from where its picture does.</summary>
    public void SetMuzzleAngle(Vector2 aimVector) => AimBone.Right = aimVector * Facing;

    public void SetActive(bool active) => SceneObject.IsActive = active;

    private void PlayAnimation(string name, bool isLoop, Action? onCompleteCallback)
    {
        var playback = SkeletalAnimation.Play(name, isLoop);
        if (onCompleteCallback is not null)
            playback.OnceCompleted(onCompleteCallback);
    }
}

/// <summary>The squashes of a landing, in order.</summary>
public sealed record BounceSettings(IReadOnlyList<Bounces> Settings);

/// <summary>One squash: down to a scale in a number of seconds, and back in as many.</summary>
public readonly record struct Bounces(float TargetScaleY, float Duration);
