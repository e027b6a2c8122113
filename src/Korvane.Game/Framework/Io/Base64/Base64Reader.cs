namespace Korvane.Game.Framework.Io.Base64;

/// <summary>Reads bytes from a stream of Base64 text, one group of four characters at a time.</summary>
public sealed class Base64Reader(Stream input, bool autoDisposeBaseStream = false) : IDisposable
{
    private int buffer;
    private int bufferLength;
    private bool isDisposed;

    public Stream BaseStream { get; } = input;

    public bool AutoDisposeBaseStream { get; set; } = autoDisposeBaseStream;

    /// <returns>A byte, or -1 at the end.</returns>
    /// <exception cref="FormatException">A character that is no Base64, white space included.</exception>
    /// <exception cref="EndOfStreamException">The text ends inside a group.</exception>
    public int ReadByte()
    {
        if (bufferLength < 8)
        {
            // Only a padded group leaves bits over, and they belong to no byte.
            (buffer, bufferLength) = (0, 0);
            for (var read = 0; read < 4; read++)
            {
                var character = BaseStream.ReadByte();
                if (character < 0)
                {
                    if (read == 0)
                        return -1;
                    throw new EndOfStreamException("Unexpected end of stream.");
                }
                if (character == Base64CharSet.PadCharacter)
                    continue;
                var value = Base64CharSet.DecodeLookup[character];
                if (value >= Base64CharSet.MaxSize)
                    throw new FormatException("Non-valid character in base64");
                buffer = (buffer << 6) | value;
                bufferLength += 6;
            }
            // A group of three "=" holds no byte: the next group's first byte stands for it.
            if (bufferLength < 8)
                return ReadByte();
        }
        bufferLength -= 8;
        var result = (buffer >> bufferLength) & 0xFF;
        buffer &= (1 << bufferLength) - 1;
        return result;
    }

    /// <returns>The bytes placed; fewer than asked only at the end.</returns>
    public int Read(byte[] buffer, int offset, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var value = ReadByte();
            if (value < 0)
                return i;
            buffer[offset + i] = (byte)value;
        }
        return count;
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        if (AutoDisposeBaseStream)
            BaseStream.Dispose();
    }
}
