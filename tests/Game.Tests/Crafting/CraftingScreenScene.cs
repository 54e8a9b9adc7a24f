using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Tests.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Tests.Crafting;

/// <summary>
/// The game's inventory screen with its crafting tab, and a crafting terminal (with a container of its own) opened
/// on it, as the selection opens one. Stacks are written as in <see cref="StackNotation"/>.
/// </summary>
internal sealed class CraftingScreenScene
{
    public readonly InventoryScreenScene screen;
    public readonly CraftingTerminalCtrl terminal;
    public readonly CraftingUICtrl tab;

    public CraftingScreenScene(string stacks = "", string slots = "", int inventorySize = 14, string terminalBox = "", int terminalBoxSize = 12,
        TeleporterQuestID lastQuest = TeleporterQuestID.NOONE)
    {
        CraftingUICtrl.lastFinishedQuestID = lastQuest;
        screen = new InventoryScreenScene(stacks, slots, inventorySize: inventorySize);
        tab = CraftingUICtrl.thisCtrl!;
        SceneObject made = screen.scene.Instantiate(new ObjectTemplate("Terminal")
            .With<ContainerItemCtrl>(c => c.containerSize = (byte)terminalBoxSize)
            .With<BuildigInfoCtrl>(b => b.createdFromItemID = ItemID.CraftTerminalTier1)
            .With<CraftingTerminalCtrl>(), Vec2.zero);
        terminal = made.GetBehaviour<CraftingTerminalCtrl>()!;
        foreach ((ItemID id, int count) in StackNotation.Parse(terminalBox))
            box.itemsList.Add(new InventoryFeedItem(count, id, FeedItemFromType.NOONE));
        InventoryCtrl.containerCtrl = box;
        InventoryCtrl.craftingTerminalCtrl = terminal;
    }

    public InventoryCtrl inventory => screen.inventory;
    public TabsCtrl tabs => screen.tabs;
    public ContainerItemCtrl box => terminal.container!;
    public string Box => StackNotation.Write(box.itemsList.Select(s => (s.id, s.count)));
    public int Held(ItemID id) => inventory.GetTotalCountOfItem(id);

    public UiNumberField countField => tab.inpCount!;
    public UiButton craftButton => tab.craftBtn!;
    public UiButton cancelButton => tab.cancelBtn!;
    public bool canCraft => craftButton.interactable && craftButton.gameObject.activeInHierarchy;
    public ItemID[] Book => tab.icons.Select(i => i.recipeID).ToArray();

    /// <summary>The ingredient lines as "held/needed" per item, e.g. "OreIron 25/24".</summary>
    public string Lines => string.Join(" ", tab.ingredientsGO.Where(o => o != null).Select(o => o.GetBehaviour<IngredientItem>()!)
        .Select(l => $"{l.ingredientItemID} {l.countInInventoryTxt!.text}/{l.countNeed}"));

    /// <summary>Opens the screen; with a terminal opened it shows the crafting tab.</summary>
    public CraftingScreenScene Open()
    {
        screen.Open();
        return this;
    }

    public Vec2 IconOf(ItemID recipe) => tab.icons.First(i => i.recipeID == recipe).myTr!.screenRect.center;

    /// <summary>Taps the book's icon of <paramref name="recipe"/>.</summary>
    public void Choose(ItemID recipe) => screen.Click(IconOf(recipe));

    /// <summary>Clicks into the count field and types <paramref name="typed"/>; the field stays focused.</summary>
    public void TypeCount(string typed)
    {
        screen.Click(countField.GetBehaviour<UiRect>()!.screenRect.center);
        screen.Type(typed);
    }

    public void PressCraft() => screen.Click(craftButton.GetBehaviour<UiRect>()!.screenRect.center);

    public void PressCancel() => screen.Click(cancelButton.GetBehaviour<UiRect>()!.screenRect.center);

    /// <summary>Chooses a recipe, types the runs and presses the craft button.</summary>
    public void Craft(ItemID recipe, int runs)
    {
        Choose(recipe);
        TypeCount(runs.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PressCraft();
    }

    public Rgba TabFace(TabIndex tab) => tabs.tabsBtns[(int)tab]!.GetBehaviour<UiImage>()!.color;
}
