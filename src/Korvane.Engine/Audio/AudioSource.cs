using Korvane.Engine.Maths;
using Korvane.Engine.Scenes;

namespace Korvane.Engine.Audio;

/// <summary>
/// Plays one clip. Its position follows the engine's unscaled clock, not the speakers, so that it runs the same muted,
/// without a device and faster than real time.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private bool isStarted;
    private bool isPaused;
    private float? lastDistance;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public AudioGroup? Group { get; set; }

    public bool Loop { get; set; }

    public bool IsMuted { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing, 1 as recorded. Its sign is ignored.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    public Spatialization Space { get; set; } = Spatialization.Flat;

    public bool IsPlaying => isStarted && !isPaused;

    /// <summary>Neither playing nor paused.</summary>
    public bool IsStopped => !isStarted;

    /// <summary>Seconds into the clip: above 0 for at least one frame, and 0 again once a one-shot has ended.</summary>
    public float Time { get; private set; }

    /// <summary>Starts from the beginning. A source that is inactive or has no clip stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        isStarted = true;
        World.Audio.Playing.Add(this);
    }

    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    public void Stop()
    {
        voice?.FadeOut();
        End();
    }

    protected override void WhenDisabled() => Stop();

    internal void Advance(float deltaTime, AudioSystem system)
    {
        var controls = Listen(system.ListenerPosition, deltaTime);
        if (voice is not null)
            voice.Controls = controls;
        else
            voice = system.Mixer?.Start(Clip!, controls);

        var next = Time + deltaTime * controls.Speed;
        if (next < Clip!.Length)
            Time = next;
        else if (Loop)
            Time = next % Clip.Length;
        else if (Time == 0)
            Time = Clip.Length;
        else
            End();
    }

    /// <summary>The speakers lag a little behind the clock, so a voice that was not stopped is left to ring out.</summary>
    private void End()
    {
        if (isStarted)
            World.Audio.Playing.Remove(this);
        (voice, isStarted, isPaused, lastDistance, Time) = (null, false, false, null, 0);
    }

    private VoiceControls Listen(Vector2 listener, float deltaTime)
    {
        var offset = Transform.Position - listener;
        var distance = offset.Length();
        var recession = deltaTime > 0 ? (distance - (lastDistance ?? distance)) / deltaTime : 0;
        lastDistance = distance;

        var gain = IsMuted || isPaused ? 0 : Mathf.Clamp01(Volume) * (Group?.Volume ?? 1) * Space.GainAt(distance);
        var speed = isPaused ? 0 : MathF.Abs(Pitch) * Space.PitchAt(recession);
        return new VoiceControls(gain, Space.PanAt(offset, Pan), speed, Loop);
    }
}
