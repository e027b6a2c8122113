namespace Korvane.Engine.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>Sparse clicks, as many a second as the pitch says: embers, gravel, static.</summary>
    Crackle,
}

/// <summary>A frequency in hertz that moves, fast at first, from one value to another over the life of a tone.</summary>
public readonly record struct Glide(float From, float To)
{
    public static implicit operator Glide(float hertz) => new(hertz, hertz);

    public static implicit operator Glide((float From, float To) ends) => new(ends.From, ends.To);

    internal float At(float progress)
    {
        var rest = 1 - progress;
        return From == To ? From : To * MathF.Pow(From / To, rest * rest * rest);
    }
}

/// <summary>A slow wobble: its rate in hertz, and its depth as a part of what it wobbles.</summary>
public readonly record struct Wobble(float Rate, float Depth)
{
    internal float At(float time) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Rate * time);
}

/// <summary>One layer of a sound: a wave through a filter and an envelope. Times are seconds.</summary>
/// <example><c>Tone.Noise().Low((4000, 200)).Shape(0.002f, 0.8f).Loud(0.7f)</c></example>
public sealed record Tone(Wave Wave, Glide Pitch)
{
    public float Start { get; init; }
    public float Attack { get; init; } = 0.003f;
    public float Hold { get; init; }
    public float Decay { get; init; } = 0.2f;
    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public float Drive { get; init; }
    public FilterKind Filter { get; init; }
    public Glide Cutoff { get; init; }
    public float Resonance { get; init; }
    public Wobble Vibrato { get; init; }
    public Wobble Tremolo { get; init; }

    public float Duration => Attack + Hold + Decay;

    public static Tone Sine(Glide pitch) => new(Wave.Sine, pitch);

    public static Tone Triangle(Glide pitch) => new(Wave.Triangle, pitch);

    public static Tone Saw(Glide pitch) => new(Wave.Saw, pitch);

    public static Tone Square(Glide pitch) => new(Wave.Square, pitch);

    public static Tone Noise() => new(Wave.Noise, 1);

    public static Tone Crackle(Glide perSecond) => new(Wave.Crackle, perSecond);

    /// <summary>Rises, stays, and dies away.</summary>
    public Tone Shape(float attack, float decay, float hold = 0) =>
        this with
        {
            Attack = attack,
            Decay = decay,
            Hold = hold,
        };

    public Tone After(float delay) => this with { Start = Start + delay };

    public Tone Loud(float gain) => this with { Gain = Gain * gain };

    public Tone Panned(float pan) => this with { Pan = pan };

    /// <summary>Saturates the wave; 1 is warm and 5 is harsh.</summary>
    public Tone Driven(float drive) => this with { Drive = drive };

    public Tone Low(Glide cutoff, float resonance = 0.7f) => Through(FilterKind.LowPass, cutoff, resonance);

    public Tone High(Glide cutoff, float resonance = 0.7f) => Through(FilterKind.HighPass, cutoff, resonance);

    public Tone Band(Glide centre, float resonance = 1.5f) => Through(FilterKind.BandPass, centre, resonance);

    /// <summary>Wobbles the pitch.</summary>
    public Tone Warbling(float rate, float depth) => this with { Vibrato = new Wobble(rate, depth) };

    /// <summary>Wobbles the loudness.</summary>
    public Tone Pulsing(float rate, float depth) => this with { Tremolo = new Wobble(rate, depth) };

    /// <summary>The envelope: exactly 0 at both ends, so that no tone clicks.</summary>
    internal float LevelAt(float time)
    {
        if (time < Attack)
            return time / Attack;
        var rest = Math.Clamp((Duration - time) / Decay, 0, 1);
        return rest * rest * rest;
    }

    private Tone Through(FilterKind filter, Glide cutoff, float resonance) =>
        this with
        {
            Filter = filter,
            Cutoff = cutoff,
            Resonance = resonance,
        };
}
