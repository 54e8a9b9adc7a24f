using System.Globalization;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// A whole-number entry. A click focuses it with the whole text chosen, so the first key typed replaces it;
/// then typed digits (and a '-' in front) are added, Backspace removes the last character and every change calls <see cref="onValueChanged"/> with the text.
/// Enter, or a press anywhere else, commits: the number is clamped to <see cref="min"/>..<see cref="max"/>
/// (an empty or unreadable text gives <see cref="min"/> clamped around 0), shown, and
/// <see cref="onEndEdit"/> gets the text. Setting <see cref="text"/> from code tells nobody. A thin caret
/// blinks after the text while focused.
/// </summary>
public sealed class UiNumberField : UiSelectable, IUiFocusable
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = "0";
    private UiEventSystem? _system;
    private UiRect? _caret;
    private float _blink;
    private bool _replaceOnType;

    /// <summary>Shows the number; its colour is also the caret's.</summary>
    public UiText? textComponent;
    public int min;
    public int max = 999_999;
    public int maxLength = 7;

    public readonly UiValueEvent<string> onValueChanged = new();
    public readonly UiValueEvent<string> onEndEdit = new();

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

    /// <summary>The number in the text, or 0 when it holds none.</summary>
    public int value => int.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>Ends typing as Enter does.</summary>
    public void Commit()
    {
        if (!isFocused)
            return;
        isFocused = false;
        if (_system != null && ReferenceEquals(_system.focused, this))
            _system.SetFocus(null);
        int v = int.TryParse(_text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed)
            ? parsed
            : Math.Clamp(0, min, max);
        _text = Math.Clamp(v, min, max).ToString(CultureInfo.InvariantCulture);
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
        _replaceOnType = true;
        _blink = 0f;
        e.system.SetFocus(this);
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
            return;
        }
        // Kept within one blink period, so that a field left focused for days still blinks.
        _blink = (_blink + scene.Time.unscaledDeltaTime) % (CaretBlinkSeconds * 2f);
        ShowCaret(_blink < CaretBlinkSeconds);
    }

    private bool TryType(char c)
    {
        if (_replaceOnType && (char.IsAsciiDigit(c) || c == '-'))
        {
            _text = "";
            _replaceOnType = false;
        }
        bool digit = char.IsAsciiDigit(c);
        if (!digit && !(c == '-' && _text.Length == 0) || _text.Length >= maxLength)
            return false;
        _text += c;
        return true;
    }

    private void Show()
    {
        if (textComponent != null)
            textComponent.text = _text;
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
