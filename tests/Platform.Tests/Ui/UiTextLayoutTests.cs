/*
 * Checks how text is broken into lines, sized and placed, using approximate metrics so that the
 * expected numbers can be worked out by hand. The wrapping cases build a layout directly and
 * flatten it to one string through a helper. The others go through a text component, whose layout
 * is built from its text, font size and alignment. The last test checks that an unchanged text
 * keeps the layout it already has.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>Sizes use the approximate metrics: at size 10 a letter is 5.5 wide, a space 2.5, a line 12 high.</summary>
[Collection(InterfaceStatics.Name)]
public class UiTextLayoutTests
{
    /// <summary>
    /// Writes each line as text=width, joined by bars. Trailing spaces are trimmed from the text
    /// only, so the width shows whether a space at the break was counted: "aaaa" gives 22, not
    /// 24.5.
    /// </summary>
    private static string Lines(string plain, float width, bool wrap = true)
    {
        var layout = new UiTextLayout();
        layout.Build(plain, 10f, width, wrap, 1f, ApproximateTextMeasurer.instance);
        var parts = new List<string>();
        for (int i = 0; i < layout.lineCount; i++)
        {
            TextLine line = layout.GetLine(i);
            parts.Add(plain.Substring(line.start, line.length).TrimEnd() + "=" + line.width);
        }
        return string.Join("|", parts);
    }

    /// <summary>
    /// Eight letters and a space make 46.5, which fits 50 but not 40. A word too long for the width
    /// is cut between letters: five take 27.5, a sixth would need 33. A closing newline leaves an
    /// empty last line of width 0.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 50f, true, "aaaa bbbb=46.5")]
    [InlineData("aaaa bbbb", 40f, true, "aaaa=22|bbbb=22")]
    [InlineData("aaaa bbbb", 10f, false, "aaaa bbbb=46.5")]
    [InlineData("one\ntwo\n", 100f, true, "one=16.5|two=18.5|=0")]
    [InlineData("aaaaaaaaaa", 30f, true, "aaaaa=27.5|aaaaa=27.5")]
    [InlineData("aa bb cc dd", 20f, true, "aa=11|bb=11|cc=11|dd=11")]
    public void Lines_break_at_newlines_and_wrap_at_spaces(string plain, float width, bool wrap, string expected) =>
        Assert.Equal(expected, Lines(plain, width, wrap));

    [Fact]
    public void Best_fit_shrinks_to_the_largest_size_that_fits_the_box()
    {
        var ui = new UiHarness();
        UiText t = ui.Box("label", 0, 0, 100, 30).gameObject.AddBehaviour<UiText>();
        t.text = "aaaa bbbb cccc";
        t.fontSize = 20f;
        t.bestFit = true;
        t.minFontSize = 8f;

        // One line of 7.1 × size fits 100 from size 14 down; two lines never fit 30 above size 12.5.
        UiTextLayout layout = t.layout;
        // At 14 the line is 99.4 wide; at 15 it would be 106.5.
        Assert.Equal(14f, layout.fontSize);
        Assert.Equal(1, layout.lineCount);
    }

    /// <summary>
    /// The line is 22 by 12 in a box of 100 by 50, leaving 78 and 38 spare: Left and Top use none
    /// of it, the middle settings half, Right and Bottom the whole.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 39f, 19f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 78f, 38f)]
    public void Alignment_places_the_line_in_the_box(HorizontalAlignment h, VerticalAlignment v, float x, float y)
    {
        var ui = new UiHarness();
        UiText t = ui.Box("label", 0, 0, 100, 50).gameObject.AddBehaviour<UiText>();
        t.text = "aaaa";
        t.fontSize = 10f;
        t.horizontalAlignment = h;
        t.verticalAlignment = v;

        Vec2 origin = t.LineOrigin(t.layout, 0, new UiBox(0f, 0f, 100f, 50f));
        Assert.Equal(new Vec2(x, y), origin);
    }

    [Fact]
    public void Reading_an_unchanged_text_again_allocates_nothing()
    {
        var ui = new UiHarness();
        UiText t = ui.Box("label", 0, 0, 300, 60).gameObject.AddBehaviour<UiText>();
        t.text = "<color=#FF0000FF>Warm</color> up\nand wrap this line";
        UiTextLayout first = t.layout;

        // The first round pays for one-time runtime set-up; the steady state must allocate nothing.
        RepeatUnchanged(t);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RepeatUnchanged(t);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The same layout object is handed back, so setting an equal text did not cause a rebuild.
        Assert.Same(first, t.layout);
        Assert.Equal("Warm up\nand wrap this line", t.plainText);
    }

    /// <summary>
    /// Sets the text as well as reading the layout, so the setter is measured too. The warm-up and
    /// the measured round share this method and so run the same code.
    /// </summary>
    private static void RepeatUnchanged(UiText t)
    {
        for (int i = 0; i < 100; i++)
        {
            t.text = "<color=#FF0000FF>Warm</color> up\nand wrap this line";
            _ = t.layout;
        }
    }
}
