using System.Buffers.Binary;

namespace Botworks.Platform.Files;

/// <summary>
/// Reads what <see cref="LittleEndianWriter"/> writes. A bool is true for any non-zero byte. Reading past the end
/// throws <see cref="EndOfStreamException"/>.
/// </summary>
public sealed class LittleEndianReader
{
    private readonly byte[] _buffer = new byte[4];

    public LittleEndianReader(Stream stream) => this.stream = stream;

    public Stream stream { get; }

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Fill(4));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Fill(4));

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Fill(2));

    public byte ReadByte() => Fill(1)[0];

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Fill(4));

    public bool ReadBool() => Fill(1)[0] != 0;

    private ReadOnlySpan<byte> Fill(int count)
    {
        stream.ReadExactly(_buffer, 0, count);
        return _buffer.AsSpan(0, count);
    }
}
