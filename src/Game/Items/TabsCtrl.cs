using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Platform.Audio;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Tasks;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// The tabs of the inventory screen, one per kind of content: which one is shown, their colours by
/// availability, the title, and switching by holding the pointer on a tab (so a dragged stack can be carried
/// to another tab). A tab other than the inventory is available only while its building is opened.
/// </summary>
public sealed class TabsCtrl : Behaviour
{
    public const float BlinkStep = 0.2f;

    public static TabsCtrl? thisCtrl;

    /// <summary>The tab buttons by <see cref="TabIndex"/>; a button's first child is its icon.</summary>
    public UiRect?[] tabsBtns = Array.Empty<UiRect?>();
    public Rgba selectedTabColor;
    public Rgba unselectedTabColor;
    public Rgba unselectedIconColor = new(1f, 1f, 1f, 0.6f);
    public Rgba deactivatedColor = new(0.4f, 0.4f, 0.42f, 0.45f);
    public AudioSource? audSrc;
    public UiText? tabTitle;
    public bool isBlinking;

    private TabIndex _slectedTab = TabIndex.Inventory;

    static TabsCtrl()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Showing a tab that is unavailable (or has no content) changes nothing.</summary>
    public TabIndex selectedTab
    {
        get => _slectedTab;
        set
        {
            if (!TryShow(value))
                return;
            TabIndex old = _slectedTab;
            _slectedTab = value;
            Paint(old, unselectedTabColor, unselectedIconColor);
            Paint(value, selectedTabColor, Rgba.white);
            if (audSrc != null)
                audSrc.Play();
        }
    }

    /// <summary>The building whose content a tab shows; the inventory tab needs none.</summary>
    public static bool IsAvailable(TabIndex tab) => tab switch
    {
        TabIndex.Inventory => true,
        TabIndex.Container => InventoryCtrl.containerCtrl != null,
        TabIndex.Logic => InventoryCtrl.spliterCtrl != null,
        TabIndex.Crafting => InventoryCtrl.craftingTerminalCtrl != null,
        TabIndex.Teleporter => InventoryCtrl.teleporterCtrl != null,
        TabIndex.Assembler => InventoryCtrl.assemblingCtrl != null,
        _ => false,
    };

    /// <summary>The first available tab of the order in which an opened screen shows them.</summary>
    public static TabIndex FirstOnOpening()
    {
        ReadOnlySpan<TabIndex> priority = stackalloc[]
        {
            TabIndex.Assembler, TabIndex.Teleporter, TabIndex.Crafting, TabIndex.Logic, TabIndex.Container,
        };
        for (int i = 0; i < priority.Length; i++)
        {
            if (IsAvailable(priority[i]))
                return priority[i];
        }
        return TabIndex.Inventory;
    }

    /// <summary>Colours every building tab by availability, and the inventory tab when another one is shown.</summary>
    public void CheckTabs()
    {
        for (TabIndex tab = TabIndex.Container; tab <= TabIndex.Assembler; tab++)
        {
            if (!IsAvailable(tab))
                Paint(tab, deactivatedColor, deactivatedColor);
            else if (tab != _slectedTab)
                Paint(tab, unselectedTabColor, unselectedIconColor);
        }
        if (_slectedTab != TabIndex.Inventory)
            Paint(TabIndex.Inventory, unselectedTabColor, unselectedIconColor);
    }

    /// <summary>Whether a screen point lies on a shown tab button.</summary>
    public bool IsOverTab(TabIndex tab, Vec2 pointer)
    {
        UiRect? button = ButtonOf(tab);
        return button != null && button.gameObject.activeInHierarchy && button.Contains(pointer);
    }

    /// <summary>
    /// Blinks a tab twice in <paramref name="blibkColor"/> and gives it its colours back. The caller sets
    /// <see cref="isBlinking"/> first and starts no second blink while it is set; the blink clears it.
    /// </summary>
    public IEnumerator<Wait> StartTabBlink(TabIndex tab, Rgba blibkColor)
    {
        UiImage? face = FaceOf(tab);
        UiImage? icon = IconOf(tab);
        Rgba faceColour = face != null ? face.color : Rgba.white;
        Rgba iconColour = icon != null ? icon.color : Rgba.white;
        for (int i = 0; i < 2; i++)
        {
            Paint(tab, blibkColor, blibkColor);
            yield return Wait.RealSeconds(BlinkStep);
            SetColours(face, faceColour, icon, iconColour);
            yield return Wait.RealSeconds(BlinkStep);
        }
        isBlinking = false;
    }

    /// <summary>Starts a blink unless one is running.</summary>
    public void BlinkTab(TabIndex tab, Rgba blibkColor)
    {
        if (isBlinking)
            return;
        isBlinking = true;
        StartTask(StartTabBlink(tab, blibkColor));
    }

    protected override void OnCreated()
    {
        thisCtrl = this;
        UiImage? first = FaceOf(TabIndex.Inventory);
        UiImage? second = FaceOf(TabIndex.Container);
        if (first != null)
            selectedTabColor = first.color;
        if (second != null)
            unselectedTabColor = second.color;
    }

    /// <summary>While the screen is shown and the pointer held, a tab under it becomes the shown one.</summary>
    protected override void OnFrame()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || !inventory.isShown || scene.Time.timeScale == 0f || !Input.GetMouseButton(0))
            return;
        Vec2 pointer = Input.mousePosition;
        for (int i = 0; i < tabsBtns.Length; i++)
        {
            var tab = (TabIndex)i;
            if (tab != _slectedTab && IsOverTab(tab, pointer))
            {
                selectedTab = tab;
                return;
            }
        }
    }

    private bool TryShow(TabIndex tab)
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        if (inventory == null || tab == TabIndex.ReservedTab2 || !IsAvailable(tab))
            return false;
        inventory.ShowTabContent(tab);
        if (tabTitle != null)
            tabTitle.text = GameTexts.Word(TitleRowOf(tab));
        if (tab == TabIndex.Crafting && CraftingUICtrl.thisCtrl != null)
            CraftingUICtrl.thisCtrl.SetParametersFromCraftingTerminal();
        if (tab == TabIndex.Assembler && AssemblingUICtrl.thisCtrl != null)
            AssemblingUICtrl.thisCtrl.SetParametersFromAssemblingMachine();
        if (tab == TabIndex.Teleporter && TeleporterUICtrl.thisCtrl != null)
            TeleporterUICtrl.thisCtrl.RecreateQuestTargetItemsUI();
        InventoryTutorial.OnTabShown(tab);
        return true;
    }

    /// <summary>Each tab's title is a row of the interface table.</summary>
    public static int TitleRowOf(TabIndex tab) => tab switch
    {
        TabIndex.Container => OtherLocalization.Container,
        TabIndex.Logic => OtherLocalization.FilterOfMerger,
        TabIndex.Crafting => OtherLocalization.CraftTerminal,
        TabIndex.Teleporter => OtherLocalization.HUB,
        TabIndex.Assembler => OtherLocalization.AssemblingMachine,
        _ => OtherLocalization.Inventory,
    };

    private void Paint(TabIndex tab, Rgba faceColour, Rgba iconColour) =>
        SetColours(FaceOf(tab), faceColour, IconOf(tab), iconColour);

    private static void SetColours(UiImage? face, Rgba faceColour, UiImage? icon, Rgba iconColour)
    {
        if (face != null)
            face.color = faceColour;
        if (icon != null)
            icon.color = iconColour;
    }

    private UiRect? ButtonOf(TabIndex tab) => (uint)tab < (uint)tabsBtns.Length ? tabsBtns[(int)tab] : null;

    private UiImage? FaceOf(TabIndex tab)
    {
        UiRect? button = ButtonOf(tab);
        return button == null ? null : button.GetBehaviour<UiImage>();
    }

    private UiImage? IconOf(TabIndex tab)
    {
        UiRect? button = ButtonOf(tab);
        return button == null || button.transform.childCount == 0 ? null : button.transform.GetChild(0).gameObject.GetBehaviour<UiImage>();
    }

    private static void ResetStatics()
    {
        thisCtrl = null;
    }
}
