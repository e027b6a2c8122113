namespace Korvane.Engine.Audio.Synthesis;

/// <summary>A room: four delay lines that feed one another and lose their highs on each round.</summary>
internal sealed class Reverb
{
    /// <summary>Seconds until the echoes have died away.</summary>
    public const float Tail = 0.9f;

    private const float Feedback = 0.72f;
    private const float Brightness = 0.45f;

    private readonly float[][] lines = [new float[1123], new float[1553], new float[1931], new float[2383]];
    private Vector4 damped;
    private int clock;

    /// <summary>The room that this thread makes its clips in, emptied for each: a room is some 28 KB.</summary>
    [ThreadStatic]
    private static Reverb? reused;

    /// <summary>A loop's room has heard its end first, so that its echoes cross the seam.</summary>
    public static void Apply(Span<Vector2> track, float amount, bool isLoop)
    {
        var room = reused ??= new Reverb();
        room.Empty();
        if (isLoop)
            room.Hear(track[^Math.Min(track.Length, (int)(Tail * AudioClip.SampleRate))..]);
        room.AddTo(track, amount);
    }

    /// <summary>Takes in the frames without adding their echoes to anything.</summary>
    public void Hear(ReadOnlySpan<Vector2> frames)
    {
        foreach (var frame in frames)
            Echo(frame);
    }

    /// <summary>Adds the echoes of the frames, which follow on from the last ones it heard.</summary>
    public void AddTo(Span<Vector2> frames, float amount)
    {
        foreach (ref var frame in frames)
            frame += Echo(frame) * amount;
    }

    /// <summary>A room that stands exactly where this one stands.</summary>
    public Reverb Copy()
    {
        var copy = new Reverb();
        CopyTo(copy);
        return copy;
    }

    /// <summary>Makes the other room stand exactly where this one stands, in the memory it has.</summary>
    public void CopyTo(Reverb other)
    {
        (other.damped, other.clock) = (damped, clock);
        for (var line = 0; line < lines.Length; line++)
            lines[line].CopyTo(other.lines[line], 0);
    }

    private void Empty()
    {
        foreach (var line in lines)
            Array.Clear(line);
        (damped, clock) = (Vector4.Zero, 0);
    }

    private Vector2 Echo(Vector2 input)
    {
        damped += (new Vector4(Tap(0), Tap(1), Tap(2), Tap(3)) - damped) * Brightness;
        var reflected = (damped - new Vector4(Vector4.Sum(damped) / 2)) * Feedback;
        Tap(0) = reflected.X + input.X;
        Tap(1) = reflected.Y + input.Y;
        Tap(2) = reflected.Z - input.Y;
        Tap(3) = reflected.W - input.X;
        clock++;
        return new Vector2(damped.X + damped.Z, damped.Y + damped.W) / 2;
    }

    private ref float Tap(int line) => ref lines[line][clock % lines[line].Length];
}
