namespace Korvane.Engine.Animation;

/// <summary>
/// Tracks of keys and timed calls, bound to the objects of one recipe run (see <see cref="ClipTracks"/>):
/// <c>new Clip().Scale(panel, (0, 0.6f), (0.25f, 1, Ease.OutBack)).Fade(group, (0, 0), (0.1f, 1))</c>.
/// What a property holds when its track is written is its rest value.
/// </summary>
public sealed class Clip
{
    /// <summary>The time of the last key or call, unless <see cref="Lasting"/> made it longer.</summary>
    public float Duration { get; private set; }

    internal List<Track> Tracks { get; } = [];

    /// <summary>Ordered by time.</summary>
    internal List<(float Time, Action Call)> Calls { get; } = [];

    internal Action<float>? Stepped { get; private set; }

    public Clip Lasting(float seconds)
    {
        Duration = MathF.Max(Duration, seconds);
        return this;
    }

    /// <summary>A clip event. It is made once a round, however long the frames are.</summary>
    public Clip Call(float time, Action call)
    {
        Calls.Insert(Calls.FindLastIndex(other => other.Time <= time) + 1, (time, call));
        return Lasting(time);
    }

    /// <summary>Calls with the frame's time for as long as the clip is the one that plays.</summary>
    public Clip EachFrame(Action<float> step)
    {
        Stepped += step;
        return this;
    }

    /// <summary>Animates any number. Having no getter, it neither blends nor returns to rest.</summary>
    public Clip Value(Action<float> set, params Keyframe[] keys) => Add(new Track(set, "", null, set, keys));

    /// <summary>Animates a number that clips share under the name <paramref name="property"/>.</summary>
    public Clip Property(object target, string property, Func<float> get, Action<float> set, params Keyframe[] keys) =>
        Add(new Track(target, property, get, set, keys));

    internal bool Animates((object Target, string Property) channel)
    {
        foreach (var track in Tracks)
        {
            if (track.Channel == channel)
                return true;
        }
        return false;
    }

    private Clip Add(Track track)
    {
        Tracks.Add(track);
        return Lasting(track.Duration);
    }
}
