/*
 * Adapts a Base64Reader or a Base64Writer to Stream, so that code that works on a Stream can read
 * or write Base64 text. The mode given to the constructor decides which of the two is made; reads
 * go to the reader, writes and flushes to the writer, and a call that needs the absent one throws
 * NotSupportedException. Encoded text is complete only after Flush or Dispose, because one or two
 * bytes may still wait in the writer for their group of three.
 */
namespace Korvane.Game.Framework.Io.Base64;

/// <summary>A byte stream that encodes to, or decodes from, Base64 text on another stream, which it leaves open.</summary>
public sealed class Base64Stream : Stream
{
    private readonly Stream baseStream;
    private readonly Base64StreamMode mode;
    private readonly Base64Reader? reader;
    private readonly Base64Writer? writer;
    private bool isDisposed;

    public Base64Stream(Stream baseStream, Base64StreamMode mode)
    {
        this.baseStream = baseStream;
        this.mode = mode;
        switch (mode)
        {
            case Base64StreamMode.Encode:
                writer = new Base64Writer(baseStream);
                break;
            case Base64StreamMode.Decode:
                reader = new Base64Reader(baseStream);
                break;
            default:
                throw new NotImplementedException($"Base64Stream has no mode {mode}.");
        }
    }

    public override bool CanRead => mode == Base64StreamMode.Decode && baseStream.CanRead;

    public override bool CanSeek => false;

    public override bool CanWrite => mode == Base64StreamMode.Encode && baseStream.CanWrite;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// The writer goes first, so that its pending group reaches the base stream before that is
    /// flushed. After the bytes of "Ma" this writes "TWE=" and steps back four characters; a
    /// following "n" then overwrites them with "TWFu". With an incomplete group pending, the base
    /// stream must therefore be able to seek.
    /// </summary>
    public override void Flush()
    {
        Writer.Flush();
        baseStream.Flush();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override int Read(byte[] buffer, int offset, int count) => Reader.Read(buffer, offset, count);

    public override int ReadByte() => Reader.ReadByte();

    public override void Write(byte[] buffer, int offset, int count) => Writer.Write(buffer, offset, count);

    public override void WriteByte(byte value) => Writer.Write(value);

    /// <summary>
    /// Disposing the writer is what writes the last, padded group and leaves the position after it.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing && !isDisposed)
        {
            isDisposed = true;
            reader?.Dispose();
            writer?.Dispose();
        }
        base.Dispose(disposing);
    }

    private Base64Reader Reader => reader ?? throw new NotSupportedException("Base64Stream");

    private Base64Writer Writer => writer ?? throw new NotSupportedException("Base64Stream");
}
