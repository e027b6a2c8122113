/*
 * Plays a dead tank's grave animation and turns the hooks of its clip into camera shake, a crater,
 * sounds, vibrations and the end of the tank's death. Initialize wires the hooks and starts three
 * delayed calls: showing the animation, zooming the camera and reporting a clip that never
 * finishes. CompleteDeath cancels that report and completes the death. Deinitialize undoes the
 * wiring, stops the delayed calls and drops the grave's data, which the hook handlers need.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Events;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Battle.Tanks.Health;
using Korvane.Game.Battle.Terrain;
using Korvane.Game.Battle.Terrain.Craters;
using Korvane.Game.Battle.Terrain.Motion;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Opponent.TerrainObjects;
using Korvane.Game.Opponent.TerrainObjects.Motion;

namespace Korvane.Game.Opponent.Graves;

/// <summary>Asks for a dead tank's grave.</summary>
public sealed record TankGraveData(TankDeathConfig DeathConfig, TankController TargetTank);

/// <summary>Drops where a tank has blown up. The tank's death is complete only when this animation says so.</summary>
public sealed class TankGrave : BaseTerrainObject
{
    /// <summary>The seconds after which an animation that has not finished is reported as broken.</summary>
    private const float AnimationEventExceptionTimeout = 30;

    /// <summary>
    /// A key apart from the grave itself lets CompleteDeath cancel the timeout without touching the
    /// tweens that the grave owns.
    /// </summary>
    private static readonly object AnimationEventExceptionDelayedCallId = new();

    public required TerrainObjectMotionController Motion { get; init; }
    public required FatalityAnimationController FatalityAnimation { get; init; }
    public required FatalitySoundPlayer FatalitySoundPlayer { get; init; }
    public required FatalityTapticPlayer FatalityTapticPlayer { get; init; }

    public TankGraveData? GraveData { get; set; }
    public override Vector2 BoundsSize => Vector2.Zero;

    /// <summary>
    /// Throws before Initialize and after Deinitialize, unless GraveData has been set from outside.
    /// </summary>
    private TankGraveData Data => GraveData ?? throw new GraveException("Grave data wasn't initialized");
    private IFeedbackEvents FeedbackEvents
    {
        get => field.Required();
        set;
    }
    private ITerrainEvents TerrainEvents
    {
        get => field.Required();
        set;
    }
    private SceneObject ExplosionRoot
    {
        get => field.Required();
        set;
    }

    public void Initialize(
        float splineTf,
        IFeedbackEvents feedbackEvents,
        ITerrainEvents terrainEvents,
        IMotionResolver motionResolver,
        SceneObject vfxRoot,
        SceneObject explosionRoot,
        TankGraveData data
    )
    {
        Initialize(splineTf, motionResolver, vfxRoot);
        (FeedbackEvents, TerrainEvents, ExplosionRoot, GraveData) = (
            feedbackEvents,
            terrainEvents,
            explosionRoot,
            data
        );
        Motion.Initialize(terrainEvents, splineTf, Depth, motionResolver);
        FatalityAnimation.Initialize();
        FatalityAnimation.OnShake += HitGround;
        FatalityAnimation.OnPlaySound += FatalitySoundPlayer.Play;
        FatalityAnimation.OnPlayTaptic += FatalityTapticPlayer.Play;
        FatalityAnimation.OnFinished += CompleteDeath;
        // Fills the tables in which Play looks up names; without this, any name sent by the clip
        // would throw. It may follow the subscriptions because the animation stays hidden until
        // Activate.
        FatalitySoundPlayer.Initialize();
        FatalityTapticPlayer.Initialize();

        // Both delays count from this call, not from each other. The grave owns them so that
        // Deinitialize can cancel them; otherwise a late Activate would show a grave already put
        // away.
        Tween
            .After(data.DeathConfig.FatalityAnimationStartDelayAfterExplosion, FatalityAnimation.Activate)
            .OwnedBy(this);
        Tween
            .After(data.DeathConfig.FatalityCameraZoomDelayAfterExplosion, feedbackEvents.RequestCameraFatalityZoom)
            .OwnedBy(this);
        // The start delay is part of the timeout: if the animation appears after 2 seconds, its
        // clip has 28 left to call Finish.
        Tween
            .After(AnimationEventExceptionTimeout, ReportEndlessAnimation)
            .OwnedBy(AnimationEventExceptionDelayedCallId);
    }

    public override void Deinitialize(bool killVfx)
    {
        base.Deinitialize(killVfx);
        Motion.Deinitialize();
        FatalityAnimation.Deinitialize();
        // Each handler added in Initialize is removed here; one left behind would run twice per
        // hook after another Initialize.
        FatalityAnimation.OnShake -= HitGround;
        FatalityAnimation.OnPlaySound -= FatalitySoundPlayer.Play;
        FatalityAnimation.OnPlayTaptic -= FatalityTapticPlayer.Play;
        FatalityAnimation.OnFinished -= CompleteDeath;
        Tween.KillAll(AnimationEventExceptionDelayedCallId);
        Tween.KillAll(this);
        GraveData = null;
    }

    private static void ReportEndlessAnimation() =>
        throw new GraveException("Tank fatality animation doesn't have finished event set");

    private void HitGround()
    {
        FeedbackEvents.RequestVerticalCameraShake(1);
        var crater = ObjectCreator.CreateObject(Data.DeathConfig.GraveExplosionTemplate, ExplosionRoot);
        // The crater gets its own Destroy as callback, so its removal does not depend on the
        // grave.
        crater.Initialize(new ExplosionData(), crater.SceneObject.Destroy);
        // The offset has no depth, so the crater keeps the z of the grave. The position is set
        // before the terrain events announce the crater, so their handlers find it in place.
        crater.Transform.Position3 = Transform.Position3 + Data.DeathConfig.GraveExplosionOffset.WithZ(0);
        TerrainEvents.CreateExplosion(crater);
        TerrainEvents.ExcludeExplosion(crater);
    }

    private void CompleteDeath()
    {
        var tank = Data.TargetTank;
        // Stops the timeout before the death goes on, so that a finished animation is not reported
        // as endless.
        Tween.KillAll(AnimationEventExceptionDelayedCallId);
        tank.CompleteTankDeath();
    }
}

/// <summary>A grave's animation and its set-up do not fit together.</summary>
public sealed class GraveException(string message) : Exception(message);
