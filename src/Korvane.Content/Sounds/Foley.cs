using Korvane.Engine.Audio.Synthesis;
using static Korvane.Engine.Audio.Synthesis.Tone;

namespace Korvane.Content.Sounds;

/// <summary>The layers that sounds are put together from. Pitches are hertz and lengths seconds.</summary>
public static class Foley
{
    /// <summary>A crack, a falling body and a rumbling tail. Size 1 is a plain shell.</summary>
    public static Tone[] Boom(float size) =>
        [
            Noise().High(1500).Shape(0.001f, 0.07f).Loud(0.5f),
            Sine((170 / MathF.Sqrt(size), 42 / MathF.Pow(size, 0.2f))).Shape(0.002f, 0.55f * size).Driven(1.5f),
            Noise().Low((5200, 260), 0.9f).Shape(0.002f, 0.8f * size).Driven(2).Loud(0.9f).Panned(-0.2f),
            Noise().Low((900, 110)).Shape(0.03f, 1.5f * size).Driven(3).Loud(0.7f).Panned(0.2f),
        ];

    /// <summary>Earth and stones coming down.</summary>
    public static Tone[] Rubble(float length) =>
        [
            Crackle((500, 25)).Band(1500, 1).Shape(0.06f, length).Loud(0.3f).Panned(-0.5f),
            Crackle((350, 15)).Band(700, 1.5f).Shape(0.1f, length).Loud(0.5f).Panned(0.5f),
        ];

    public static Tone[] Thud(float pitch, float length = 0.25f) =>
        [
            Sine((pitch * 2.2f, pitch)).Shape(0.002f, length).Driven(0.8f),
            Noise().Low((1800, 300)).Shape(0.001f, length / 2).Loud(0.6f),
        ];

    /// <summary>Struck metal: partials that share no root.</summary>
    public static Tone[] Clang(float pitch, float length = 0.4f) =>
        [
            Noise().Band(pitch * 5, 1).Shape(0.001f, 0.04f).Loud(0.8f),
            Sine(pitch).Shape(0.001f, length).Loud(0.5f),
            Sine(pitch * 1.59f).Shape(0.001f, length * 0.8f).Loud(0.35f).Panned(-0.3f),
            Sine(pitch * 2.71f).Shape(0.001f, length * 0.6f).Loud(0.3f).Panned(0.3f),
            Sine(pitch * 4.13f).Shape(0.001f, length * 0.35f).Loud(0.2f),
        ];

    /// <summary>A small part falling into place.</summary>
    public static Tone[] Tick(float pitch) =>
        [
            Noise().Band(pitch * 3, 2).Shape(0.001f, 0.03f),
            Triangle((pitch * 1.5f, pitch)).Shape(0.001f, 0.07f).Loud(0.6f),
        ];

    public static Tone[] Whoosh(Glide pitch, float length) =>
        [
            Noise().Band(pitch, 1.6f).Shape(length * 0.3f, length * 0.7f).Panned(-0.4f),
            Noise()
                .Band((pitch.From * 1.7f, pitch.To * 1.7f), 2.5f)
                .Shape(length * 0.4f, length * 0.6f)
                .Loud(0.6f)
                .Panned(0.4f),
        ];

    /// <summary>A scatter of tiny bells, rising from the pitch.</summary>
    public static Tone[] Sparkle(float pitch, int count, float interval = 0.045f) =>
        Sfx.Repeat(
            count,
            interval,
            i => [Sine(pitch * MathF.Pow(2, i * 7 % 17 / 12f)).Shape(0.002f, 0.3f).Loud(0.22f).Panned(i % 2 - 0.5f)]
        );

    /// <summary>A level drone for a loop: two swells that hand over to each other, so that it has no seam.</summary>
    public static Tone[] Drone(Tone tone, float loopLength) =>
        Sfx.Repeat(2, loopLength / 2, _ => [tone.Shape(loopLength / 8, loopLength / 4, hold: loopLength * 3 / 8)]);
}
