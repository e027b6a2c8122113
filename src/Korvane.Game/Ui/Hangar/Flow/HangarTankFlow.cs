/*
 * Builds a two-state loop for the menu tank and guards its use. Build needs the skin and may run
 * once; until then, executing a transition or closing a state throws. The idle state loops until
 * it is told to leave, while the shoot state closes itself when its clip completes, which leads
 * back to idle. Each state stops on exit the effects it spawned on entry.
 */
using Korvane.Game.Foundation.Sequencing;
using Korvane.Game.Ui.Hangar.Skins;

namespace Korvane.Game.Ui.Hangar.Flow;

/// <summary>The hangar tank idles, fires when it is told to, and idles again.</summary>
public sealed class HangarTankFlow
{
    public const string ToShoot = "to_shoot";

    public TankUiSkin? TankUiSkin { get; init; }
    public FlowSequencer Sequencer { get; } = new();
    public bool IsReady { get; private set; }

    private FlowSequencer ReadySequencer =>
        IsReady ? Sequencer : throw new HangarTankException("Hangar tank flow not ready");

    public void Build()
    {
        if (IsReady)
            throw new HangarTankException("Hangar tank flow has already built");
        var skin = TankUiSkin ?? throw new HangarTankException("Dependencies not set for hangar tank flow builder");
        var idle = Sequencer.CreateState("idle_state", new IdleState(skin));
        var shoot = Sequencer.CreateState("shoot_state", new ShootState(skin));
        idle.GoesTo(shoot, ToShoot);
        // This edge has no name: it is followed when the shoot state closes, not by
        // ExecuteTransition.
        shoot.GoesTo(idle);
        IsReady = true;
        Sequencer.SetState(idle);
    }

    public void ExecuteTransition(string alias) => ReadySequencer.ExecuteTransition(alias);

    public void CloseCurrentState() => ReadySequencer.CloseCurrentState();

    /// <summary>
    /// Goes past the readiness check, so an unbuilt flow does not raise the not-ready exception
    /// here.
    /// </summary>
    public void Deinitialize() => Sequencer.Stop();
}

/// <summary>The engine ticks over and the exhaust smokes.</summary>
public sealed class IdleState(TankUiSkin skin) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        skin.Idle(isLoop: true);
        skin.SpawnEffects(TankUiSkinEffectsIds.Smoke_Effect);
    }

    public override void OnExit()
    {
        skin.StopEffects(TankUiSkinEffectsIds.Smoke_Effect);
        // The idle sound is started by skin.Idle, and has to end here or it would go on under the
        // shot.
        skin.UiSkinSkinSoundsConfigsPlayer.StopIdleSound();
        base.OnExit();
    }
}

/// <summary>One blank shot. It ends with its clip.</summary>
public sealed class ShootState(TankUiSkin skin) : SequencerState
{
    public override void OnEnter()
    {
        base.OnEnter();
        skin.SpawnEffects(TankUiSkinEffectsIds.Shoot_Effect);
        // Closing hangs on the clip's completion, so the clip must not loop.
        skin.Shoot(isLoop: false, CloseState);
        skin.UiSkinSkinSoundsConfigsPlayer.PlaySound(TankUiSkinSoundsIds.Shoot_Sound);
        skin.TankUiSkinTaptic.PlayShot();
    }

    public override void OnExit()
    {
        skin.StopEffects(TankUiSkinEffectsIds.Shoot_Effect);
        base.OnExit();
    }
}
