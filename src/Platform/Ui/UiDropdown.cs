/*
 * Keeps options and a chosen index, and builds the open list as a temporary tree of child objects
 * that exists only between Open and Close. Clicked opens it and takes the focus; each row's button
 * calls Pick, which sets the value and closes. Loss of focus and disabling also end in Close,
 * which destroys the tree. Because the list is a child of the control, presses inside it do not
 * take the focus away. Rows show the options as they stood on opening.
 */
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Ui;

/// <summary>
/// A drop-down list. The caption shows the chosen option (<see cref="captionText"/> its text,
/// <see cref="captionImage"/> its picture). A click opens the list of options below the control, or above it
/// when there is no room below; the list is drawn over everything and scrolls when long. Picking an entry
/// sets <see cref="value"/> (telling <see cref="onValueChanged"/> when it changed) and closes the list; a
/// press anywhere else, or a second click on the control, closes it too.
/// </summary>
public sealed class UiDropdown : UiSelectable, IUiFocusable
{
    private readonly List<UiDropdownOption> _options = new();
    private int _value;
    private SceneObject? _list;
    private UiEventSystem? _system;

    /// <summary>
    /// Assigning a caption does not fill it; call RefreshShownValue afterwards, or add the options
    /// later.
    /// </summary>
    public UiText? captionText;
    public UiImage? captionImage;
    public UiDropdownStyle style = new();
    public readonly UiValueEvent<int> onValueChanged = new();

    public IReadOnlyList<UiDropdownOption> options => _options;

    public bool isOpen => _list != null;

    /// <summary>Index of the chosen option, kept within the options.</summary>
    public int value
    {
        get => _value;
        set
        {
            // Clamped before comparing, so with three options a set to 9 while 2 is chosen changes
            // nothing and tells no one.
            int v = Clamp(value);
            if (v == _value)
                return;
            SetValueWithoutNotify(v);
            onValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int newValue)
    {
        _value = Clamp(newValue);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<UiDropdownOption> newOptions)
    {
        _options.AddRange(newOptions);
        RefreshShownValue();
    }

    public void AddOption(UiDropdownOption option)
    {
        _options.Add(option);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        // Only an empty list fails this test, as _value is kept in range; the caption is then
        // blank and the picture hidden.
        UiDropdownOption? chosen = _value < _options.Count ? _options[_value] : null;
        if (captionText != null)
            captionText.text = chosen?.text ?? "";
        if (captionImage != null)
        {
            captionImage.sprite = chosen?.sprite;
            captionImage.enabled = chosen?.sprite is not null;
        }
    }

    public void Close()
    {
        if (_list == null)
            return;
        Destroy(_list);
        // Cleared before the focus is given up: should that call OnFocusLost, the nested Close
        // finds no list and returns.
        _list = null;
        if (_system != null && ReferenceEquals(_system.focused, this))
            _system.SetFocus(null);
    }

    public void OnFocusLost() => Close();

    protected internal override void OnCreated()
    {
        base.OnCreated();
        RefreshShownValue();
    }

    protected internal override void OnDisabled()
    {
        Close();
        base.OnDisabled();
    }

    protected override void Clicked(in UiPointerEvent e)
    {
        if (isOpen)
        {
            Close();
            return;
        }
        if (_options.Count == 0)
            return;
        // Kept so that Close, which gets no event, can give the focus back.
        _system = e.system;
        Open();
        e.system.SetFocus(this);
    }

    /// <summary>
    /// Listeners of the value run while the list is still open; picking the option already chosen
    /// only closes it.
    /// </summary>
    private void Pick(int index)
    {
        value = index;
        Close();
    }

    /// <summary>
    /// Zero for no options, where Math.Clamp would throw on an upper bound of -1.
    /// </summary>
    private int Clamp(int v) => _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);

    private void Open()
    {
        UiRect own = GetBehaviour<UiRect>() ?? throw new InvalidOperationException("A drop-down needs a UiRect.");
        float listHeight = MathF.Min(style.maxListHeight, _options.Count * style.itemHeight + style.padding * 2f);
        _list = scene.CreateObject("List", gameObject);
        UiRect listRect = _list.AddBehaviour<UiRect>();
        listRect.drawsOnTop = true;
        // Goes above only when the list does not fit below and there is more room above; if it
        // fits nowhere, the roomier side wins and a tie goes below.
        bool above = RoomBelow(own) < listHeight && RoomAbove(own) > RoomBelow(own);
        // The y axis points down, so anchor 1 is the control's bottom edge and pivot 0 the list's
        // top: the list hangs 2 units under the control, or sits 2 units over it.
        listRect.anchorMin = new Vec2(0f, above ? 0f : 1f);
        listRect.anchorMax = new Vec2(1f, above ? 0f : 1f);
        listRect.pivot = new Vec2(0.5f, above ? 1f : 0f);
        listRect.anchoredPosition = new Vec2(0f, above ? -2f : 2f);
        listRect.sizeDelta = new Vec2(0f, listHeight);
        UiImage background = _list.AddBehaviour<UiImage>();
        background.color = style.listColor;
        background.cornerRadius = style.cornerRadius;
        background.outlineWidth = 1.5f;
        background.outlineColor = style.outlineColor;

        SceneObject viewport = scene.CreateObject("Viewport", _list);
        UiRect viewRect = viewport.AddBehaviour<UiRect>();
        viewRect.Stretch();
        viewRect.sizeDelta = new Vec2(-4f, -style.padding * 2f);
        UiScrollArea scroll = viewport.AddBehaviour<UiScrollArea>();
        scroll.horizontal = false;
        scroll.scrollSensitivity = style.itemHeight;

        SceneObject content = scene.CreateObject("Content", viewport);
        UiRect contentRect = content.AddBehaviour<UiRect>();
        contentRect.anchorMin = Vec2.zero;
        contentRect.anchorMax = new Vec2(1f, 0f);
        contentRect.pivot = new Vec2(0.5f, 0f);
        contentRect.sizeDelta = new Vec2(0f, _options.Count * style.itemHeight);
        scroll.content = contentRect;
        for (int i = 0; i < _options.Count; i++)
            AddItem(content, i);
        // Scrolls so that the chosen row has two rows above it, but not past the end. With ten
        // 30-unit rows, padding 4 and a list 200 high, 108 units overflow: value 4 scrolls by 60,
        // value 9 asks for 210 and gets 108, value 1 stays at 0.
        float overflow = _options.Count * style.itemHeight - (listHeight - style.padding * 2f);
        if (overflow > 0f)
            contentRect.anchoredPosition = new Vec2(0f, -MathF.Min(overflow, MathF.Max(0f, (_value - 2) * style.itemHeight)));
    }

    private void AddItem(SceneObject content, int index)
    {
        UiDropdownOption option = _options[index];
        SceneObject item = scene.CreateObject("Item " + index, content);
        UiRect r = item.AddBehaviour<UiRect>();
        r.anchorMin = Vec2.zero;
        r.anchorMax = new Vec2(1f, 0f);
        r.pivot = Vec2.zero;
        r.anchoredPosition = new Vec2(0f, index * style.itemHeight);
        r.sizeDelta = new Vec2(0f, style.itemHeight);
        if (index == _value)
            AddFill(item, "Chosen", style.chosenItemColor);
        UiImage highlight = AddFill(item, "Highlight", style.hoverItemColor);
        highlight.raycastTarget = true;
        UiButton button = item.AddBehaviour<UiButton>();
        // The tint makes the highlight invisible at rest, shows the hover colour as it is under
        // the pointer and raises its alpha while pressed.
        button.colors = new UiColorBlock
        {
            normal = Rgba.clear,
            highlighted = Rgba.white,
            pressed = new Rgba(1f, 1f, 1f, 1.8f),
            disabled = Rgba.clear,
        };
        button.targetGraphic = highlight;
        button.onClick.AddListener(() => Pick(index));

        float x = style.padding;
        if (option.sprite is not null)
        {
            float side = style.itemHeight - 6f;
            UiImage picture = AddChild(item, "Picture", new Vec2(x, 3f), new Vec2(side, side)).gameObject.AddBehaviour<UiImage>();
            picture.sprite = option.sprite;
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            x += side + style.padding;
        }
        if (option.text.Length > 0)
        {
            // The width becomes a difference from the row's width once anchorMax is set below:
            // with 30-unit rows, padding 4 and a picture, x is 4 + 24 + 4 = 32 and the text is 36
            // narrower than the row.
            UiRect textRect = AddChild(item, "Text", new Vec2(x, 0f), new Vec2(-x - style.padding, style.itemHeight));
            textRect.anchorMax = new Vec2(1f, 0f);
            UiText label = textRect.gameObject.AddBehaviour<UiText>();
            label.text = option.text;
            label.fontSize = style.fontSize;
            label.color = style.textColor;
            label.wrap = false;
            label.verticalAlignment = VerticalAlignment.Middle;
        }
    }

    private UiImage AddFill(SceneObject item, string name, Rgba color)
    {
        SceneObject o = scene.CreateObject(name, item);
        o.AddBehaviour<UiRect>().Stretch();
        UiImage image = o.AddBehaviour<UiImage>();
        image.color = color;
        image.cornerRadius = 4f;
        image.raycastTarget = false;
        return image;
    }

    private UiRect AddChild(SceneObject parent, string name, Vec2 topLeft, Vec2 size)
    {
        UiRect r = scene.CreateObject(name, parent).AddBehaviour<UiRect>();
        // With anchors and pivot at the parent's top-left corner, the position is a plain offset
        // and sizeDelta the size itself.
        r.anchorMin = r.anchorMax = r.pivot = Vec2.zero;
        r.anchoredPosition = topLeft;
        r.sizeDelta = size;
        return r;
    }

    private static float RoomBelow(UiRect own)
    {
        Canvas? c = own.canvas;
        // Without a canvas the room counts as endless, so the list opens below.
        return c != null ? c.size.y - own.canvasRect.yMax : float.MaxValue;
    }

    private static float RoomAbove(UiRect own) => own.canvasRect.y;
}
