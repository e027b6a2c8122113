/*
 * Checks that loading a font does not rent a large array from the shared pool. A listener
 * subscribes to the runtime's array pool events before the font is loaded and collects the sizes
 * rented on the test's own thread.
 */
using System.Diagnostics.Tracing;
using Korvane.Engine.Text;

namespace Korvane.Engine.Tests.Text;

public class FontTests
{
    [Fact]
    public void Reading_a_typeface_leaves_no_buffer_of_its_size_in_the_shared_pool()
    {
        // The pool keeps what a thread gives back for a minute or so, which the heap would carry meanwhile.
        using var rents = new LargeRents(Environment.CurrentManagedThreadId);
        using var face = Font.Load("Roboto-Bold.ttf");
        Assert.True(face.Typeface.GlyphCount > 0);
        Assert.Empty(rents.Sizes);
    }

    private sealed class LargeRents(int thread) : EventListener
    {
        public List<int> Sizes { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            // Verbose is needed, since the pool reports its rents at that level.
            if (source.Name == "System.Buffers.ArrayPoolEventSource")
                EnableEvents(source, EventLevel.Verbose);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // The field is found by name, and -1 stands for an event without it. Sizes count from
            // 65536 bytes. The event is delivered on the renting thread, so the thread comparison
            // keeps out tests that run in parallel.
            var size = e.PayloadNames?.IndexOf("bufferSize") ?? -1;
            if (
                e.EventName == "BufferRented"
                && size >= 0
                && e.Payload?[size] is int bytes and >= 64 << 10
                && Environment.CurrentManagedThreadId == thread
            )
                lock (Sizes)
                    Sizes.Add(bytes);
        }
    }
}
