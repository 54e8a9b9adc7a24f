using System.Globalization;
using Botworks.Platform.Maths;

namespace Botworks.Game.Persistence;

/// <summary>The registry key of a world position: "x_y", each with two decimals.</summary>
public static class BlockKey
{
    /// <summary>Room for two signed numbers of the world's size with two decimals and the separator.</summary>
    public const int MaxLength = 48;

    public static string Of(Vec3 position)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        return new string(buffer[..Write(position, buffer)]);
    }

    /// <summary>Writes the key into <paramref name="into"/> and returns its length; allocates nothing.</summary>
    public static int Write(Vec3 position, Span<char> into)
    {
        int length = WriteNumber(position.x, into);
        into[length++] = '_';
        return length + WriteNumber(position.y, into[length..]);
    }

    private static int WriteNumber(float value, Span<char> into)
    {
        value.TryFormat(into, out int written, "0.00", CultureInfo.InvariantCulture);
        // A value a hair below zero prints as "-0.00"; it is the same block as "0.00".
        if (written == 5 && into[..5].SequenceEqual("-0.00"))
        {
            "0.00".AsSpan().CopyTo(into);
            written = 4;
        }
        return written;
    }
}
