/*
 * Checks the JSON and BSON serializers by exact text and round trips, and the Base64 writer,
 * reader and stream against known strings and the platform's own conversion. The colour and BSON
 * tests share the Palette model, whose list starts with one colour so that appending instead of
 * replacing would show. The Base64 tests work on memory streams and look at position as well as
 * text, since a partly filled group is written padded on a flush and then written over.
 */
using CsCheck;
using Korvane.Game.Framework.Io.Base64;
using Korvane.Game.Framework.Serialization;
using Korvane.Game.Framework.Serialization.JsonConverters;

namespace Korvane.Game.Tests.Framework.Serialization;

public sealed class SerializationTests
{
    private readonly JsonSerializer json = new();

    [Fact]
    public void Colours_are_written_as_float_components_a_r_g_b_and_read_back_as_written()
    {
        Assert.Equal("""{"a":1.0,"r":0.25,"g":0.5,"b":0.75}""", json.Serialize(new Color(0.25f, 0.5f, 0.75f, 1)));
        // Byte components are scaled by 255, so 255 becomes 1.0 and both colour types share one
        // text form.
        Assert.Equal("""{"a":1.0,"r":1.0,"g":0.0,"b":0.0}""", json.Serialize(new Color32(255, 0, 0, 255)));

        var bytes = new Palette { Bytes = [new Color32(255, 128, 0, 7)], Plain = new Color(0.1f, 0.2f, 0.3f, 0.4f) };
        var back = (Palette)json.Deserialize(json.Serialize(bytes), typeof(Palette))!;
        Assert.Equal(bytes.Bytes, back.Bytes);
        Assert.Equal(bytes.Plain, back.Plain);

        // A null gives the default colour, and components outside 0 to 1 are clamped: a of 2
        // becomes 255, r of -1 becomes 0, and g of 0.5 gives 127.5, which rounds to 128.
        var nulls = (Palette)
            json.Deserialize("""{"Bytes":[null,{"a":2,"r":-1,"g":0.5,"b":1}],"Plain":null}""", typeof(Palette))!;
        Assert.Equal([default, new Color32(0, 128, 255, 255)], nulls.Bytes);
        Assert.Equal(default, nulls.Plain);
        // A colour object that lacks components is refused rather than filled up with zeros.
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() =>
            json.Deserialize("""{"Plain":{"r":1}}""", typeof(Palette))
        );
    }

    [Fact]
    public void Bson_text_comes_back_as_an_equal_model_whose_collections_are_replaced()
    {
        var bson = new BsonSerializer();
        var text = bson.Serialize(new Palette { Bytes = [new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8)] });

        var back = (Palette)bson.Deserialize(text, typeof(Palette))!;

        Assert.Equal([new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8)], back.Bytes);
        // Decoding and encoding again gives the same string only if the text is padded Base64
        // without white space.
        Assert.Equal(Convert.ToBase64String(Convert.FromBase64String(text)), text);
    }

    [Fact]
    public void Vectors_are_objects_of_their_components_and_null_is_zero()
    {
        // With these flags the converter takes Vector2 and Vector3 but declines Vector4.
        var vectors = new JsonSerializer(new() { Converters = [new VectorConverter(true, true, false)] });
        Assert.Equal("""{"x":1.0,"y":2.0,"z":3.0}""", vectors.Serialize(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector2(4, 5), vectors.Deserialize("""{"x":4,"y":5}""", typeof(Vector2)));
        Assert.Equal(Vector3.Zero, vectors.Deserialize("null", typeof(Vector3)));
        Assert.False(new VectorConverter(true, true, false).CanConvert(typeof(Vector4)));
    }

    [Fact]
    public void The_base64_streams_agree_with_the_platform_on_random_input_in_random_chunks()
    {
        // Chunk sizes of 1 to 7 are reused in a cycle, so chunk edges can fall inside three-byte
        // groups as well as between them.
        Gen.Select(Gen.Byte.Array[0, 200], Gen.Int[1, 7].Array[1, 30])
            .Sample(
                (bytes, chunks) =>
                {
                    var text = new MemoryStream();
                    using (var encoder = new Base64Stream(text, Base64StreamMode.Encode))
                    {
                        // The loop step advances by the same entry the body has just used and only
                        // then raises i, so offset and written length agree; Math.Min trims the
                        // last chunk.
                        for (int at = 0, i = 0; at < bytes.Length; at += chunks[i++ % chunks.Length])
                        {
                            encoder.Write(bytes, at, Math.Min(chunks[i % chunks.Length], bytes.Length - at));
                            // Flushing after chunks 0, 3, 6 and so on can leave a padded group in
                            // mid-stream, which the next write has to replace.
                            if (i % 3 == 0)
                                encoder.Flush();
                        }
                    }
                    Assert.Equal(Convert.ToBase64String(bytes), System.Text.Encoding.ASCII.GetString(text.ToArray()));
                    // Reading Position also needs the memory stream to be open still, so disposing
                    // the encoder must not close it.
                    Assert.Equal(text.Length, text.Position);

                    text.Position = 0;
                    var decoded = new List<byte>();
                    var decoder = new Base64Stream(text, Base64StreamMode.Decode);
                    var chunk = new byte[8];
                    for (var i = 0; ; i++)
                    {
                        // A short count is taken as the end, so the decoder must fill each request
                        // while data remains. For empty input the first read returns 0.
                        var read = decoder.Read(chunk, 0, chunks[i % chunks.Length]);
                        decoded.AddRange(chunk[..read]);
                        if (read < chunks[i % chunks.Length])
                            break;
                    }
                    Assert.Equal(bytes, decoded);
                },
                iter: 300
            );
    }

    [Fact]
    public void A_flushed_group_is_padded_and_later_overwritten_and_disposal_writes_it_once()
    {
        var text = new MemoryStream();
        var writer = new Base64Writer(text);
        writer.Write([1, 2], 0, 2);
        writer.Flush();
        Assert.Equal("AQI=", Ascii(text));
        // The padded group is already in the stream, but the position is back at its start, so the
        // third byte turns AQI= into AQID in place.
        Assert.Equal(0, text.Position);
        writer.Write(3);
        Assert.Equal("AQID", Ascii(text));

        writer.Write(4);
        writer.Dispose();
        writer.Dispose();
        Assert.Equal("AQIDBA==", Ascii(text));
        Assert.Equal(8, text.Position);

        // A stream that cannot seek takes a disposal all the same.
        var once = new Base64Writer(new NoSeek(text = new MemoryStream()));
        once.Write(9);
        once.Dispose();
        Assert.Equal("CQ==", Ascii(text));
    }

    [Theory]
    [InlineData("AQID", new byte[] { 1, 2, 3 })]
    [InlineData("AQI=", new byte[] { 1, 2 })]
    [InlineData("AQ==AQID", new byte[] { 1, 1, 2, 3 })]
    public void The_reader_decodes_groups_up_to_the_end(string text, byte[] bytes)
    {
        var reader = new Base64Reader(new MemoryStream(System.Text.Encoding.ASCII.GetBytes(text)));
        var read = new byte[bytes.Length + 1];
        // The buffer is one byte longer than the answer, so a surplus byte would raise the count.
        // In AQ==AQID the padding ends a group, not the stream.
        Assert.Equal(bytes.Length, reader.Read(read, 0, read.Length));
        Assert.Equal(bytes, read[..bytes.Length]);
        Assert.Equal(-1, reader.ReadByte());
    }

    [Fact]
    public void The_reader_refuses_a_foreign_character_and_a_cut_group()
    {
        var truncated = new Base64Reader(new MemoryStream("AQI"u8.ToArray()));
        Assert.Equal(
            "Unexpected end of stream.",
            Assert.Throws<EndOfStreamException>(() => truncated.ReadByte()).Message
        );
        var broken = new Base64Reader(new MemoryStream("AQID\nAQID"u8.ToArray()));
        Assert.Equal(1, broken.ReadByte());
        // These two bytes use up the first group without touching the line break. It is met only
        // when the next byte needs a new group, and it is not skipped as white space.
        broken.Read(new byte[2], 0, 2);
        Assert.Equal("Non-valid character in base64", Assert.Throws<FormatException>(() => broken.ReadByte()).Message);
        var stream = new Base64Stream(new MemoryStream(), Base64StreamMode.Decode);
        Assert.Throws<NotSupportedException>(() => stream.Position);
        Assert.Throws<NotSupportedException>(() => stream.WriteByte(1));
        Assert.False(stream.CanWrite);
    }

    private static string Ascii(MemoryStream stream) => System.Text.Encoding.ASCII.GetString(stream.ToArray());

    private sealed class Palette
    {
        public List<Color32> Bytes { get; set; } = [new Color32(9, 9, 9, 9)];

        public Color Plain { get; set; }
    }

    /// <summary>
    /// A write-only sink whose Position, Length and Seek throw, so a writer that tries to step back
    /// during disposal fails the test.
    /// </summary>
    private sealed class NoSeek(Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
    }
}
