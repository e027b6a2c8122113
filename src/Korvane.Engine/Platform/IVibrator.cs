namespace Korvane.Engine.Platform;

/// <summary>A device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Plays a pattern once: segments in milliseconds, each with an amplitude from 0 to 255.</summary>
    void Vibrate(IReadOnlyList<long> durations, IReadOnlyList<int> amplitudes);
}
