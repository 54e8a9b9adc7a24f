/*
 * Encodes multi-byte values in one reused buffer before writing them, so an instance cannot serve
 * two threads at once; nothing in the stream marks a value's type or width, so reads must follow
 * the order of the writes.
 */
using System.Buffers.Binary;

namespace Botworks.Platform.Files;

/// <summary>Writes numbers little-endian to a stream: int32, uint32, int16, byte, float32 (IEEE) and bool as one byte (0/1).</summary>
public sealed class LittleEndianWriter
{
    private readonly byte[] _buffer = new byte[4];

    public LittleEndianWriter(Stream stream) => this.stream = stream;

    public Stream stream { get; }

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer, value);
        stream.Write(_buffer, 0, 4);
    }

    public void WriteUInt32(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(_buffer, value);
        stream.Write(_buffer, 0, 4);
    }

    public void WriteInt16(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(_buffer, value);
        // The count of 2 keeps out stale bytes of an earlier four-byte value; -2 goes out as FE
        // FF.
        stream.Write(_buffer, 0, 2);
    }

    public void WriteByte(byte value) => stream.WriteByte(value);

    public void WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_buffer, value);
        stream.Write(_buffer, 0, 4);
    }

    public void WriteBool(bool value) => stream.WriteByte(value ? (byte)1 : (byte)0);
}
