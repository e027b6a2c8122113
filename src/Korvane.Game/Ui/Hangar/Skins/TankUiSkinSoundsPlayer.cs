using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Ui.Hangar.Skins;

/// <summary>The sounds of a hangar skin.</summary>
public sealed class TankUiSkinSoundsIds : ConstantsContainer<TankUiSkinSoundsIds, string>
{
    public const string Background_Sound = "Background_Sound";
    public const string Shoot_Sound = "Shoot_Sound";
    public const string Idle_Sound = "Idle_Sound";
}

/// <summary>The variants of one of the <see cref="TankUiSkinSoundsIds"/>.</summary>
public sealed record TankUiSkinSounds(string Id, IReadOnlyList<SoundConfig> SoundConfigs);

/// <summary>Plays a hangar skin's sounds by id.</summary>
public sealed class TankUiSkinSoundsPlayer : SoundConfigsPlayer
{
    /// <summary>The one idle clip that has a sound.</summary>
    public const string SoundingIdleAnimation = "idle";

    public required IReadOnlyList<TankUiSkinSounds> TankUiSounds { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        SoundsDictionary = TankUiSounds.ToDictionary(sound => sound.Id, sound => sound.SoundConfigs);
    }

    public void StartIdleSoundByAnimationName(string name)
    {
        StopIdleSound();
        if (name == SoundingIdleAnimation)
            StartSound(TankUiSkinSoundsIds.Idle_Sound);
    }

    public void StopIdleSound() => StopSound(TankUiSkinSoundsIds.Idle_Sound);
}
