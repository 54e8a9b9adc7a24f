namespace Botworks.Game.Foundation;

/// <summary>
/// One stack of one kind of item, wherever it is held: a container's stack, an inventory view or a quick
/// slot. The shared stack arithmetic works on it, so every holder fills, counts and finds alike.
/// </summary>
public interface IStackOfItems
{
    /// <summary>The kind held; <see cref="ItemID.NOONE"/> for an empty quick slot.</summary>
    ItemID stackItemID { get; }

    int count { get; set; }
}
