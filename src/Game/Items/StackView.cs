using Botworks.Game.Foundation;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// What an inventory stack view and a quick slot both show: icon, count line and selection mark. A template
/// that leaves the parts unset names its children <see cref="IconPart"/>, <see cref="CountPart"/> and
/// <see cref="SelectionPart"/>, and they are found at creation.
/// </summary>
public abstract class StackView : Behaviour
{
    public const string IconPart = "Icon";
    public const string CountPart = "Count";
    public const string SelectionPart = "Selection";

    public UiText? textCount;
    public UiImage? myImg;
    public SceneObject? selectionObj;

    private bool _isSelected;

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            if (selectionObj != null)
                selectionObj.SetActive(value);
        }
    }

    protected override void OnCreated()
    {
        if (textCount == null)
            textCount = gameObject.GetBehaviourInChild<UiText>(CountPart);
        if (myImg == null)
            myImg = gameObject.GetBehaviourInChild<UiImage>(IconPart);
        if (selectionObj == null)
            selectionObj = gameObject.FindChild(SelectionPart);
        // A view made under a hidden panel is created only when the panel shows; it was set up before that.
        isSelected = _isSelected;
        ShowState();
    }

    protected abstract void ShowState();

    protected void ShowCount(int count)
    {
        if (textCount != null)
            textCount.text = StackCountText.For(count);
    }

    protected void ShowIcon(ItemID id)
    {
        if (myImg != null)
            myImg.sprite = ItemIcon.Of(id);
    }

    /// <summary>An empty quick slot hides its icon and count line.</summary>
    protected void ShowContent(bool visible)
    {
        if (textCount != null)
            textCount.enabled = visible;
        if (myImg != null)
            myImg.enabled = visible;
    }
}
