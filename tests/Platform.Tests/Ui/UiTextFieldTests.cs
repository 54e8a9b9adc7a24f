/*
 * Checks a text field from focus to commit: a click inside gives it the keys, typed characters and
 * Backspace edit the text, and Enter, Escape or a click elsewhere ends the typing. The constructor
 * wires up the label, the hint and two listeners whose lists record changes and submits. Most
 * tests drive the field through the harness's click and type calls. The last one sets raw key
 * states and steps the scene by hand, because it compares what the game sees with what was really
 * pressed.
 */
using Botworks.Platform.Input;
using Botworks.Platform.Ui;
using InputFacade = Botworks.Platform.Input.Input;

namespace Botworks.Platform.Tests.Ui;

[Collection(InterfaceStatics.Name)]
public class UiTextFieldTests
{
    private readonly UiHarness _ui = new();
    private readonly UiTextField _field;
    private readonly UiText _hint;
    private readonly List<string> _changes = new();
    private readonly List<string> _submits = new();

    public UiTextFieldTests()
    {
        // Covers 100..400 by 100..140, so clicks at (250, 120) focus the field and clicks at (900,
        // 600) take the focus away.
        UiImage face = _ui.Image("field", 100, 100, 300, 40);
        UiText label = _ui.Box("text", 0, 0, 300, 40, face.gameObject).gameObject.AddBehaviour<UiText>();
        _hint = _ui.Box("hint", 0, 0, 300, 40, face.gameObject).gameObject.AddBehaviour<UiText>();
        _field = face.gameObject.AddBehaviour<UiTextField>();
        _field.textComponent = label;
        _field.placeholder = _hint;
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onSubmit.AddListener(_submits.Add);
    }

    /// <summary>
    /// The last case drops the tab and the control character but keeps the letters around them. A
    /// whole typed string is reported as one change, not one per character.
    /// </summary>
    [Theory]
    [InlineData("iron", "iron")]
    [InlineData("Железо", "Железо")]
    [InlineData("стовп ї", "стовп ї")]
    [InlineData("a\tb\u0001c", "abc")]
    public void Any_printable_character_is_typed_in_whatever_script(string typed, string shown)
    {
        _ui.Click(250f, 120f);
        _ui.Type(typed);

        Assert.Equal(shown, _field.text);
        Assert.Equal(shown, _field.textComponent!.text);
        Assert.Equal(new[] { shown }, _changes);
    }

    [Fact]
    public void Clicking_in_again_goes_on_from_the_text_and_backspace_takes_the_last_character()
    {
        _ui.Click(250f, 120f);
        _ui.Type("bi");
        _ui.Click(900f, 600f);
        _ui.Click(250f, 120f);
        _ui.Type("o");
        _ui.Type("", Key.Backspace);

        Assert.Equal(new[] { "bi", "bio", "bi" }, _changes);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_field_is_empty_and_not_typed_into()
    {
        Assert.True(_hint.enabled);
        _ui.Click(250f, 120f);
        Assert.False(_hint.enabled);
        _ui.Type("x");
        _ui.Type("", Key.Backspace);
        // The text is already empty here, but the hint returns only once Escape has also ended the
        // focus.
        _ui.Type("", Key.Escape);

        Assert.Equal(("", false), (_field.text, _field.isFocused));
        Assert.True(_hint.enabled);
    }

    [Fact]
    public void Enter_submits_and_the_other_ways_out_only_commit()
    {
        _ui.Click(250f, 120f);
        // Escape keeps the "a" rather than undoing it, which is why the later Enter submits "ab".
        _ui.Type("a", Key.Escape);
        _ui.Click(250f, 120f);
        _ui.Click(900f, 600f);
        _ui.Click(250f, 120f);
        _ui.Type("b", Key.Enter);

        Assert.Equal(new[] { "ab" }, _submits);
        Assert.False(_field.isFocused);
    }

    [Fact]
    public void While_the_field_has_the_keys_the_game_sees_none_and_the_key_that_ended_typing_stays_hidden_until_released()
    {
        InputState before = InputFacade.state;
        // The facade's state is static, so it must be put back in the finally block, or later
        // tests would read this harness's keys.
        InputFacade.state = _ui.input;
        try
        {
            _ui.Click(250f, 120f);
            _ui.input.BeginFrame();
            _ui.input.SetKey(Key.E, true);
            _ui.input.AddTyped('e');
            _ui.scene.Step(1f / 60f);
            Assert.False(InputFacade.GetKeyDown(Key.E) || InputFacade.GetKey(Key.E));
            // The harness's own state still reports the press: keys are hidden at the facade, not
            // removed from the input.
            Assert.True(_ui.input.GetKeyDown(Key.E));

            // E is let go in the frame whose Escape ends the typing.
            _ui.input.BeginFrame();
            _ui.input.SetKey(Key.E, false);
            _ui.input.SetKey(Key.Escape, true);
            _ui.scene.Step(1f / 60f);
            Assert.False(_field.isFocused);
            // The field has already lost focus in this frame, yet both the Escape that ended it
            // and the release of E stay hidden.
            Assert.False(InputFacade.GetKey(Key.Escape) || InputFacade.GetKeyUp(Key.E));

            _ui.input.BeginFrame();
            _ui.input.SetKey(Key.Escape, false);
            _ui.scene.Step(1f / 60f);
            // The release of Escape belongs to the press that ended the typing, so it is hidden a
            // frame later too.
            Assert.False(InputFacade.GetKeyUp(Key.Escape));

            _ui.input.BeginFrame();
            _ui.input.SetKey(Key.Escape, true);
            _ui.input.SetKey(Key.E, true);
            // Both keys were let go in between, so these are new presses and the game sees them.
            Assert.True(InputFacade.GetKeyDown(Key.Escape) && InputFacade.GetKeyDown(Key.E));
        }
        finally
        {
            InputFacade.state = before;
        }
    }
}
