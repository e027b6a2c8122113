namespace Korvane.Engine.Particles;

/// <summary>So many particles at once, at a time in every round of an emission; <paramref name="Cycles"/> times over.</summary>
public readonly record struct Burst(int Count, float Time = 0, int Cycles = 1, float Interval = 0.05f);

/// <summary>When a particle system emits, and how much.</summary>
public sealed class Emission
{
    public bool IsEnabled { get; set; } = true;

    /// <summary>Seconds from playing to the first round.</summary>
    public float Delay { get; set; }

    /// <summary>How long a round lasts: the rates run for this long, and a loop repeats its bursts this often.</summary>
    public float Duration { get; set; }

    public bool IsLooping { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for every world unit that the system moves.</summary>
    public float RateOverDistance { get; set; }

    public List<Burst> Bursts { get; } = [];

    /// <summary>When a single round has nothing more to give, counted from the end of the delay.</summary>
    internal float End
    {
        get
        {
            var end = Duration;
            foreach (var burst in Bursts)
                end = MathF.Max(end, burst.Time + (burst.Cycles - 1) * burst.Interval);
            return end;
        }
    }

    /// <summary>How often a burst has gone off before <paramref name="time"/>.</summary>
    internal long Firings(Burst burst, double time)
    {
        if (time <= 0)
            return 0;
        var rounds = IsLooping && Duration > 0 ? (long)(time / Duration) : 0;
        var sinceFirst = time - rounds * (double)Duration - burst.Time;
        var cycles = sinceFirst > 0 ? Math.Min(burst.Cycles, Math.Ceiling(sinceFirst / burst.Interval)) : 0;
        return rounds * burst.Cycles + (long)cycles;
    }
}
