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

    /// <summary>Number of actions; not an action.</summary>
    Count,
}
