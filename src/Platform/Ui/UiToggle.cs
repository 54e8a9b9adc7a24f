namespace Botworks.Platform.Ui;

/// <summary>An on/off switch: a click flips <see cref="isOn"/>; the <see cref="checkmark"/> is shown while on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool _isOn;

    public UiGraphic? checkmark;
    public readonly UiValueEvent<bool> onValueChanged = new();

    /// <summary>Setting a new value shows it and tells the listeners.</summary>
    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        ShowCheckmark();
    }

    protected override void Clicked(in UiPointerEvent e) => isOn = !_isOn;

    private void ShowCheckmark()
    {
        if (checkmark != null)
            checkmark.enabled = _isOn;
    }
}
