using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Logistics;

/// <summary>
/// The splitter's filter screen on the Logic tab: the splitter's picture with an arrow on each side, and one
/// drop-down per side whose first option ("NO") lets every kind pass and each further option one kind, in item
/// order. The input's arrow points inwards in yellow, the outputs' outwards in red. A pick sets the filter of the
/// splitter that is open.
/// </summary>
public sealed class MachineLogicCtrl : Behaviour
{
    /// <summary>The caption of the option that lets every kind pass.</summary>
    public const string NoFilterText = "NO";

    public static MachineLogicCtrl? thisCtrl;

    /// <summary>One per splitter slot, in slot order.</summary>
    public UiDropdown?[] drops = new UiDropdown?[SpliterCtrl.SlotCount];

    /// <summary>One per side, pointing outwards at their starting rotations.</summary>
    public UiImage?[] arrows = new UiImage?[SpliterCtrl.SlotCount];
    public UiImage? machineImg;
    public float[] startRotArrows = new float[SpliterCtrl.SlotCount];
    public Rgba inputArrowColor = new(1f, 0.86f, 0.2f, 1f);
    public Rgba outputArrowColor = new(0.95f, 0.26f, 0.2f, 1f);

    static MachineLogicCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>The splitter's own picture, shown in the middle.</summary>
    public Sprite? machineSprite
    {
        get => machineImg == null ? null : machineImg.sprite;
        set
        {
            if (machineImg != null)
                machineImg.sprite = value;
        }
    }

    /// <summary>Fills the screen from <paramref name="fromSpliter"/> at the end of this frame.</summary>
    public void Show(SpliterCtrl fromSpliter) => StartTask(SetStats(fromSpliter));

    public IEnumerator<Wait> SetStats(SpliterCtrl fromSpliter)
    {
        yield return Wait.EndOfFrame;
        if (fromSpliter == null)
            yield break;
        BuildigInfoCtrl? info = fromSpliter.GetBehaviour<BuildigInfoCtrl>();
        SpriteRenderer? sprite = info == null ? null : info.sprite;
        machineSprite = sprite == null ? null : sprite.sprite;
        for (int i = 0; i < SpliterCtrl.SlotCount; i++)
        {
            UiDropdown? drop = drops[i];
            if (drop != null)
                drop.SetValueWithoutNotify((int)fromSpliter.filters[i] + 1);
            UiImage? arrow = arrows[i];
            if (arrow == null)
                continue;
            bool input = i == fromSpliter.inputFilterIndex;
            UiRect? rect = arrow.GetBehaviour<UiRect>();
            if (rect != null)
                rect.localRotation = startRotArrows[i] + (input ? 180f : 0f);
            arrow.color = input ? inputArrowColor : outputArrowColor;
        }
    }

    /// <summary>Option <paramref name="change"/> of drop-down <paramref name="dropID"/> was picked: option 0 lets every kind pass, option n kind n − 1.</summary>
    public void OnDropChanged(int change, int dropID)
    {
        SpliterCtrl? open = InventoryCtrl.spliterCtrl;
        if (open != null)
            open.SetFilter((ItemID)(change - 1), dropID);
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        var options = new List<UiDropdownOption> { new(NoFilterText) };
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        Sprite[] icons = general == null ? Array.Empty<Sprite>() : general.itemIcons;
        for (int i = 0; i < icons.Length; i++)
            options.Add(new UiDropdownOption(string.Empty, icons[i]));
        for (int i = 0; i < drops.Length; i++)
        {
            UiDropdown? drop = drops[i];
            if (drop == null)
                continue;
            drop.ClearOptions();
            drop.AddOptions(options);
            int dropID = i;
            drop.onValueChanged.AddListener(change => OnDropChanged(change, dropID));
        }
        for (int i = 0; i < arrows.Length; i++)
        {
            UiRect? rect = arrows[i] == null ? null : arrows[i]!.GetBehaviour<UiRect>();
            if (rect != null)
                startRotArrows[i] = rect.localRotation;
        }
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
    }
}
