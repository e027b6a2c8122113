using Korvane.Engine.Audio;
using Korvane.Game.Data.Sound;

namespace Korvane.Content.Sounds;

/// <summary>Every sound of the game.</summary>
public static class SoundBank
{
    public static IEnumerable<SoundConfig> All => ContentFiles.Catalog.All.OfType<SoundConfig>();

    /// <summary>The shortest first, which is the order to make them in: a click is wanted sooner than a tune.</summary>
    public static IEnumerable<AudioClip> Clips =>
        All.Select(sound => sound.Clip).OfType<AudioClip>().Distinct().OrderBy(clip => clip.Length);
}
