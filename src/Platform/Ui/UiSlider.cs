using Botworks.Platform.Maths;

namespace Botworks.Platform.Ui;

/// <summary>
/// A horizontal slider: a press on its rectangle, and every drag after it, sets <see cref="value"/> from the
/// pointer's place along the rectangle's width (left end <see cref="minValue"/>, right end <see cref="maxValue"/>),
/// rounded to <see cref="step"/> when one is set. <see cref="fillRect"/> is stretched from the left edge to the
/// value and <see cref="handleRect"/> is moved to it, both through their anchors, so lay them out inside this
/// rectangle with anchors only (size in <c>sizeDelta</c>). Nothing while not interactable.
/// </summary>
public sealed class UiSlider : UiSelectable, IUiDragHandler
{
    private float _value;

    public float minValue;
    public float maxValue = 1f;

    /// <summary>Values are multiples of this above <see cref="minValue"/>; 0 for any value.</summary>
    public float step;

    public UiRect? fillRect;
    public UiRect? handleRect;
    public readonly UiValueEvent<float> onValueChanged = new();

    /// <summary>Setting a new value (kept within the ends and on a step) shows it and tells the listeners.</summary>
    public float value
    {
        get => _value;
        set
        {
            float v = Snap(value);
            if (v == _value)
                return;
            Show(v);
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Where the value lies between the ends, 0..1.</summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    public void SetValueWithoutNotify(float newValue) => Show(Snap(newValue));

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Show(Snap(_value));
    }

    protected override void Pressed(in UiPointerEvent e) => Follow(e.position);

    public void OnBeginDrag(in UiPointerEvent e) => Follow(e.position);

    public void OnDrag(in UiPointerEvent e) => Follow(e.position);

    public void OnEndDrag(in UiPointerEvent e) { }

    private void Follow(Vec2 screenPoint)
    {
        UiRect? own = GetBehaviour<UiRect>();
        if (own == null || !interactable)
            return;
        UiBox box = own.screenRect;
        if (box.width <= 0f)
            return;
        float t = Math.Clamp((screenPoint.x - box.x) / box.width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }

    private float Snap(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (step > 0f)
            v = Math.Clamp(minValue + MathF.Round((v - minValue) / step) * step, lo, hi);
        return v;
    }

    private void Show(float v)
    {
        _value = v;
        float t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vec2(0f, fillRect.anchorMin.y);
            fillRect.anchorMax = new Vec2(t, fillRect.anchorMax.y);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vec2(t, handleRect.anchorMin.y);
            handleRect.anchorMax = new Vec2(t, handleRect.anchorMax.y);
        }
    }
}
