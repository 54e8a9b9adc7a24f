using System.Text;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// A text in the rectangle: '\n' starts a new line, colour spans <c>&lt;color=#RRGGBBAA&gt;…&lt;/color&gt;</c>
/// colour parts of it (see <see cref="RichTextParser"/>), lines wrap at the rectangle's width, and with
/// <see cref="bestFit"/> the size shrinks (down to <see cref="minFontSize"/>) until the text fits. Sizes are in
/// canvas units. The text is parsed once when it changes and laid out again only when it or its box changes,
/// so drawing an unchanged text costs no allocation. Not a pointer target unless asked.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly StringBuilder _builder = new();
    private readonly List<TextRun> _runs = new();
    private readonly UiTextLayout _layout = new();
    private string _text = "";
    private string _plain = "";
    private bool _richText = true;
    private int _version;
    private LayoutKey _laidOut;

    public UiText() => raycastTarget = false;

    /// <summary>Metrics used by every text; the drawing backend puts its font's here.</summary>
    public static ITextMeasurer measurer { get; set; } = ApproximateTextMeasurer.instance;

    public float fontSize = 24f;
    public HorizontalAlignment horizontalAlignment = HorizontalAlignment.Left;
    public VerticalAlignment verticalAlignment = VerticalAlignment.Top;
    public bool wrap = true;
    public bool bestFit;
    public float minFontSize = 10f;

    /// <summary>Multiplier of the font's line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>The text as set, tags included; null is taken as empty.</summary>
    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            Parse();
        }
    }

    /// <summary>Whether colour spans are read; when false the tags are shown as typed.</summary>
    public bool richText
    {
        get => _richText;
        set
        {
            if (_richText == value)
                return;
            _richText = value;
            Parse();
        }
    }

    /// <summary>The characters that are shown, tags removed.</summary>
    public string plainText => _plain;

    public int runCount => _runs.Count;
    public TextRun GetRun(int index) => _runs[index];

    /// <summary>The lines for the current rectangle.</summary>
    public UiTextLayout layout
    {
        get
        {
            UiRect? r = rect;
            return GetLayout(r != null ? r.size : Vec2.zero);
        }
    }

    /// <summary>Width of the widest paragraph without wrapping, at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            float widest = 0f, line = 0f;
            for (int i = 0; i < _plain.Length; i++)
            {
                char c = _plain[i];
                line = c == '\n' ? 0f : line + measurer.Advance(c, fontSize);
                widest = MathF.Max(widest, line);
            }
            return widest;
        }
    }

    /// <summary>The lines for a box of <paramref name="boxSize"/> canvas units; cached until something changes.</summary>
    public UiTextLayout GetLayout(Vec2 boxSize)
    {
        var key = new LayoutKey(_version, boxSize, fontSize, minFontSize, lineSpacing, wrap, bestFit, measurer);
        if (key.Equals(_laidOut))
            return _layout;
        _laidOut = key;
        float size = fontSize;
        _layout.Build(_plain, size, boxSize.x, wrap, lineSpacing, measurer);
        while (bestFit && size > minFontSize && !Fits(boxSize))
        {
            size = MathF.Max(minFontSize, size - 1f);
            _layout.Build(_plain, size, boxSize.x, wrap, lineSpacing, measurer);
        }
        return _layout;
    }

    /// <summary>Top-left corner of line <paramref name="line"/> of <paramref name="lines"/> inside <paramref name="box"/>, by the alignment.</summary>
    public Vec2 LineOrigin(UiTextLayout lines, int line, UiBox box)
    {
        float free = box.width - lines.GetLine(line).width;
        float x = horizontalAlignment switch
        {
            HorizontalAlignment.Center => free * 0.5f,
            HorizontalAlignment.Right => free,
            _ => 0f,
        };
        float freeY = box.height - lines.height;
        float y = verticalAlignment switch
        {
            VerticalAlignment.Middle => freeY * 0.5f,
            VerticalAlignment.Bottom => freeY,
            _ => 0f,
        };
        return new Vec2(box.x + x, box.y + y + line * lines.lineHeight);
    }

    private bool Fits(Vec2 boxSize) =>
        _layout.height <= boxSize.y + 0.01f && !_layout.brokeWords && (wrap || _layout.width <= boxSize.x + 0.01f);

    private void Parse()
    {
        if (_richText)
        {
            RichTextParser.Parse(_text, _builder, _runs);
            // PERF: a text without spans keeps every character, so the string as set serves; a counter that
            // changes between ready strings then allocates nothing.
            _plain = _builder.Length == _text.Length ? _text : _builder.ToString();
        }
        else
        {
            _plain = _text;
            _runs.Clear();
            if (_text.Length > 0)
                _runs.Add(new TextRun(0, _text.Length, false, Rgba.white));
        }
        _version++;
    }

    private readonly record struct LayoutKey(
        int version, Vec2 box, float size, float minSize, float spacing, bool wrap, bool bestFit, ITextMeasurer? measurer);
}
