namespace Botworks.Game.Foundation.Desktop;

/// <summary>What a key does on a desktop; each has one binding in <see cref="KeyBindings"/>.</summary>
public enum KeyAction
{
    Dash,
    ToolButton,
    SubResourceButton,
    PlaceButton,
    NextVariant,
    Inventory,
    Pause,
    CloseTip,
    QuickSlot1,
    QuickSlot2,
    QuickSlot3,
    QuickSlot4,
    QuickSlot5,
    QuickSlot6,
    QuickSlot7,
    QuickSlot8,
    Pickup,
    Scanner,
    Map,

    /// <summary>Puts one item of the selected quick slot onto the belt under the robot.</summary>
    PutOnBelt,

    /// <summary>Opens and closes the quest tree, as its button does.</summary>
    QuestTree,

    /// <summary>Holds the blaster's fire, as the fire button does.</summary>
    Fire,

    /// <summary>Number of actions; not an action.</summary>
    Count,
}
