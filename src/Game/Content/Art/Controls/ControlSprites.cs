using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art.Controls;

/// <summary>The pictures of the on-screen controls, by the control that shows them.</summary>
public sealed class ControlSprites
{
    public required Sprite joystickBase { get; init; }
    public required Sprite joystickKnob { get; init; }
    public required Sprite dashButton { get; init; }
    public required Sprite fireButton { get; init; }
    public required Sprite scannerButton { get; init; }
    /// <summary>Inventory button pictures while closed and while open (`sprBag`, `sprGoBack`).</summary>
    public required Sprite sprBag { get; init; }
    public required Sprite sprGoBack { get; init; }
    /// <summary>Map button pictures (`sprMap`, `sprBack` of the map).</summary>
    public required Sprite sprMap { get; init; }
    public required Sprite sprMapBack { get; init; }
    /// <summary>Quest-tree button pictures (`sprDev`, `sprBack` of the quest tree).</summary>
    public required Sprite sprDev { get; init; }
    public required Sprite sprDevBack { get; init; }
    public required Sprite quickSlotFrame { get; init; }
    public required Sprite quickSlotSelection { get; init; }
    public required Sprite placeButton { get; init; }
    public required Sprite nextVariantButton { get; init; }
    /// <summary>Faces behind `gatheringToolIcon` and `gatheringSubResIcon`, which show the tool or fruit icon.</summary>
    public required Sprite toolButton { get; init; }
    public required Sprite subResourceButton { get; init; }
    public required Sprite pickupButton { get; init; }
    /// <summary>Icons of the pickup button: belt (0), water (1), crop (2).</summary>
    public required Sprite[] pickupIcons { get; init; }
    public required Sprite pickupArrow { get; init; }
    public required Sprite tipArrow { get; init; }
    /// <summary>White pictures on the inventory screen: the inventory tab's bag and the recycle bin.</summary>
    public required Sprite tabInventory { get; init; }
    public required Sprite recycleBin { get; init; }
    public required Sprite searchIcon { get; init; }
    /// <summary>A white padlock over a reward that is still to be earned.</summary>
    public required Sprite lockIcon { get; init; }
    /// <summary>A white ring for radial fills (dash recharge, pickup progress, scanner charge); tint it.</summary>
    public required Sprite progressRing { get; init; }
}
