using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Battle.Tanks.Feedback;

/// <summary>The sounds of a tank in battle.</summary>
public sealed class TankSoundIds : ConstantsContainer<TankSoundIds, string>
{
    public const string Move = "Move";
    public const string Explosion = "Explosion";
    public const string Damage = "Damage";
}

/// <summary>The variants of one of the <see cref="TankSoundIds"/>.</summary>
public sealed record TankSound(string SoundId, IReadOnlyList<SoundConfig> Configs);

/// <summary>Plays a tank's sounds by id.</summary>
public sealed class TankSoundPlayer : SoundConfigsPlayer
{
    /// <param name="sounds">The skin's, since no two engines sound alike.</param>
    public void Initialize(IEnumerable<TankSound> sounds)
    {
        Initialize();
        SoundsDictionary = sounds.ToDictionary(sound => sound.SoundId, sound => sound.Configs);
    }

    public void StopAllAffectSounds()
    {
        foreach (var soundId in TankSoundIds.AllConstantValues)
            StopSound(soundId);
    }
}
