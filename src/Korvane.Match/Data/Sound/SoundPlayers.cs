using Korvane.Game.Foundation;

namespace Korvane.Game.Data.Sound;

/// <summary>Plays one sound when an event or an animation asks.</summary>
public sealed class SoundPlayer : Component
{
    public required SoundConfig Config { get; init; }

    public void PlaySound() => MatchServices.SoundManager.Play(Config);
}

/// <summary>Plays one of several sounds when an event or an animation asks.</summary>
public sealed class RandomSoundPlayer : Component
{
    public required IReadOnlyList<SoundConfig> Configs { get; init; }

    public void PlaySound() => MatchServices.SoundManager.Play(Configs.AnyVariant());
}

/// <summary>Chooses between the variants of a sound.</summary>
public static class SoundVariants
{
    public static SoundConfig AnyVariant(this IReadOnlyList<SoundConfig> configs) =>
        configs[World.Current.VisualRandom.Range(0, configs.Count)];
}
