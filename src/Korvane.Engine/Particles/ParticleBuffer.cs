/*
 * Packs particles at the front of a growing array and tracks the earliest death that Add has seen,
 * which lets RemoveDead skip its scan until then.
 */
namespace Korvane.Engine.Particles;

/// <summary>The live particles of one system, oldest first. It grows to the most it ever held, and never shrinks.</summary>
internal sealed class ParticleBuffer
{
    private Particle[] items = [];
    private double nextDeath = double.MaxValue;

    public int Count { get; private set; }

    public Span<Particle> Span => items.AsSpan(0, Count);

    public void Add(in Particle particle)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Math.Max(8, 2 * Count));
        items[Count++] = particle;
        nextDeath = Math.Min(nextDeath, particle.DiesAt);
    }

    public void Kill(ref Particle particle) => (particle.Lifetime, nextDeath) = (0, double.MinValue);

    public void RemoveDead(double now)
    {
        if (now < nextDeath)
            return;
        var all = Span;
        // Add writes survivors back into the array being read, never ahead of the read position,
        // so their order holds and nothing unread is lost.
        Clear();
        foreach (ref var particle in all)
        {
            if (particle.DiesAt > now)
                Add(particle);
        }
    }

    public void Clear() => (Count, nextDeath) = (0, double.MaxValue);
}
