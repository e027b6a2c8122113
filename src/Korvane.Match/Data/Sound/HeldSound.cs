using Korvane.Game.Foundation;

namespace Korvane.Game.Data.Sound;

/// <summary>A sound that its owner keeps. It lets go of the pooled wrapper when the sound ends, so a late stop hits nothing else.</summary>
public sealed class HeldSound
{
    private IAudioSourceWrapper? wrapper;

    public HeldSound(ISoundConfig? config) => wrapper = MatchServices.SoundManager.Play(config, _ => wrapper = null);

    public void SetMuted(bool isMuted, string reason)
    {
        if (wrapper is not null)
            MatchServices.SoundManager.SetMuted(wrapper, isMuted, reason);
    }

    public void Stop()
    {
        if (wrapper is not null)
            MatchServices.SoundManager.Stop(wrapper);
    }
}
