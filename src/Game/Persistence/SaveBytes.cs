using System.Buffers.Binary;
using System.Globalization;

namespace Botworks.Game.Persistence;

/// <summary>
/// Reads the save file's numbers one after the other, little-endian, and refuses what cannot be right: reading
/// past the end, a bool other than 0 or 1, a float that is not finite, a count that the bytes left cannot hold.
/// Every refusal is a <see cref="SaveFileException"/> naming the part of the file being read and the byte.
/// </summary>
public sealed class SaveBytes
{
    private readonly byte[] _bytes;
    private int _at;
    private string _part = "the header";
    private int _index = -1;

    public SaveBytes(byte[] bytes) => _bytes = bytes;

    public int position => _at;
    public int remaining => _bytes.Length - _at;

    /// <summary>Names what is read from now on in messages: "the inventory", or "block" with its index.</summary>
    public void Enter(string part, int index = -1)
    {
        _part = part;
        _index = index;
    }

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public short Int16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public byte Byte() => Take(1)[0];

    /// <summary>A float32 that must be a number: NaN or an infinity has no place in a world.</summary>
    public float Float()
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        if (!float.IsFinite(value))
            throw Problem(_at - 4, "a number is " + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    public bool Bool()
    {
        byte value = Take(1)[0];
        if (value > 1)
            throw Problem(_at - 1, "a flag is " + value.ToString(CultureInfo.InvariantCulture) + ", not 0 or 1");
        return value == 1;
    }

    /// <summary>
    /// A count of entries of at least <paramref name="minBytesEach"/> bytes each, refused when negative or when the
    /// bytes left could not hold that many; so no count read from a damaged file makes a large allocation.
    /// </summary>
    public int Count(string entries, int minBytesEach)
    {
        int count = Int32();
        if (count < 0 || (long)count * minBytesEach > remaining)
        {
            throw Problem(_at - 4, string.Create(CultureInfo.InvariantCulture,
                $"{count} {entries} cannot be held by the {remaining} bytes left"));
        }
        return count;
    }

    /// <summary>An int32 within <paramref name="min"/>..<paramref name="max"/>, else refused as not being a <paramref name="what"/>.</summary>
    public int Ranged(string what, int min, int max)
    {
        int value = Int32();
        if (value < min || value > max)
            throw Problem(_at - 4, value.ToString(CultureInfo.InvariantCulture) + " is not " + what);
        return value;
    }

    /// <summary>A refusal of what was read at byte <paramref name="offset"/> of the current part.</summary>
    public SaveFileException Problem(int offset, string problem) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{Part()}: {problem} (byte {offset})"));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > remaining)
        {
            throw new SaveFileException(string.Create(CultureInfo.InvariantCulture,
                $"{Part()}: the file ends at byte {_bytes.Length}"));
        }
        var span = new ReadOnlySpan<byte>(_bytes, _at, count);
        _at += count;
        return span;
    }

    private string Part() => _index < 0 ? _part : _part + " " + _index.ToString(CultureInfo.InvariantCulture);
}
