/*
 * Gathers a menu tank's animation, effects, sounds and vibration behind one component, which the
 * states of the hangar flow drive. Initialize must come first, since it prepares the effects and
 * sounds that later calls look up by id. Idle and Shoot each pick a clip at random from their own
 * list and pass the completion callback down to the playback.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Ui.Pointers;
using Korvane.Game.Battle.Tanks.Skins.Effects;
using Korvane.Game.Data.Haptics;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Collections;

namespace Korvane.Game.Ui.Hangar.Skins;

/// <summary>The root of a tank's figure in the menus.</summary>
public sealed class TankUiSkin : Component
{
    public required TankUiSkinAnimationController AnimationController { get; init; }
    public required TankSkinEffectsController EffectsController { get; init; }
    public required PointerTrigger ShootEventTrigger { get; init; }
    public required TankUiSkinSoundsPlayer UiSkinSkinSoundsConfigsPlayer { get; init; }
    public required TankUiSkinTaptic TankUiSkinTaptic { get; init; }
    public required IReadOnlyList<string> IdleAnimationNames { get; init; }
    public required IReadOnlyList<string> ShootAnimationNames { get; init; }

    /// <param name="root">Takes the effects that stay where they were spawned.</param>
    public void Initialize(SceneObject root)
    {
        EffectsController.Initialize(colorScheme: null, root);
        UiSkinSkinSoundsConfigsPlayer.Initialize();
        // Only after the player's Initialize, which builds the table of sounds by id.
        UiSkinSkinSoundsConfigsPlayer.StartSound(TankUiSkinSoundsIds.Background_Sound);
    }

    public void Deinitialize()
    {
        UiSkinSkinSoundsConfigsPlayer.Deinitialize();
        AnimationController.Deinitialize();
    }

    public void Idle(bool isLoop, Action? onComplete = null)
    {
        var name = AnyOf(IdleAnimationNames);
        // The sound depends on the clip drawn: the name "idle" starts it, and any other name only
        // stops the one before.
        UiSkinSkinSoundsConfigsPlayer.StartIdleSoundByAnimationName(name);
        PlayAnimation(name, isLoop, onComplete);
    }

    /// <summary>
    /// Plays the clip alone; the shoot state adds the effect, the sound and the vibration.
    /// </summary>
    public void Shoot(bool isLoop, Action? onComplete = null) =>
        PlayAnimation(AnyOf(ShootAnimationNames), isLoop, onComplete);

    public void PlayAnimation(string name, bool isLoop, Action? onComplete) =>
        AnimationController.Play(name, isLoop, onComplete);

    public void SpawnEffects(string id) => EffectsController.SpawnEffects(id);

    public void StopEffects(string id) => EffectsController.StopEffects(id);

    /// <summary>
    /// Draws from the visual random source. When the draw gives null it throws, so a skin set up
    /// without clip names fails at its first Idle or Shoot.
    /// </summary>
    private string AnyOf(IReadOnlyList<string> names) =>
        names.RandomObject(World.VisualRandom.Range)
        ?? throw new TankUiSkinException("Animation names is null or empty");
}

/// <summary>Plays a hangar skin's clips. One that is replaced never reports its end.</summary>
public sealed class TankUiSkinAnimationController : Component
{
    public required Skeleton UiSkeleton { get; init; }

    public void Play(string name, bool isLoop, Action? onComplete)
    {
        var playback = UiSkeleton.Play(name, isLoop);
        // The callback is tied to this playback, not to the skeleton, so a later clip does not set
        // it off.
        if (onComplete is not null)
            playback.OnceCompleted(onComplete);
    }

    public void Deinitialize() => UiSkeleton.Reset();
}

/// <summary>The vibration of a hangar skin's shot.</summary>
public sealed class TankUiSkinTaptic : Component
{
    /// <summary>
    /// A skin may set its own id; otherwise the common weapon shot is used.
    /// </summary>
    public string ShotTaptic { get; init; } = TapticIds.WeaponShot;

    public void PlayShot() => CachedServices.TapticService.Play(ShotTaptic);
}
