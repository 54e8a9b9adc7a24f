using System.Buffers.Binary;

namespace Botworks.RaylibUi;

/// <summary>
/// Whether a TrueType or OpenType file holds together before it goes to raylib's rasterizer, which trusts the
/// file and reads past the end of a cut one, ending the process. The table directory must fit in the file,
/// every table must lie inside it and match its checksum, and the tables the rasterizer reads must be there.
/// </summary>
public static class FontFileCheck
{
    private const uint TrueType = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const int DirectoryStart = 12;
    private const int RecordSize = 16;

    // In "head", the whole-file checksum adjustment, which its own table checksum counts as zero.
    private const int HeadAdjustmentOffset = 8;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the font may be handed to the rasterizer, else a short reason.</summary>
    public static string? ProblemOf(ReadOnlySpan<byte> file)
    {
        if (file.Length == 0)
            return "the file is empty";
        if (file.Length < DirectoryStart)
            return "too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (TrueType or AppleTrueType or OpenTypeCff))
            return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || DirectoryStart + (long)tables * RecordSize > file.Length)
            return "its table directory is cut off";
        var found = new HashSet<string>();
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> record = file.Slice(DirectoryStart + i * RecordSize, RecordSize);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length)
                return $"its table '{tag}' runs past the end of the file (cut off)";
            if (Checksum(file.Slice((int)offset, (int)length), tag == "head") != checksum)
                return $"its table '{tag}' does not match its checksum (damaged)";
            found.Add(tag);
        }
        for (int i = 0; i < Required.Length; i++)
        {
            if (!found.Contains(Required[i]))
                return $"it has no '{Required[i]}' table";
        }
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF "))
            return "it has no glyph outlines";
        return null;
    }

    /// <summary>The sum of the table's big-endian 32-bit words, the last one padded with zeros.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i += 4)
        {
            if (isHead && i == HeadAdjustmentOffset)
                continue;
            uint word = 0;
            for (int b = 0; b < 4; b++)
                word = word << 8 | (i + b < table.Length ? table[i + b] : 0u);
            sum += word;
        }
        return sum;
    }
}
