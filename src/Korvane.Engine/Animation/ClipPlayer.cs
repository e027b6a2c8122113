namespace Korvane.Engine.Animation;

/// <summary>Plays one clip at a time. What the last clip changed and the new one does not goes back to rest.</summary>
internal sealed class ClipPlayer
{
    private readonly List<Track> settling = [];
    private Clip? clip;
    private bool isLooping;
    private float blendTime;
    private double time;
    private bool isHolding;

    /// <summary>How many calls were made since the clip began, over all its rounds.</summary>
    private int callsMade;

    /// <summary>Counts on beyond 1, by one for every round of a loop. A clip of no length is always at 1.</summary>
    public float NormalizedTime => clip is { Duration: > 0 } ? (float)(time / clip.Duration) : 1;

    /// <param name="blend">Seconds over which the present pose gives way.</param>
    public void Play(Clip next, bool loop, float blend)
    {
        if (clip is not null)
            settling.AddRange(clip.Tracks);
        for (var i = settling.Count - 1; i >= 0; i--)
        {
            if (next.Animates(settling[i].Channel))
                settling.RemoveAt(i);
            else
                settling[i].BeginBlend();
        }
        foreach (var track in next.Tracks)
            track.BeginBlend();
        (clip, isLooping, blendTime) = (next, loop && next.Duration > 0, blend);
        (time, callsMade, isHolding) = (0, 0, false);
    }

    /// <summary>Leaves everything as it stands until the next clip.</summary>
    public void Hold() => isHolding = true;

    /// <summary>Puts everything to rest at once.</summary>
    public void Reset()
    {
        if (clip is not null)
            settling.AddRange(clip.Tracks);
        clip = null;
        Settle(1);
    }

    public void Advance(float deltaTime)
    {
        if (clip is not { } playing || isHolding)
            return;

        time += deltaTime;
        var weight = time < blendTime ? (float)(time / blendTime) : 1;
        var timeInClip = (float)(isLooping ? time % playing.Duration : time);
        Settle(weight);
        foreach (var track in playing.Tracks)
            track.Show(timeInClip, weight);
        playing.Stepped?.Invoke(deltaTime);
        MakeDueCalls(playing);
    }

    private void Settle(float weight)
    {
        for (var i = 0; i < settling.Count; i++)
            settling[i].ShowRest(weight);
        if (weight >= 1)
            settling.Clear();
    }

    private void MakeDueCalls(Clip playing)
    {
        // A call that starts or resets a clip puts the time back, which ends this loop.
        for (var startedAt = time; clip == playing && time == startedAt && playing.Calls.Count > 0; )
        {
            var (round, index) = Math.DivRem(callsMade, playing.Calls.Count);
            var (due, call) = playing.Calls[index];
            if ((round > 0 && !isLooping) || (double)round * playing.Duration + due > time)
                return;
            callsMade++;
            Log.Guard(call);
        }
    }
}
