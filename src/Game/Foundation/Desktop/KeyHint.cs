using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Foundation.Desktop;

/// <summary>
/// The small corner label of an on-screen button that names the key doing the same: its text is the key bound to
/// <see cref="action"/>, and its <see cref="plate"/> (this object's rectangle unless set) is widened to the name.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public KeyAction action;
    public UiText? label;
    public UiRect? plate;

    /// <summary>Canvas units between the name and the plate's sides; the plate is never narrower than it is high.</summary>
    public float padding = 4f;

    private Key _shown = Key.Count;

    protected override void OnCreated()
    {
        if (label == null)
            label = GetBehaviourInChildren<UiText>();
        if (plate == null)
            plate = GetBehaviour<UiRect>();
        Refresh();
    }

    // PERF: one compare a frame; the text is written only when the binding changed.
    protected override void OnFrame()
    {
        if (_shown != KeyBindings.Of(action))
            Refresh();
    }

    private void Refresh()
    {
        _shown = KeyBindings.Of(action);
        if (label == null)
            return;
        label.text = KeyNames.Label(_shown);
        if (plate != null)
        {
            float height = plate.sizeDelta.y;
            plate.sizeDelta = new Vec2(MathF.Max(height, label.preferredWidth + 2f * padding), height);
        }
    }
}
