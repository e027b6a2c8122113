namespace Korvane.Game.Framework.Io.Base64;

/// <summary>The standard alphabet, with "=" padding.</summary>
public static class Base64CharSet
{
    public const int MaxSize = 64;
    public const byte PadCharacter = (byte)'=';

    /// <summary>Every entry of <see cref="MaxSize"/> or more marks a byte that is no Base64 character.</summary>
    public const byte Invalid = 66;

    public static ReadOnlySpan<byte> EncodeLookup =>
        "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"u8;

    public static readonly byte[] DecodeLookup = MakeDecodeLookup();

    private static byte[] MakeDecodeLookup()
    {
        var lookup = new byte[256];
        Array.Fill(lookup, Invalid);
        for (var i = 0; i < MaxSize; i++)
            lookup[EncodeLookup[i]] = (byte)i;
        return lookup;
    }
}

public enum Base64StreamMode
{
    Encode = 0,
    Decode = 1,
}
