namespace Korvane.Desktop;

/// <summary>
/// A sound device's stream: buffers of stereo samples queued on it are played in turn, and come back once played. A
/// stream that runs out of buffers stops, and waits to be played again.
/// </summary>
internal interface ISoundQueue : IDisposable
{
    /// <summary>The buffers that the stream owns, none of them queued yet.</summary>
    ReadOnlySpan<uint> Buffers { get; }

    bool IsPlaying { get; }

    /// <summary>Takes back the buffers played since the last call, in the order they were queued.</summary>
    /// <returns>How many of <paramref name="played"/> it filled.</returns>
    int TakePlayed(Span<uint> played);

    /// <summary>Fills a buffer that is not queued with the samples, and queues it after the others.</summary>
    void Queue(uint buffer, ReadOnlySpan<short> samples);

    void Play();
}
