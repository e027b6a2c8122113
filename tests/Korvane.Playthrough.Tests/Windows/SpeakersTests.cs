/*
 * Checks how Speakers keeps a device's queue full, using a fake device with seven buffers. A test
 * feeds, lets PlayThrough move buffers from Queued to the played ones, and feeds again, after
 * which all seven must be queued once more. The fake also asserts inside Queue and Play, so a
 * misuse by Speakers fails at the call that makes it.
 */
using Korvane.Desktop;
using Korvane.Engine.Audio;

namespace Korvane.Playthrough.Tests.Windows;

public sealed class SpeakersTests
{
    private readonly Stream stream = new(7);

    /// <summary>
    /// The counts include 0, where there is nothing to refill, and 7, where the queue runs empty
    /// but the device goes on playing, so no second start is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3, 7, 2 })]
    [InlineData(new[] { 6, 6, 1, 5 })]
    public void Each_feed_fills_again_what_was_played_and_the_stream_is_started_once(int[] playedBetweenFeeds)
    {
        using var speakers = new Speakers(stream, new AudioMixer());
        speakers.Feed();
        Assert.Equal((7, 1), (stream.Queued.Count, stream.Starts));

        foreach (var played in playedBetweenFeeds)
        {
            stream.PlayThrough(played, stopWhenDry: false);
            speakers.Feed();
            Assert.Equal(7, stream.Queued.Count);
            // Seven different names among seven entries mean that no buffer is queued twice and
            // none is lost.
            Assert.Equal(7, stream.Queued.Distinct().Count());
        }
        Assert.Equal(1, stream.Starts);
    }

    [Fact]
    public void A_stream_that_ran_dry_and_stopped_is_filled_and_started_again()
    {
        using var speakers = new Speakers(stream, new AudioMixer());
        speakers.Feed();

        // Playing all seven with stopWhenDry set leaves the device stopped, so refilling alone is
        // not enough and the next feed must also call Play.
        stream.PlayThrough(7, stopWhenDry: true);
        Assert.False(stream.IsPlaying);
        speakers.Feed();

        Assert.Equal((7, 2, true), (stream.Queued.Count, stream.Starts, stream.IsPlaying));
    }

    /// <summary>A device's stream, played through only when told to, as a device would play it in its own time.</summary>
    private sealed class Stream(int bufferCount) : ISoundQueue
    {
        private readonly uint[] buffers = [.. Enumerable.Range(1, bufferCount).Select(name => (uint)name)];
        private readonly Queue<uint> played = new();

        public Queue<uint> Queued { get; } = new();

        public int Starts { get; private set; }

        public ReadOnlySpan<uint> Buffers => buffers;

        public bool IsPlaying { get; private set; }

        public void PlayThrough(int count, bool stopWhenDry)
        {
            Assert.True(IsPlaying);
            for (var i = 0; i < count; i++)
                played.Enqueue(Queued.Dequeue());
            // Playing stops only if the queue is empty and the caller asked for that.
            IsPlaying = !stopWhenDry || Queued.Count > 0;
        }

        /// <summary>
        /// Hands back the oldest played buffers first, as many as fit. With five played and room
        /// for two, three wait for the next call.
        /// </summary>
        public int TakePlayed(Span<uint> taken)
        {
            var count = Math.Min(taken.Length, played.Count);
            for (var i = 0; i < count; i++)
                taken[i] = played.Dequeue();
            return count;
        }

        /// <summary>
        /// A buffer may be filled only if it belongs to this device, is not waiting to be played
        /// and has been taken back through TakePlayed. Each filling must be exactly 1024 samples.
        /// </summary>
        public void Queue(uint buffer, ReadOnlySpan<short> samples)
        {
            Assert.Contains(buffer, buffers);
            Assert.DoesNotContain(buffer, Queued);
            Assert.DoesNotContain(buffer, played);
            Assert.Equal(512 * 2, samples.Length);
            Queued.Enqueue(buffer);
        }

        /// <summary>
        /// Counts every call, even while already playing, so that a needless restart shows up in
        /// Starts.
        /// </summary>
        public void Play()
        {
            Assert.NotEmpty(Queued);
            (IsPlaying, Starts) = (true, Starts + 1);
        }

        public void Dispose() { }
    }
}
