using Botworks.Game.Foundation;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>
/// What the inventory screen shows and hides: its parts while it is open, the content of the shown tab, and
/// the screen buttons, of which the map and quest tree cannot be pressed over the open inventory.
/// </summary>
public sealed class InventoryScreenLook
{
    public const float LockedButtonAlpha = 0.3f;

    private readonly InventoryCtrl _inventory;

    public InventoryScreenLook(InventoryCtrl inventory)
    {
        _inventory = inventory;
    }

    /// <summary>What shows exactly while the screen is open, whichever tab is shown.</summary>
    public void ShowParts(bool shown)
    {
        InventoryCtrl inv = _inventory;
        if (inv.inventoryObjToHide != null)
            inv.inventoryObjToHide.SetActive(shown);
        ShowInventoryContent(shown);
        UiText? description = inv.itemDescriptionText;
        Transform? descriptionPanel = description == null ? null : description.transform.parent;
        if (descriptionPanel != null)
            descriptionPanel.gameObject.SetActive(shown);
        SetShown(inv.recycleBinRect, shown);
    }

    /// <summary>The inventory's panel picture, its first child and every stack view; a view being dragged stays.</summary>
    public void ShowInventoryContent(bool show)
    {
        SceneObject panel = _inventory.inventoryObjToHide;
        if (panel == null)
            return;
        UiImage? picture = panel.GetBehaviour<UiImage>();
        if (picture != null)
            picture.enabled = show;
        if (panel.transform.childCount > 0)
            panel.transform.GetChild(0).gameObject.SetActive(show);
        InventoryItemCtrl? dragged = _inventory.isDrag ? _inventory.itemOnMouseTr : null;
        List<InventoryItemCtrl> views = _inventory.inventoryList;
        for (int i = 0; i < views.Count; i++)
        {
            if (views[i] != dragged)
                views[i].gameObject.SetActive(show);
        }
    }

    /// <summary>Shows the content of one tab and hides that of every other.</summary>
    public void ShowTab(TabIndex tab)
    {
        ShowInventoryContent(tab == TabIndex.Inventory);
        for (TabIndex other = TabIndex.Container; other <= TabIndex.Assembler; other++)
            SetShown(_inventory.AreaOf(other), other == tab);
    }

    /// <summary>An opened screen shows the first tab available and colours the rest.</summary>
    public void ShowTabsOnOpening()
    {
        TabsCtrl? tabs = TabsCtrl.thisCtrl;
        if (tabs != null)
        {
            tabs.selectedTab = TabsCtrl.FirstOnOpening();
            tabs.CheckTabs();
        }
        SetShown(_inventory.tabsRect, true);
    }

    public void HideTabs()
    {
        for (TabIndex tab = TabIndex.Container; tab <= TabIndex.Assembler; tab++)
            SetShown(_inventory.AreaOf(tab), false);
        SetShown(_inventory.tabsRect, false);
    }

    /// <summary>The background, the inventory button's picture, and the map and quest-tree buttons.</summary>
    public void ShowButtons(bool shown)
    {
        InventoryCtrl inv = _inventory;
        if (inv.invBackg != null)
            inv.invBackg.enabled = shown;
        if (inv.invBtnIcon != null)
            inv.invBtnIcon.sprite = shown ? inv.sprGoBack : inv.sprBag;
        LockButton(inv.mapBtnIcon, shown);
        LockButton(inv.developBtnIcon, shown);
    }

    /// <summary>A screen button that cannot be pressed over another screen: off, its icon faint.</summary>
    public static void LockButton(UiImage? icon, bool locked)
    {
        if (icon == null)
            return;
        UiButton? button = ButtonOf(icon);
        if (button != null)
            button.interactable = !locked;
        icon.color = new Rgba(1f, 1f, 1f, locked ? LockedButtonAlpha : 1f);
    }

    /// <summary>The button a screen button's icon belongs to: on the icon itself or above it.</summary>
    public static UiButton? ButtonOf(UiImage icon)
    {
        UiButton? button = icon.GetBehaviour<UiButton>();
        return button != null ? button : icon.GetBehaviourInParent<UiButton>();
    }

    private static void SetShown(UiRect? rect, bool shown)
    {
        if (rect != null)
            rect.gameObject.SetActive(shown);
    }
}
