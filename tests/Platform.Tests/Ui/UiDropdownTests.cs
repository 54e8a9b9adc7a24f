/*
 * Checks a drop-down from opening its list to reporting the chosen entry. The constructor builds
 * the control with a caption text, a caption picture and three options, and records reported
 * values in _picked. Tests click the face to open the list, then use EntryY to aim at an entry, so
 * they depend on the list's padding and row height. The value, the caption and the open state are
 * read back from the control itself.
 */
using Botworks.Platform.Drawing;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

/// <summary>A drop-down at (100, 100) 200 × 40; its list opens below with 34-high entries after an 8 padding.</summary>
[Collection(InterfaceStatics.Name)]
public class UiDropdownTests
{
    private readonly UiHarness _ui = new();
    private readonly UiDropdown _dropdown;
    private readonly List<int> _picked = new();
    /// <summary>
    /// Only the third option carries this picture, which lets the tests tell an entry with a
    /// picture from one without.
    /// </summary>
    private readonly Sprite _flag = new("flag", new PixelImage(4, 3), 25f);

    public UiDropdownTests()
    {
        UiImage face = _ui.Image("language", 100, 100, 200, 40);
        _dropdown = face.gameObject.AddBehaviour<UiDropdown>();
        _dropdown.captionText = _ui.Box("caption", 0, 0, 160, 40, face.gameObject).gameObject.AddBehaviour<UiText>();
        _dropdown.captionImage = _ui.Image("picture", 160, 0, 40, 40, face.gameObject);
        _dropdown.AddOptions(new[] { new UiDropdownOption("English"), new UiDropdownOption("Русский"), new UiDropdownOption("Українська", _flag) });
        _dropdown.onValueChanged.AddListener(_picked.Add);
    }

    /// <summary>Canvas y of the middle of entry <paramref name="index"/> of the open list.</summary>
    private static float EntryY(int index) => 142f + 8f + 34f * index + 17f;

    [Fact]
    public void Picking_an_entry_sets_the_value_shows_it_and_closes_the_list()
    {
        _ui.Click(150f, 120f);
        Assert.True(_dropdown.isOpen);
        // EntryY(2) is 142 + 8 + 68 + 17 = 235, the middle of the third row.
        _ui.Click(150f, EntryY(2));

        Assert.Equal(new[] { 2 }, _picked);
        Assert.Equal(2, _dropdown.value);
        Assert.Equal("Українська", _dropdown.captionText!.text);
        Assert.Same(_flag, _dropdown.captionImage!.sprite);
        Assert.True(_dropdown.captionImage.enabled);
        Assert.False(_dropdown.isOpen);
    }

    [Fact]
    public void The_open_list_lies_over_what_is_below_it()
    {
        var clicks = new List<string>();
        // Covers y 150..250 and so lies under entry 1, whose middle is at y 201. The click there
        // must go to the list alone.
        UiButton under = _ui.Button("under", 100, 150, 200, 100);
        under.onClick.AddListener(() => clicks.Add("under"));

        _ui.Click(150f, 120f);
        _ui.Click(150f, EntryY(1));

        Assert.Empty(clicks);
        Assert.Equal(1, _dropdown.value);
    }

    /// <summary>
    /// The first point is empty canvas, the second is the control's own face. A second press on the
    /// face must close the list, not close and reopen it.
    /// </summary>
    [Theory]
    [InlineData(900f, 600f)]
    [InlineData(150f, 120f)]
    public void A_press_outside_or_on_the_control_again_closes_without_a_change(float x, float y)
    {
        _ui.Click(150f, 120f);
        _ui.Click(x, y);
        // Runs one more frame after the click, so the list also has to stay closed.
        _ui.Move(x, y);

        Assert.False(_dropdown.isOpen);
        Assert.Empty(_picked);
        Assert.Equal(0, _dropdown.value);
    }

    [Fact]
    public void Only_the_entry_under_the_pointer_is_highlighted()
    {
        _ui.Click(150f, 120f);
        _ui.Move(150f, EntryY(1));

        var highlights = new List<float>();
        // The list's rows are found by name below the drop-down's object, so renaming "Item n" or
        // "Highlight" breaks this lookup.
        foreach (string entry in new[] { "Item 0", "Item 1", "Item 2" })
            highlights.Add(_dropdown.gameObject.FindChild(entry)!.FindChild("Highlight")!.GetBehaviour<UiImage>()!.drawColor.a);
        // The highlight stays in place and is hidden through its alpha, so the test reads
        // drawColor rather than enabled.
        Assert.Equal(0f, highlights[0]);
        Assert.True(highlights[1] > 0f);
        Assert.Equal(0f, highlights[2]);
    }

    [Fact]
    public void Setting_the_value_without_notifying_only_changes_the_caption()
    {
        _dropdown.SetValueWithoutNotify(1);
        // There are three options, so 7 is clamped to the last index, 2. That is the only value
        // reported; the silent change to 1 leaves no trace in _picked.
        _dropdown.value = 7;

        Assert.Equal("Українська", _dropdown.captionText!.text);
        Assert.Equal(new[] { 2 }, _picked);
        _dropdown.SetValueWithoutNotify(0);
        // Option 0 has no picture, so the image is switched off and does not go on showing the
        // flag of option 2.
        Assert.False(_dropdown.captionImage!.enabled);
    }
}
