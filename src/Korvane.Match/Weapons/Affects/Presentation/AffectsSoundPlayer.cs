using Korvane.Engine.Tweens;
using Korvane.Game.Data.Sound;

namespace Korvane.Game.Weapons.Affects.Presentation;

/// <summary>The sounds of one type of affect, and the seconds from its spawn until one is heard.</summary>
public sealed record AffectsSounds(AffectType AffectType, IReadOnlyList<SoundConfig> SoundConfigs, float Delay);

/// <summary>Plays the sound of a new affect, unless one of its type is still heard.</summary>
public sealed class AffectsSoundPlayer : SoundConfigsPlayer
{
    private readonly HashSet<AffectType> soundLocks = [];

    public required IReadOnlyList<AffectsSounds> AffectsSounds { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        SoundsDictionary = AffectsSounds.ToDictionary(entry => $"{entry.AffectType}", entry => entry.SoundConfigs);
        soundLocks.Clear();
    }

    public override void Deinitialize()
    {
        Tween.KillAll(this);
        base.Deinitialize();
    }

    public void PlaySoundForAffect(IAffect affect)
    {
        if (AffectsSounds.Count == 0)
            throw new AffectException("Affects sounds is empty");
        var sounds =
            AffectsSounds.FirstOrDefault(entry => entry.AffectType == affect.AffectType)
            ?? throw new AffectException($"No sounds for this affectType: {affect.AffectType}");
        Tween.After(sounds.Delay, () => PlayOnce(sounds.AffectType)).OwnedBy(this);
    }

    private void PlayOnce(AffectType type)
    {
        if (soundLocks.Add(type))
            PlaySound($"{type}", _ => soundLocks.Remove(type));
    }
}
