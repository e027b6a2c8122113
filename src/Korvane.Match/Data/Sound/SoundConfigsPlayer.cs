using Korvane.Game.Foundation;

namespace Korvane.Game.Data.Sound;

/// <summary>The base of components that play sounds by id, each id having one or more variants.</summary>
public abstract class SoundConfigsPlayer : Component
{
    private readonly Dictionary<string, HeldSound> startedSounds = [];

    protected IReadOnlyDictionary<string, IReadOnlyList<SoundConfig>> SoundsDictionary { get; set; } =
        new Dictionary<string, IReadOnlyList<SoundConfig>>();

    public virtual void Initialize() => startedSounds.Clear();

    public IAudioSourceWrapper PlaySound(string soundId, Action<IAudioSourceWrapper>? finishPlayCallback = null) =>
        MatchServices.SoundManager.Play(VariantOf(soundId), finishPlayCallback);

    /// <summary>Does nothing until the id is stopped again, even if its sound has ended meanwhile.</summary>
    public void StartSound(string soundId)
    {
        if (!startedSounds.ContainsKey(soundId))
            startedSounds.Add(soundId, new HeldSound(VariantOf(soundId)));
    }

    public void StopSound(string soundId)
    {
        if (startedSounds.Remove(soundId, out var sound))
            sound.Stop();
    }

    public void StopAllSounds()
    {
        foreach (var sound in startedSounds.Values)
            sound.Stop();
        startedSounds.Clear();
    }

    public virtual void Deinitialize() => StopAllSounds();

    private SoundConfig VariantOf(string soundId) =>
        SoundsDictionary.TryGetValue(soundId, out var configs)
            ? configs.AnyVariant()
            : throw new SoundException($"Sound with key {soundId} was not set in SoundConfigsPlayer");
}
