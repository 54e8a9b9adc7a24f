/*
 * Feeds FontFileCheck the shipped font and damaged versions of it, and compares the problem it
 * names. Each case is a phrase that the switch turns into bytes; null as the expected problem
 * means the font must pass.
 */
using Botworks.RaylibUi;

namespace Botworks.Tests.RaylibUi;

/// <summary>The shipped font, whole and damaged the ways a file gets damaged: a cut, a flipped byte, a wrong file.</summary>
public class FontFileCheckTests
{
    /// <summary>
    /// Read once and shared by the cases, so none may change it; a range of an array is a copy.
    /// </summary>
    private static readonly byte[] Shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    [Theory]
    [InlineData("whole", null)]
    [InlineData("empty", "the file is empty")]
    [InlineData("first 11 bytes", "too short for a font")]
    [InlineData("first 100 bytes", "its table directory is cut off")]
    [InlineData("first half", "runs past the end of the file (cut off)")]
    [InlineData("last byte cut", "runs past the end of the file (cut off)")]
    [InlineData("a byte flipped in the middle", "does not match its checksum (damaged)")]
    [InlineData("a text file", "not a TrueType or OpenType font")]
    public void Only_a_font_that_holds_together_goes_to_the_rasterizer(string damage, string? problem)
    {
        // A font file's header takes 12 bytes and each entry of its table directory 16. So 11
        // bytes miss the header, and 100 end halfway through the sixth entry.
        byte[] file = damage switch
        {
            "whole" => Shipped,
            "empty" => [],
            "first 11 bytes" => Shipped[..11],
            "first 100 bytes" => Shipped[..100],
            "first half" => Shipped[..(Shipped.Length / 2)],
            "last byte cut" => Shipped[..^1],
            "a byte flipped in the middle" => Flipped(Shipped, Shipped.Length / 2),
            _ => "not a font, only text"u8.ToArray(),
        };

        string? found = FontFileCheck.ProblemOf(file);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.EndsWith(problem, found);
    }

    private static byte[] Flipped(byte[] file, int at)
    {
        byte[] copy = (byte[])file.Clone();
        // XOR with 0xFF inverts all eight bits, so the byte is sure to change.
        copy[at] ^= 0xFF;
        return copy;
    }
}
