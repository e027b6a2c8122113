namespace Korvane.Game.Battle.Events;

/// <summary>The listening side of <see cref="FeedbackEvents"/>.</summary>
public interface IReadOnlyFeedbackEvents
{
    /// <summary>Carries the strength multiplier, as does the vertical request.</summary>
    event Action<float>? OnCameraShakeRequested;

    event Action<float>? OnCameraVerticalShakeRequested;

    event Action? OnCameraFatalityZoomRequested;

    /// <summary>Carries the sound's id.</summary>
    event Action<string>? OnAudioAnnounceRequested;
}

/// <summary>The raising side of <see cref="FeedbackEvents"/>.</summary>
public interface IFeedbackEvents : IReadOnlyFeedbackEvents
{
    void RequestCameraShake(float strengthMultiplier);

    void RequestVerticalCameraShake(float strengthMultiplier);

    void RequestCameraFatalityZoom();

    void RequestAudioAnnounce(string soundId);
}

/// <summary>One battle's requests to its cameras and its announcer.</summary>
public sealed class FeedbackEvents : IFeedbackEvents
{
    public event Action<float>? OnCameraShakeRequested;
    public event Action<float>? OnCameraVerticalShakeRequested;
    public event Action? OnCameraFatalityZoomRequested;
    public event Action<string>? OnAudioAnnounceRequested;

    public void RequestCameraShake(float strengthMultiplier) => OnCameraShakeRequested?.Invoke(strengthMultiplier);

    public void RequestVerticalCameraShake(float strengthMultiplier) =>
        OnCameraVerticalShakeRequested?.Invoke(strengthMultiplier);

    public void RequestCameraFatalityZoom() => OnCameraFatalityZoomRequested?.Invoke();

    public void RequestAudioAnnounce(string soundId) => OnAudioAnnounceRequested?.Invoke(soundId);
}
