using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// A one-line entry typed into from the keyboard. A click focuses it; typed characters that the field accepts are
/// added, Backspace removes the last one, and every change calls <see cref="onValueChanged"/> with the text.
/// Enter commits and then calls <see cref="onSubmit"/>; Escape, a press anywhere else or the field going away
/// only commit. Committing ends the focus, lets the field tidy its text and calls <see cref="onEndEdit"/>.
/// While a field has the focus the keys belong to it: the <see cref="Input.Input"/> facade reports none held,
/// so typing never reaches the game's shortcuts. Setting <see cref="text"/> from code tells nobody. A thin caret
/// blinks after the text while focused.
/// </summary>
public abstract class UiEntryField : UiSelectable, IUiFocusable
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = "";
    private UiEventSystem? _system;
    private UiRect? _caret;
    private float _blink;
    private bool _replaceOnType;

    /// <summary>Shows the text; its colour is also the caret's.</summary>
    public UiText? textComponent;
    public int maxLength = 7;

    public readonly UiValueEvent<string> onValueChanged = new();
    public readonly UiValueEvent<string> onEndEdit = new();

    /// <summary>Enter was pressed: called after the commit and <see cref="onEndEdit"/>, with the committed text.</summary>
    public readonly UiValueEvent<string> onSubmit = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            Show();
        }
    }

    /// <summary>Whether the first character typed after a click replaces the whole text.</summary>
    protected virtual bool replacesOnFirstKey => true;

    /// <summary>Whether <paramref name="c"/> may follow <paramref name="sofar"/>.</summary>
    protected abstract bool Accepts(char c, string sofar);

    /// <summary>The text a commit leaves in the field.</summary>
    protected virtual string Tidy(string typed) => typed;

    /// <summary>Called whenever the text shown may have changed.</summary>
    protected virtual void Shown(string shown) { }

    /// <summary>Ends typing as Enter does, without <see cref="onSubmit"/>.</summary>
    public void Commit()
    {
        if (!isFocused)
            return;
        isFocused = false;
        if (_system != null)
        {
            if (ReferenceEquals(_system.focused, this))
                _system.SetFocus(null);
            _system.inputState.keyboardTakenByField = false;
        }
        _text = Tidy(_text);
        Show();
        ShowCaret(false);
        onEndEdit.Invoke(_text);
    }

    public void OnFocusLost() => Commit();

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Show();
    }

    protected internal override void OnDisabled()
    {
        Commit();
        base.OnDisabled();
    }

    protected override void Clicked(in UiPointerEvent e)
    {
        if (isFocused)
            return;
        _system = e.system;
        isFocused = true;
        _replaceOnType = replacesOnFirstKey;
        _blink = 0f;
        e.system.SetFocus(this);
        e.system.inputState.keyboardTakenByField = true;
        Show();
    }

    protected internal override void OnFrame()
    {
        if (!isFocused || _system == null)
            return;
        InputState input = _system.inputState;
        bool changed = false;
        for (int i = 0; i < input.typedCount; i++)
            changed |= TryType(input.GetTyped(i));
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            _text = _replaceOnType ? "" : _text[..^1];
            _replaceOnType = false;
            changed = true;
        }
        if (changed)
        {
            _blink = 0f;
            Show();
            onValueChanged.Invoke(_text);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            Commit();
            onSubmit.Invoke(_text);
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            Commit();
            return;
        }
        // Kept within one blink period, so that a field left focused for days still blinks.
        _blink = (_blink + scene.Time.unscaledDeltaTime) % (CaretBlinkSeconds * 2f);
        ShowCaret(_blink < CaretBlinkSeconds);
    }

    private bool TryType(char c)
    {
        if (char.IsControl(c))
            return false;
        string sofar = _replaceOnType ? "" : _text;
        if (!Accepts(c, sofar) || sofar.Length >= maxLength)
            return false;
        _text = sofar + c;
        _replaceOnType = false;
        return true;
    }

    private void Show()
    {
        if (textComponent != null)
            textComponent.text = _text;
        Shown(_text);
    }

    private void ShowCaret(bool visible)
    {
        if (textComponent == null)
            return;
        if (_caret == null)
        {
            if (!visible)
                return;
            _caret = CreateCaret(textComponent);
        }
        _caret.gameObject.SetActive(visible);
        if (!visible)
            return;
        UiRect? textRect = textComponent.rect;
        Vec2 size = textRect != null ? textRect.size : Vec2.zero;
        UiTextLayout lines = textComponent.GetLayout(size);
        var box = new UiBox(0f, 0f, size.x, size.y);
        // An empty text still has one line, so the caret sits where the first character would.
        int last = lines.lineCount - 1;
        Vec2 origin = textComponent.LineOrigin(lines, last, box);
        _caret.anchoredPosition = new Vec2(origin.x + lines.GetLine(last).width + 1f, origin.y);
        _caret.sizeDelta = new Vec2(2f, lines.lineHeight);
        UiImage? caretImage = _caret.GetBehaviour<UiImage>();
        if (caretImage != null)
            caretImage.color = textComponent.color;
    }

    private static UiRect CreateCaret(UiText owner)
    {
        var o = owner.scene.CreateObject("Caret", owner.gameObject);
        UiRect r = o.AddBehaviour<UiRect>();
        r.anchorMin = r.anchorMax = r.pivot = Vec2.zero;
        UiImage image = o.AddBehaviour<UiImage>();
        image.raycastTarget = false;
        return r;
    }
}
