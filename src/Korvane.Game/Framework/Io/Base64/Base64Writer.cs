namespace Korvane.Game.Framework.Io.Base64;

/// <summary>
/// Writes bytes as Base64 text to a stream. A flush of an incomplete group writes it padded and steps back before
/// it, so that the bytes that complete the group overwrite it; that needs a stream that can seek.
/// </summary>
public sealed class Base64Writer(Stream output, bool autoDisposeBaseStream = false) : IDisposable
{
    private int buffer;
    private int bufferIndex;
    private bool isDisposed;
    private bool isFlushed = true;

    public Stream BaseStream { get; } = output;

    public bool AutoDisposeBaseStream { get; set; } = autoDisposeBaseStream;

    public void Write(byte value)
    {
        isFlushed = false;
        buffer |= value << (16 - 8 * bufferIndex);
        if (++bufferIndex == 3)
            Flush();
    }

    public void Write(byte[] buffer, int offset, int count)
    {
        for (var i = offset; i < offset + count; i++)
            Write(buffer[i]);
    }

    /// <summary>Leaves the text complete and correctly padded, with the stream before the padded group.</summary>
    public void Flush() => Flush(rewind: true);

    /// <summary>Writes the pending group once, leaving the stream after it.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        // A group that a flush left padded behind the position is written over once more, to step past it.
        isFlushed &= bufferIndex == 0;
        Flush(rewind: false);
        isDisposed = true;
        if (AutoDisposeBaseStream)
            BaseStream.Dispose();
    }

    private void Flush(bool rewind)
    {
        if (isFlushed)
            return;
        Span<byte> group = stackalloc byte[4];
        group[0] = Character(18);
        group[1] = Character(12);
        group[2] = bufferIndex > 1 ? Character(6) : Base64CharSet.PadCharacter;
        group[3] = bufferIndex > 2 ? Character(0) : Base64CharSet.PadCharacter;
        if (bufferIndex == 3 || !rewind)
        {
            BaseStream.Write(group);
            (buffer, bufferIndex) = (0, 0);
        }
        else
        {
            var position = BaseStream.Position;
            BaseStream.Write(group);
            BaseStream.Position = position;
        }
        isFlushed = true;
    }

    private byte Character(int shift) => Base64CharSet.EncodeLookup[(buffer >> shift) & 0x3F];
}
