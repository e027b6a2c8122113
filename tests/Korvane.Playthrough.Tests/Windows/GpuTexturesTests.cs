using Korvane.Desktop;

namespace Korvane.Playthrough.Tests.Windows;

public sealed class GpuTexturesTests
{
    /// <summary>What the collector counts as a large object, which it keeps until a full collection and never moves.</summary>
    private const long LargeObject = 85_000;

    [Fact]
    public void The_window_keeps_no_large_buffer_for_its_uploads()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var textures = new GpuTextures(null!);
        var held = GC.GetAllocatedBytesForCurrentThread() - before;

        GC.KeepAlive(textures);
        Assert.InRange(held, 1, LargeObject - 1);
    }
}
