/*
 * Checks that WorldText cuts its text into UTF-8 lines at line breaks and reuses its buffers. Both
 * tests set a label's text more than once, because the second text is the one that meets buffers
 * already holding another, and both read the result back through Lines.
 */
using System.Text;
using Botworks.Platform.Drawing;

namespace Botworks.Platform.Tests.Drawing;

public class WorldTextTests
{
    private static string[] Lines(WorldText t)
    {
        var lines = new string[t.lineCount];
        for (int i = 0; i < t.lineCount; i++)
        {
            ReadOnlySpan<byte> line = t.GetLineUtf8(i);
            // The span includes the zero terminator, so an empty line is one byte long and
            // line[..^1] decodes to an empty string.
            Assert.Equal(0, line[^1]);
            lines[i] = Encoding.UTF8.GetString(line[..^1]);
        }
        return lines;
    }

    // Each text is set after a longer one with more lines, so that kept buffers must not leak old characters.
    [Theory]
    [InlineData("one line")]
    [InlineData("")]
    [InlineData("a\nb")]
    [InlineData("trailing\n")]
    [InlineData("Дерево\nКамень: 3 / 5")]
    public void Lines_are_split_at_line_breaks_and_encoded_with_a_terminator(string text)
    {
        var s = new DrawingScene();
        WorldText t = s.scene.CreateObject("label").AddBehaviour<WorldText>();
        t.text = "a much longer first line\nsecond line here\nthird line\nfourth";
        t.text = text;

        Assert.Equal(text.Split('\n'), Lines(t));
    }

    [Fact]
    public void Switching_between_texts_the_buffers_hold_allocates_nothing()
    {
        var s = new DrawingScene();
        WorldText t = s.scene.CreateObject("label").AddBehaviour<WorldText>();
        const string tree = "Дерево\nДрево: 4 / 6";
        const string stone = "Stone";
        // Setting both texts once lets the buffers grow before measuring starts. The loop ends at
        // i = 9, an odd number, hence "Stone" below.
        t.text = tree;
        t.text = stone;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            t.text = i % 2 == 0 ? tree : stone;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "Stone" }, Lines(t));
    }
}
