/*
 * Checks a number field from focus through typing to commit. The constructor builds a field
 * limited to 0..100 and records each change in _changes and each commit in _ends. Tests click the
 * field to focus it, type through the harness and then end the edit with Enter or a press
 * elsewhere. Clamping shows at commit, while changes are reported as they are typed.
 */
using Botworks.Platform.Input;
using Botworks.Platform.Ui;

namespace Botworks.Platform.Tests.Ui;

[Collection(InterfaceStatics.Name)]
public class UiNumberFieldTests
{
    private readonly UiHarness _ui = new();
    private readonly UiNumberField _field;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    public UiNumberFieldTests()
    {
        UiImage face = _ui.Image("field", 100, 100, 200, 50);
        UiText label = _ui.Box("text", 0, 0, 200, 50, face.gameObject).gameObject.AddBehaviour<UiText>();
        _field = face.gameObject.AddBehaviour<UiNumberField>();
        _field.textComponent = label;
        _field.min = 0;
        _field.max = 100;
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onEndEdit.AddListener(_ends.Add);
    }

    /// <summary>
    /// 250 and -5 are pulled to the nearest limit, a lone minus sign commits as 0, and the x in
    /// "7x" is dropped.
    /// </summary>
    [Theory]
    [InlineData("42", "42")]
    [InlineData("250", "100")]
    [InlineData("-5", "0")]
    [InlineData("-", "0")]
    [InlineData("7x", "7")]
    public void Enter_commits_the_typed_number_clamped_to_the_range(string typed, string committed)
    {
        _ui.Click(150f, 120f);
        Assert.True(_field.isFocused);
        _ui.Type(typed);
        // Enter goes in a later frame than the digits, with no text of its own.
        _ui.Type("", Key.Enter);

        Assert.Equal(new[] { committed }, _ends);
        Assert.Equal(committed, _field.text);
        Assert.Equal(committed, _field.textComponent!.text);
        Assert.False(_field.isFocused);
    }

    [Fact]
    public void The_first_key_replaces_the_old_number_and_each_change_is_reported()
    {
        // Set from code before focus, this must not be reported: _changes begins with the typed
        // "12".
        _field.text = "9";
        _ui.Click(150f, 120f);
        // Both digits arrive in one frame and make one change, "12". They replace the 9; the 5
        // typed later is appended to the remaining 1.
        _ui.Type("12");
        _ui.Type("", Key.Backspace);
        _ui.Type("5");

        Assert.Equal(new[] { "12", "1", "15" }, _changes);
        Assert.Empty(_ends);
    }

    [Fact]
    public void A_press_elsewhere_commits_and_ends_the_focus()
    {
        _ui.Click(150f, 120f);
        _ui.Type("33");
        // Only the first typing after the focus replaces the old number, so this makes 334, which
        // commits as 100.
        _ui.Type("4");
        _ui.Click(900f, 600f);
        // Typed after the focus has gone, so it must not reach the field or cause a second commit.
        _ui.Type("5");

        Assert.Equal(new[] { "100" }, _ends);
        Assert.False(_field.isFocused);
        Assert.Null(_ui.events.focused);
    }

    [Fact]
    public void A_field_that_is_not_interactable_cannot_be_focused()
    {
        _field.interactable = false;
        _ui.Click(150f, 120f);
        _ui.Type("5");

        Assert.False(_field.isFocused);
        // The text is still 0, as it was after setup.
        Assert.Equal("0", _field.text);
    }
}
