/*
 * Schedules the blast on entry, after the delay in the skin's death config. The blast hides the
 * skin, plays sound and vibration, creates the explosion and reports it to the terrain events,
 * then asks for the grave and a camera shake.
 */
using Korvane.Engine.Tweens;
using Korvane.Game.Battle.Tanks.Feedback;
using Korvane.Game.Battle.Teams;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Opponent.Graves;

namespace Korvane.Game.Battle.Tanks.Flow;

/// <summary>The tank shudders for a moment, blows up and asks for its grave. It never leaves this state.</summary>
public sealed class DeathState(TankController tank, ITankEvents events, TankInitializationData battle) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        Tween.After(tank.CurrentSkin.DeathConfig.DeadTankExplosionDelay, BlowUp).OwnedBy(this);
    }

    public override void OnExit()
    {
        // The pending blast is owned by this state, so an exit before the delay is over cancels
        // it.
        Tween.KillAll(this);
        base.OnExit();
    }

    private void BlowUp()
    {
        var config = tank.CurrentSkin.DeathConfig;
        tank.CurrentSkin.SetActive(false);
        tank.SoundPlayer.PlaySound(TankSoundIds.Explosion);
        tank.TapticPlayer.PlayTaptic(TapticIds.TankExplosion);

        // Created under the level root, not the tank, and destroyed by the callback handed to it
        // below.
        var blast = ObjectCreator.CreateObject(tank.ExplosionTemplate, battle.LevelRoot);
        blast.Initialize(
            tank.Transform.Position,
            config.ExplosionOffset,
            () => ObjectCreator.DestroyObject(blast.SceneObject)
        );
        battle.TerrainEvents.CreateExplosion(blast.Explosion);
        battle.TerrainEvents.ExcludeExplosion(blast.Explosion);

        events.RequestTankGrave(new TankGraveData(config, tank));
        battle.FeedbackEvents.RequestCameraShake(1);
    }
}
