using System.Buffers.Binary;

namespace Korvane.Game.Online.Identity;

/// <summary>
/// SHA-1, computed here rather than by the runtime: on Linux the runtime's hashes load the system's cryptography
/// library, several megabytes kept in memory for as long as the game runs, only to digest the device id once a launch.
/// </summary>
public static class Sha1
{
    public const int HashSizeInBytes = 20;

    private const int BlockSize = 64;

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        Span<uint> state = [0x67452301, 0xEFCDAB89, 0x98BADCFE, 0x10325476, 0xC3D2E1F0];
        Span<uint> words = stackalloc uint[80];

        var whole = data.Length - data.Length % BlockSize;
        for (var offset = 0; offset < whole; offset += BlockSize)
            Compress(state, words, data.Slice(offset, BlockSize));

        // The rest, a one bit, zeros, and the message's length in bits: one block, or two where the length does not fit.
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        var tailLength = rest.Length + 1 + sizeof(ulong) <= BlockSize ? BlockSize : 2 * BlockSize;
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailLength - sizeof(ulong))..], (ulong)data.Length * 8);
        for (var offset = 0; offset < tailLength; offset += BlockSize)
            Compress(state, words, tail.Slice(offset, BlockSize));

        var hash = new byte[HashSizeInBytes];
        for (var i = 0; i < state.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(hash.AsSpan(i * sizeof(uint)), state[i]);
        return hash;
    }

    private static void Compress(Span<uint> state, Span<uint> words, ReadOnlySpan<byte> block)
    {
        for (var i = 0; i < 16; i++)
            words[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * sizeof(uint))..]);
        for (var i = 16; i < 80; i++)
            words[i] = uint.RotateLeft(words[i - 3] ^ words[i - 8] ^ words[i - 14] ^ words[i - 16], 1);

        var (a, b, c, d, e) = (state[0], state[1], state[2], state[3], state[4]);
        for (var i = 0; i < 80; i++)
        {
            var (f, k) = (i / 20) switch
            {
                0 => ((b & c) | (~b & d), 0x5A827999u),
                1 => (b ^ c ^ d, 0x6ED9EBA1u),
                2 => ((b & c) | (b & d) | (c & d), 0x8F1BBCDCu),
                _ => (b ^ c ^ d, 0xCA62C1D6u),
            };
            var next = uint.RotateLeft(a, 5) + f + e + k + words[i];
            (e, d, c, b, a) = (d, c, uint.RotateLeft(b, 30), a, next);
        }

        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
    }
}
