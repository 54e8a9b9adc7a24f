using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Player;

/// <summary>The small progress mark with the icon of the item a selected machine is making.</summary>
public sealed class MachineIndicator
{
    private bool _isActive;

    public MachineIndicator(SceneObject mainGO, UiImage? iconImg, UiImage? progressImg)
    {
        this.mainGO = mainGO;
        this.iconImg = iconImg;
        this.progressImg = progressImg;
    }

    public SceneObject mainGO { get; }
    public UiImage? iconImg { get; }
    public UiImage? progressImg { get; }

    /// <summary>Switching off hides the mark and empties its progress; switching on shows it.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            if (_isActive && !value)
            {
                mainGO.SetActive(false);
                if (progressImg != null)
                    progressImg.fillAmount = 0f;
            }
            else if (!_isActive && value)
            {
                mainGO.SetActive(true);
            }
            _isActive = value;
        }
    }

    /// <summary>Hides the mark with an empty progress, whatever it showed.</summary>
    public void Hide()
    {
        _isActive = true;
        isActive = false;
    }

    /// <summary>Built from the indicator object: its first child shows the icon, its second the progress.</summary>
    public static MachineIndicator From(SceneObject mainGO)
    {
        Transform t = mainGO.transform;
        UiImage? icon = t.childCount > 0 ? t.GetChild(0).gameObject.GetBehaviour<UiImage>() : null;
        UiImage? progress = t.childCount > 1 ? t.GetChild(1).gameObject.GetBehaviour<UiImage>() : null;
        return new MachineIndicator(mainGO, icon, progress);
    }
}
