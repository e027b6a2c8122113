using Korvane.Engine.Audio.Synthesis;
using Korvane.Game.Data.Sound;

namespace Korvane.Content.Sounds;

/// <summary>The kinds of sound the game has. When too many play, those of the lowest priority give way.</summary>
public static class Sfx
{
    public const int MusicPriority = 256;
    private const int CallPriority = 200;
    private const int LoopPriority = 160;
    private const int EffectPriority = 100;

    /// <summary>Something that happens close by, in the interface.</summary>
    public static SoundConfig Dry(string name, float volume, params IReadOnlyList<Tone> tones) =>
        OneShot(name, volume, 0.08f, EffectPriority, tones);

    /// <summary>Something that happens on the battlefield, and echoes off the hills.</summary>
    public static SoundConfig Outdoors(string name, float volume, params IReadOnlyList<Tone> tones) =>
        OneShot(name, volume, 0.25f, EffectPriority, tones);

    /// <summary>A musical sting, which a volley must not cut short.</summary>
    public static SoundConfig Call(string name, float volume, params IReadOnlyList<Tone> tones) =>
        OneShot(name, volume, 0.2f, CallPriority, tones);

    public static SoundConfig Loop(string name, float volume, float length, params IReadOnlyList<Tone> tones) =>
        new()
        {
            Name = $"Sounds/{name}",
            Clip = Synthesizer.Loop(name, length, 0.1f, tones),
            Volume = volume,
            Loop = true,
            Priority = LoopPriority,
        };

    /// <summary>The same sound a little lower and a little higher, for one to be picked at random.</summary>
    public static SoundConfig[] Varied(this SoundConfig sound) => [sound, sound.Pitched(0.92f), sound.Pitched(1.09f)];

    public static SoundConfig Pitched(this SoundConfig sound, float pitch) =>
        new()
        {
            Name = $"{sound.Name}@{pitch}",
            Clip = sound.Clip,
            Volume = sound.Volume,
            Loop = sound.Loop,
            Priority = sound.Priority,
            Pitch = pitch,
        };

    /// <summary>The layers made by <paramref name="tones"/>, again and again at equal intervals.</summary>
    public static Tone[] Repeat(int count, float interval, Func<int, IEnumerable<Tone>> tones) =>
        [.. Enumerable.Range(0, count).SelectMany(i => tones(i).Select(tone => tone.After(i * interval)))];

    public static Tone[] After(this IEnumerable<Tone> tones, float delay) =>
        [.. tones.Select(tone => tone.After(delay))];

    public static Tone[] Loud(this IEnumerable<Tone> tones, float gain) => [.. tones.Select(tone => tone.Loud(gain))];

    private static SoundConfig OneShot(
        string name,
        float volume,
        float reverb,
        int priority,
        IReadOnlyList<Tone> tones
    ) =>
        new()
        {
            Name = $"Sounds/{name}",
            Clip = Synthesizer.OneShot(name, reverb, tones),
            Volume = volume,
            Priority = priority,
        };
}
