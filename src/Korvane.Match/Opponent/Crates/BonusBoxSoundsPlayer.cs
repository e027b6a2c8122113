using Korvane.Game.Data.Sound;
using Korvane.Game.Foundation;

namespace Korvane.Game.Opponent.Crates;

/// <summary>Plays a crate's sounds by their <see cref="BonusBoxSoundsIds"/>.</summary>
public sealed class BonusBoxSoundsPlayer : SoundConfigsPlayer
{
    public required IReadOnlyList<BonusBoxSounds> Sounds { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        SoundsDictionary = Sounds.ToDictionary(sound => sound.Id, sound => sound.SoundConfigs);
    }
}

/// <summary>The variants of one of a crate's sounds.</summary>
public sealed record BonusBoxSounds(string Id, params IReadOnlyList<SoundConfig> SoundConfigs);

/// <summary>The sounds that a crate's rules ask for.</summary>
public sealed class BonusBoxSoundsIds : ConstantsContainer<BonusBoxSoundsIds, string>
{
    public const string DropSound = "Drop_Sound";
}
