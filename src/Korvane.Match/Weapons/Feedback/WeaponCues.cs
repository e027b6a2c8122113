using Korvane.Engine.Tweens;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;
using Korvane.Game.Weapons.Contracts;

namespace Korvane.Game.Weapons.Feedback;

/// <summary>Something that the player sees, hears or feels: as the weapon appears, or else when a recipe calls for it.</summary>
public abstract class WeaponCue : WeaponPart
{
    public bool ActivateOnInit { get; init; } = true;

    protected abstract void Cue();

    protected override void WhenInitialized()
    {
        if (ActivateOnInit)
            Cue();
    }
}

/// <summary>Shakes the camera.</summary>
public sealed class ShakeInitiator : WeaponCue
{
    public float ShakeStrength { get; init; } = 1;

    public void RequestShake() => Context.FeedbackEvents.RequestCameraShake(ShakeStrength);

    protected override void Cue() => RequestShake();
}

/// <summary>Vibrates the device.</summary>
public sealed class WeaponTaptic : WeaponCue
{
    public string TapticId { get; init; } = TapticIds.ItemClick;

    public void PlayTaptics() => MatchServices.TapticService.Play(TapticId);

    protected override void Cue() => PlayTaptics();
}

/// <summary>Has the announcer make a call.</summary>
public sealed class WeaponAudioAnnouncer : WeaponCue
{
    public required string AnnouncerSoundType { get; init; }

    public void RequestAnnounce() => Context.FeedbackEvents.RequestAudioAnnounce(AnnouncerSoundType);

    protected override void Cue() => RequestAnnounce();
}

/// <summary>Plays a sound, which goes on when the weapon is gone.</summary>
public sealed class WeaponSoundPlayer : WeaponCue
{
    public required SoundConfig Config { get; init; }

    public void PlaySound() => MatchServices.SoundManager.Play(Config);

    protected override void Cue() => PlaySound();
}

/// <summary>Makes the shooter's gun recoil, unless the weapon is gone before the delay is over.</summary>
public sealed class TankShootAnimationTrigger : WeaponCue
{
    public float DelayTime { get; init; } = 0.05f;

    public void TriggerTankShootAnimation() =>
        Tween.After(DelayTime, Context.ShotData.Shooter.PlayShootAnimation).OwnedBy(this);

    protected override void Cue() => TriggerTankShootAnimation();

    protected override void WhenDeinitialized() => Tween.KillAll(this);
}
