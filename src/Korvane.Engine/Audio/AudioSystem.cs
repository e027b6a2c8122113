using Korvane.Engine.Timing;

namespace Korvane.Engine.Audio;

/// <summary>Moves a world's playing sources along, and passes them to the speakers if there are any.</summary>
public sealed class AudioSystem(AudioMixer? mixer)
{
    public Vector2 ListenerPosition { get; set; }

    public int PlayingCount => Playing.Count;

    internal AudioMixer? Mixer => mixer;

    internal CallbackList<AudioSource> Playing { get; } = new();

    internal void Advance(float unscaledDeltaTime)
    {
        foreach (var source in Playing)
            source.Advance(unscaledDeltaTime, this);
    }
}
