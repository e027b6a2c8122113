/*
 * Voices for Score: the drums are fixed layers that Beat repeats, and the pitched methods fit the
 * Instrument delegate, so Phrase can call them for each note with a pitch and a length. Each
 * returns layers that start at time zero, and the caller moves them into place.
 */
using Korvane.Engine.Audio.Synthesis;
using static Korvane.Engine.Audio.Synthesis.Tone;

namespace Korvane.Content.Sounds.Music;

/// <summary>The band that plays the tunes and the stings, balanced against each other.</summary>
public static class Instruments
{
    public static readonly Tone[] Kick =
    [
        Sine((150, 46)).Shape(0.002f, 0.32f).Driven(0.6f).Loud(0.75f),
        Noise().Band(2500).Shape(0.001f, 0.02f).Loud(0.3f),
    ];

    public static readonly Tone[] Snare =
    [
        Triangle((260, 175)).Shape(0.001f, 0.13f).Loud(0.35f),
        Noise().Band(3600, 0.6f).Shape(0.001f, 0.22f).Loud(0.6f),
    ];

    public static readonly Tone[] Tom =
    [
        Sine((190, 92)).Shape(0.002f, 0.35f).Loud(0.5f).Panned(-0.3f),
        Noise().Low(1200).Shape(0.001f, 0.06f).Loud(0.4f),
    ];

    public static readonly Tone[] Hat = [Noise().High(7500).Shape(0.001f, 0.07f).Loud(0.16f).Panned(0.35f)];

    public static readonly Tone[] Cymbal =
    [
        Noise().High(5200).Shape(0.003f, 1.7f).Loud(0.16f).Panned(-0.5f),
        Noise().Band(7800, 2).Shape(0.003f, 1.3f).Loud(0.25f).Panned(0.5f),
    ];

    /// <summary>
    /// The hold is only part of the note because the fade comes on top of it. A 0.288 s note holds
    /// for 0.2 s and ends near 0.35 s, running slightly into the next one, which joins the line up.
    /// </summary>
    public static Tone[] Bass(float pitch, float length) =>
        [
            Saw(pitch).Low((pitch * 14, pitch * 4), 1.3f).Shape(0.005f, 0.14f, hold: length * 0.7f).Loud(0.24f),
            Sine(pitch).Shape(0.006f, 0.14f, hold: length * 0.7f).Loud(0.28f),
        ];

    /// <summary>
    /// Two copies 0.5% apart in pitch, one to each side, beat slowly and sound like a section: 440
    /// Hz against 442.2. The copy changes Pitch alone and keeps the filter worked out from the
    /// first.
    /// </summary>
    public static Tone[] Brass(float pitch, float length)
    {
        var voice = Saw(pitch)
            .Low((pitch * 2, pitch * 5), 1.1f)
            .Warbling(5.2f, 0.003f)
            .Shape(0.025f, 0.22f, hold: length * 0.75f)
            .Loud(0.15f);
        return [voice.Panned(-0.25f), (voice with { Pitch = pitch * 1.005f }).Panned(0.25f)];
    }

    public static Tone[] Reed(float pitch, float length) =>
        [
            Square(pitch)
                .Low(pitch * 3.5f)
                .Warbling(5.5f, 0.005f)
                .Shape(0.02f, 0.18f, hold: length * 0.75f)
                .Loud(0.15f),
            Noise().Band(pitch * 4, 3).Shape(0.01f, 0.1f).Loud(0.15f),
        ];

    public static Tone[] Flute(float pitch, float length) =>
        [
            Triangle(pitch).Warbling(5, 0.005f).Shape(0.04f, 0.3f, hold: length * 0.7f).Loud(0.26f),
            Noise().Band(pitch * 2, 6).Shape(0.03f, 0.25f).Loud(0.3f),
        ];

    public static Tone[] Pluck(float pitch, float length) =>
        [Saw(pitch).Low((pitch * 9, pitch * 1.5f), 1.2f).Shape(0.002f, 0.22f + length).Loud(0.15f).Panned(-0.4f)];

    public static Tone[] Bell(float pitch, float length) =>
        [
            Sine(pitch).Shape(0.002f, 0.5f + length).Loud(0.22f).Panned(0.3f),
            Sine(pitch * 2).Shape(0.002f, 0.35f).Loud(0.07f),
            Sine(pitch * 4.02f).Shape(0.001f, 0.14f).Loud(0.05f),
        ];

    /// <summary>
    /// Detuned evenly about the written pitch, so the pair stays in tune as a whole. The slow 0.9 s
    /// fade carries each chord over the start of the next: a bar of 2.31 s sounds for about 2.88 s.
    /// </summary>
    public static Tone[] Pad(float pitch, float length)
    {
        var voice = Saw(pitch * 0.997f).Low(1100).Shape(0.25f, 0.9f, hold: length * 0.75f).Loud(0.045f);
        return [voice.Panned(-0.7f), (voice with { Pitch = pitch * 1.003f }).Panned(0.7f)];
    }
}
