using System.Numerics;

namespace Korvane.Engine.Audio;

/// <summary>
/// Samples packed without loss, in about half the memory: in each block, each channel keeps its first two samples and
/// then how far every next one lies from the straight line through the two before it, in a Rice code.
/// </summary>
internal sealed class PackedSamples : ClipSamples
{
    private const int ParameterBits = 5;
    private const int LargestParameter = 20;

    private readonly byte[] data;
    private readonly int[] blockStarts;

    private PackedSamples(int frames, int channels, byte[] data, int[] blockStarts) =>
        (Frames, IsMono, this.data, this.blockStarts) = (frames, channels == 1, data, blockStarts);

    public override bool IsMono { get; }

    public override int Frames { get; }

    /// <summary>What the samples take packed, block starts included.</summary>
    public int Bytes => data.Length + sizeof(int) * blockStarts.Length;

    /// <param name="samples">The channels in turn.</param>
    /// <param name="channels">1 or 2.</param>
    public static PackedSamples Pack(ReadOnlySpan<short> samples, int channels)
    {
        var frames = samples.Length / channels;
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        using var writer = new BitWriter(samples.Length);
        var blockStarts = new int[blocks];
        using var residualScratch = new Scratch<uint>(BlockFrames);
        var residuals = residualScratch.Span;
        for (var block = 0; block < blocks; block++)
        {
            blockStarts[block] = writer.Align();
            var first = block * BlockFrames;
            var count = Math.Min(BlockFrames, frames - first);
            for (var channel = 0; channel < channels; channel++)
            {
                var from = samples[(channels * first + channel)..];
                for (var i = 2; i < count; i++)
                    residuals[i] = Fold(from[channels * i] - (2 * from[channels * (i - 1)] - from[channels * (i - 2)]));

                var parameter = BestParameter(residuals.Slice(2, Math.Max(0, count - 2)));
                writer.Write((uint)parameter, ParameterBits);
                for (var i = 0; i < Math.Min(2, count); i++)
                    writer.Write((ushort)from[channels * i], 16);
                for (var i = 2; i < count; i++)
                {
                    writer.WriteZeros(residuals[i] >> parameter);
                    writer.Write(1, 1);
                    writer.Write(residuals[i] & ((1u << parameter) - 1), parameter);
                }
            }
        }
        return new PackedSamples(frames, channels, writer.Finish(), blockStarts);
    }

    public override int Read(int block, Span<short> frames)
    {
        var channels = Channels;
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(data, blockStarts[block]);
        for (var channel = 0; channel < channels; channel++)
        {
            var parameter = (int)reader.Read(ParameterBits);
            int beforeLast = 0,
                last = 0;
            for (var i = 0; i < count; i++)
            {
                var sample =
                    i < 2 ? (short)reader.Read(16) : 2 * last - beforeLast + Unfold(reader.ReadRice(parameter));
                frames[channels * i + channel] = (short)sample;
                (beforeLast, last) = (last, sample);
            }
        }
        return count;
    }

    /// <summary>Small distances either way to small numbers: 0, -1, 1, -2, 2…</summary>
    private static uint Fold(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int Unfold(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    private static int BestParameter(ReadOnlySpan<uint> residuals)
    {
        var (best, bestBits) = (0, long.MaxValue);
        for (var parameter = 0; parameter <= LargestParameter; parameter++)
        {
            long bits = (long)residuals.Length * (parameter + 1);
            foreach (var residual in residuals)
                bits += residual >> parameter;
            if (bits < bestBits)
                (best, bestBits) = (parameter, bits);
        }
        return best;
    }

    /// <summary>Writes into scratch memory, so that only the finished bytes are left for the collector.</summary>
    private sealed class BitWriter(int capacity) : IDisposable
    {
        private Scratch<byte> bytes = new(Math.Max(1, capacity));
        private int length;
        private ulong pending;
        private int pendingBits;

        public void Write(uint value, int bits)
        {
            if (bits == 0)
                return;
            pending = (pending << bits) | value;
            pendingBits += bits;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        public void WriteZeros(uint count)
        {
            for (; count > 16; count -= 16)
                Write(0, 16);
            Write(0, (int)count);
        }

        /// <summary>Pads to a whole byte, and gives where the next one goes.</summary>
        public int Align()
        {
            if (pendingBits > 0)
                Write(0, 8 - pendingBits);
            return length;
        }

        public byte[] Finish()
        {
            Align();
            return bytes.Span[..length].ToArray();
        }

        public void Dispose() => bytes.Dispose();

        private void Put(byte value)
        {
            if (length == bytes.Length)
            {
                var larger = new Scratch<byte>(2 * bytes.Length);
                bytes.Span.CopyTo(larger.Span);
                bytes.Dispose();
                bytes = larger;
            }
            bytes.Span[length++] = value;
        }
    }

    private ref struct BitReader(byte[] bytes, int start)
    {
        private int next = start;

        /// <summary>The bits not yet read, from the top down.</summary>
        private ulong window;
        private int held;

        public uint Read(int bits)
        {
            if (bits == 0)
                return 0;
            Fill();
            var value = (uint)(window >> (64 - bits));
            Consume(bits);
            return value;
        }

        public uint ReadRice(int parameter)
        {
            var zeros = 0u;
            while (true)
            {
                Fill();
                var leading = BitOperations.LeadingZeroCount(window);
                if (leading < held)
                {
                    Consume(leading + 1);
                    return ((zeros + (uint)leading) << parameter) | Read(parameter);
                }
                if (held == 0)
                    throw new InvalidDataException("Packed samples end inside a block.");
                (zeros, window, held) = (zeros + (uint)held, 0, 0);
            }
        }

        private void Consume(int bits) => (window, held) = (bits == 64 ? 0 : window << bits, held - bits);

        private void Fill()
        {
            while (held <= 56 && next < bytes.Length)
            {
                window |= (ulong)bytes[next++] << (56 - held);
                held += 8;
            }
        }
    }
}
