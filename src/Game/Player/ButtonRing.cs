using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>The progress ring of one gathering button, looked up once per button and filled only when its amount changes.</summary>
internal sealed class ButtonRing
{
    private UiImage? _ring;

    public UiRect? button { get; private set; }

    public void Follow(UiRect? newButton)
    {
        if (newButton == button)
            return;
        button = newButton;
        SceneObject? child = newButton == null ? null : newButton.gameObject.FindChild(SelectionGathering.ProgressRingName);
        _ring = child == null ? null : child.GetBehaviour<UiImage>();
    }

    public void Show(float progress)
    {
        if (_ring != null && _ring.fillAmount != progress)
            _ring.fillAmount = progress;
    }
}
