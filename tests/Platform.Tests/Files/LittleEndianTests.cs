/*
 * Pins the byte format shared by LittleEndianWriter and LittleEndianReader. One test compares the
 * written bytes with a literal list, so an error made equally in both classes can't hide behind
 * the round trip of the next. The rest cover how stored bytes become booleans and what happens
 * when the stream ends too early.
 */
using Botworks.Platform.Files;

namespace Botworks.Platform.Tests.Files;

public class LittleEndianTests
{
    [Fact]
    public void The_writer_puts_exactly_these_bytes()
    {
        var stream = new MemoryStream();
        var w = new LittleEndianWriter(stream);
        w.WriteUInt32(16);
        // In two's complement -2 is 0xFFFFFFFE, stored lowest byte first as FE FF FF FF. Values
        // follow each other without padding, 17 bytes in total.
        w.WriteInt32(-2);
        w.WriteInt16(0x1234);
        w.WriteByte(0xAB);
        w.WriteFloat(1.5f);
        w.WriteBool(true);
        w.WriteBool(false);

        // 1.5f is 0x3FC00000 in IEEE 754 single precision.
        byte[] expected =
        {
            0x10, 0x00, 0x00, 0x00,
            0xFE, 0xFF, 0xFF, 0xFF,
            0x34, 0x12,
            0xAB,
            0x00, 0x00, 0xC0, 0x3F,
            0x01,
            0x00,
        };
        Assert.Equal(expected, stream.ToArray());
    }

    [Fact]
    public void The_reader_reads_back_what_was_written()
    {
        var stream = new MemoryStream();
        var w = new LittleEndianWriter(stream);
        w.WriteInt32(int.MinValue);
        w.WriteUInt32(uint.MaxValue);
        w.WriteInt16(short.MinValue);
        w.WriteByte(200);
        w.WriteFloat(-29.44f);
        w.WriteBool(true);
        stream.Position = 0;

        var r = new LittleEndianReader(stream);
        Assert.Equal(int.MinValue, r.ReadInt32());
        Assert.Equal(uint.MaxValue, r.ReadUInt32());
        Assert.Equal(short.MinValue, r.ReadInt16());
        Assert.Equal(200, r.ReadByte());
        // Exact equality is right here, since the four bytes of the float travel unchanged.
        Assert.Equal(-29.44f, r.ReadFloat());
        Assert.True(r.ReadBool());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(255, true)]
    public void Any_non_zero_byte_reads_as_true(byte stored, bool expected) =>
        Assert.Equal(expected, new LittleEndianReader(new MemoryStream(new[] { stored })).ReadBool());

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_short_read_throws_end_of_stream(int available)
    {
        // An Int32 needs 4 bytes, so 3 covers a value cut off midway and 0 an empty stream.
        var r = new LittleEndianReader(new MemoryStream(new byte[available]));
        Assert.Throws<EndOfStreamException>(() => r.ReadInt32());
    }
}
