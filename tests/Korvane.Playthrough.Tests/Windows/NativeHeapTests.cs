using System.Globalization;
using System.Runtime.InteropServices;
using Korvane.Desktop;

namespace Korvane.Playthrough.Tests.Windows;

public sealed class NativeHeapTests
{
    [Fact]
    public void A_large_block_freed_after_a_larger_one_is_still_mapped_on_its_own_and_so_given_back_when_freed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only glibc takes the setting.");
        NativeHeap.KeepLargeBlocksApart();

        // Freeing a block of a tune's size is what used to move every later picture into the heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(30 << 20));
        var picture = Marshal.AllocHGlobal(8 << 20);
        try
        {
            // A block mapped on its own starts two words into its mapping, after the C library's header.
            var start = (ulong)picture - 16;
            Assert.Contains(
                File.ReadLines("/proc/self/maps").Select(Range),
                mapping => mapping.Start == start && mapping.End - mapping.Start >= 8 << 20
            );
        }
        finally
        {
            Marshal.FreeHGlobal(picture);
        }
    }

    /// <summary>The addresses at the start of a line such as "7f0c-7f1c rw-p 00000000 00:00 0".</summary>
    private static (ulong Start, ulong End) Range(string line)
    {
        var range = line[..line.IndexOf(' ')].Split('-');
        return (
            ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
        );
    }
}
