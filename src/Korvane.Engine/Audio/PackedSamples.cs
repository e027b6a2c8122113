using System.Numerics;

namespace Korvane.Engine.Audio;

/// <summary>
/// Samples packed without loss, in well under half the memory. In each block, each channel keeps its first few samples
/// and then how far every next one lies from where the few before it point, in a Rice code; the channels are kept as
/// left and right, or one of them and their difference, or their middle and difference, whichever packs smallest.
/// </summary>
internal sealed class PackedSamples : ClipSamples
{
    private const int ParameterBits = 5;
    private const int OrderBits = 3;
    private const int PairingBits = 2;

    /// <summary>A difference of two channels takes one bit more than a sample.</summary>
    private const int WideBits = 17;

    private const int WideOffset = 1 << 16;
    private const int LargestParameter = 24;

    /// <summary>The samples before that a prediction looks at, at most.</summary>
    private const int HighestOrder = 4;

    private readonly byte[] data;
    private readonly int[] blockStarts;

    private PackedSamples(int frames, int channels, byte[] data, int[] blockStarts) =>
        (Frames, IsMono, this.data, this.blockStarts) = (frames, channels == 1, data, blockStarts);

    /// <summary>How a block keeps two channels.</summary>
    private enum Pairing
    {
        LeftRight,
        LeftDifference,
        DifferenceRight,
        MiddleDifference,
    }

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
        // Left, right, their difference and their middle.
        using var scratch = new Scratch<int>(4 * BlockFrames);
        var work = scratch.Span;
        using var residualScratch = new Scratch<uint>(BlockFrames);
        var residuals = residualScratch.Span;
        for (var block = 0; block < blocks; block++)
        {
            blockStarts[block] = writer.Align();
            var first = block * BlockFrames;
            var count = Math.Min(BlockFrames, frames - first);
            var left = work[..count];
            var right = work.Slice(BlockFrames, count);
            var difference = work.Slice(2 * BlockFrames, count);
            var middle = work.Slice(3 * BlockFrames, count);
            for (var i = 0; i < count; i++)
            {
                left[i] = samples[channels * (first + i)];
                right[i] = samples[channels * (first + i) + channels - 1];
            }
            if (channels == 1)
            {
                Write(writer, left, residuals);
                continue;
            }

            for (var i = 0; i < count; i++)
                (difference[i], middle[i]) = (left[i] - right[i], (left[i] + right[i]) >> 1);
            var (costLeft, costRight, costDifference) = (Cost(left), Cost(right), Cost(difference));
            var (pairing, cheapest) = (Pairing.LeftRight, costLeft + costRight);
            Consider(Pairing.LeftDifference, costLeft + costDifference);
            Consider(Pairing.DifferenceRight, costDifference + costRight);
            Consider(Pairing.MiddleDifference, Cost(middle) + costDifference);
            writer.Write((uint)pairing, PairingBits);
            // Where the two kept lie in the working memory: left, right, difference, middle.
            var (one, other) = pairing switch
            {
                Pairing.LeftRight => (0, 1),
                Pairing.LeftDifference => (0, 2),
                Pairing.DifferenceRight => (2, 1),
                _ => (3, 2),
            };
            Write(writer, work.Slice(one * BlockFrames, count), residuals);
            Write(writer, work.Slice(other * BlockFrames, count), residuals);

            void Consider(Pairing kind, long cost)
            {
                if (cost < cheapest)
                    (pairing, cheapest) = (kind, cost);
            }
        }
        return new PackedSamples(frames, channels, writer.Finish(), blockStarts);
    }

    public override int Read(int block, Span<short> frames)
    {
        var channels = Channels;
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(data, blockStarts[block]);
        Span<int> one = stackalloc int[count];
        if (channels == 1)
        {
            ReadChannel(ref reader, one);
            for (var i = 0; i < count; i++)
                frames[i] = (short)one[i];
            return count;
        }

        var pairing = (Pairing)reader.Read(PairingBits);
        Span<int> other = stackalloc int[count];
        ReadChannel(ref reader, one);
        ReadChannel(ref reader, other);
        for (var i = 0; i < count; i++)
        {
            var (left, right) = pairing switch
            {
                Pairing.LeftRight => (one[i], other[i]),
                Pairing.LeftDifference => (one[i], one[i] - other[i]),
                Pairing.DifferenceRight => (one[i] + other[i], other[i]),
                _ => FromMiddle(one[i], other[i]),
            };
            (frames[2 * i], frames[2 * i + 1]) = ((short)left, (short)right);
        }
        return count;
    }

    /// <summary>The middle lost the lowest bit of the sum, which the difference shares.</summary>
    private static (int Left, int Right) FromMiddle(int middle, int difference)
    {
        var sum = (middle << 1) | (difference & 1);
        return ((sum + difference) >> 1, (sum - difference) >> 1);
    }

    /// <summary>Writes one channel of a block with the prediction that leaves the least, and its best parameter.</summary>
    private static void Write(BitWriter writer, ReadOnlySpan<int> channel, Span<uint> residuals)
    {
        var order = BestOrder(channel);
        var count = channel.Length;
        var warmUp = Math.Min(order, count);
        int last = 0,
            second = 0,
            third = 0,
            fourth = 0;
        for (var i = 0; i < count; i++)
        {
            var sample = channel[i];
            if (i >= warmUp)
                residuals[i] = Fold(sample - Prediction(order, last, second, third, fourth));
            (fourth, third, second, last) = (third, second, last, sample);
        }
        var parameter = BestParameter(residuals[warmUp..count]);
        writer.Write((uint)order, OrderBits);
        writer.Write((uint)parameter, ParameterBits);
        for (var i = 0; i < warmUp; i++)
            writer.Write((uint)(channel[i] + WideOffset), WideBits);
        for (var i = warmUp; i < count; i++)
        {
            writer.WriteZeros(residuals[i] >> parameter);
            writer.Write(1, 1);
            writer.Write(residuals[i] & ((1u << parameter) - 1), parameter);
        }
    }

    private static void ReadChannel(ref BitReader reader, scoped Span<int> channel)
    {
        var order = (int)reader.Read(OrderBits);
        var parameter = (int)reader.Read(ParameterBits);
        var warmUp = Math.Min(order, channel.Length);
        // The samples one, two, three and four before.
        int last = 0,
            second = 0,
            third = 0,
            fourth = 0;
        for (var i = 0; i < channel.Length; i++)
        {
            var sample =
                i < warmUp
                    ? (int)reader.Read(WideBits) - WideOffset
                    : Unfold(reader.ReadRice(parameter)) + Prediction(order, last, second, third, fourth);
            channel[i] = sample;
            (fourth, third, second, last) = (third, second, last, sample);
        }
    }

    /// <summary>Where the samples before point: a line, a parabola and so on through as many of them as the order.</summary>
    private static int Prediction(int order, int last, int second, int third, int fourth) =>
        order switch
        {
            0 => 0,
            1 => last,
            2 => 2 * last - second,
            3 => 3 * (last - second) + third,
            _ => 4 * (last + third) - 6 * second - fourth,
        };

    /// <summary>The order whose residuals are smallest in all.</summary>
    private static int BestOrder(ReadOnlySpan<int> channel) => Residues(channel).Order;

    /// <summary>About what a channel of a block takes: the residuals of its best order, in all.</summary>
    private static long Cost(ReadOnlySpan<int> channel) => Residues(channel).Total;

    private static (int Order, long Total) Residues(ReadOnlySpan<int> channel)
    {
        long total0 = 0,
            total1 = 0,
            total2 = 0,
            total3 = 0,
            total4 = 0;
        if (channel.Length > HighestOrder)
        {
            // The differences of each order at the sample before, so that each next one is one subtraction away.
            var last1 = channel[3] - channel[2];
            var last2 = last1 - (channel[2] - channel[1]);
            var last3 = last2 - (channel[2] - 2 * channel[1] + channel[0]);
            for (var i = HighestOrder; i < channel.Length; i++)
            {
                var error1 = channel[i] - channel[i - 1];
                var error2 = error1 - last1;
                var error3 = error2 - last2;
                var error4 = error3 - last3;
                total0 += Math.Abs(channel[i]);
                total1 += Math.Abs(error1);
                total2 += Math.Abs(error2);
                total3 += Math.Abs(error3);
                total4 += Math.Abs(error4);
                (last1, last2, last3) = (error1, error2, error3);
            }
        }
        var (best, bestTotal) = (2, total2);
        foreach (var (order, total) in (ReadOnlySpan<(int, long)>)[(0, total0), (1, total1), (3, total3), (4, total4)])
        {
            if (total < bestTotal)
                (best, bestTotal) = (order, total);
        }
        return (best, bestTotal);
    }

    /// <summary>Small distances either way to small numbers: 0, -1, 1, -2, 2…</summary>
    private static uint Fold(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int Unfold(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>The best lies next to the one that the residuals' mean suggests.</summary>
    private static int BestParameter(ReadOnlySpan<uint> residuals)
    {
        long sum = 0;
        foreach (var residual in residuals)
            sum += residual;
        var guess = residuals.Length == 0 ? 0 : BitOperations.Log2((ulong)(sum / residuals.Length) + 1);
        var (best, bestBits) = (0, long.MaxValue);
        for (var parameter = Math.Max(0, guess - 1); parameter <= Math.Min(LargestParameter, guess + 1); parameter++)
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
