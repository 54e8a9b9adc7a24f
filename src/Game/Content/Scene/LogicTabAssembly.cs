using Botworks.Game.Buildings;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Logistics;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The Logic tab in its area of the inventory frame: the opened splitter's picture in the middle, an arrow on each
/// of its four sides pointing along the side's direction on the screen, and the side's filter drop-down further out
/// in the same direction, so each drop-down sits in the corner its side faces. The screen's controller sits on an
/// object of its own, as the crafting tab's does.
/// </summary>
public static class LogicTabAssembly
{
    // Canvas units inside the area (680 × 418 under the frame's 52 header), y down.
    private static readonly Vec2 Middle = new(340f, 204f);
    private static readonly Vec2 MachineSize = new(190f, 190f);
    private static readonly Vec2 ArrowSize = new(40f, 48f);
    private static readonly Vec2 DropSize = new(150f, 58f);
    private const float DropIcon = 44f;

    // How far from the middle, across and down, the arrows and the drop-downs of a side sit.
    private static readonly Vec2 ArrowReach = new(112f, 80f);
    private static readonly Vec2 DropReach = new(238f, 138f);

    private const float CaptionFontSize = 22f;
    private const float ListItemHeight = 46f;
    private const float ListHeight = 322f;

    private static readonly Rgba DropColour = new(0.05f, 0.07f, 0.1f, 1f);

    // Opaque: an open list lies over the drop-down of the side above it.
    private static readonly Rgba ListColour = new(0.13f, 0.15f, 0.19f, 1f);

    /// <summary>Fills <paramref name="area"/> with the tab and returns it.</summary>
    public static UiRect Build(UiRect area)
    {
        SceneObject a = area.gameObject;
        Plate(a);
        UiRect machine = Centred(a, "Machine", Middle, MachineSize);
        UiImage machineImg = UiFactory.Image(machine, null, Rgba.white);
        machineImg.preserveAspect = true;
        machineImg.raycastTarget = false;
        var arrows = new UiImage?[SpliterCtrl.SlotCount];
        var drops = new UiDropdown?[SpliterCtrl.SlotCount];
        for (int side = 0; side < SpliterCtrl.SlotCount; side++)
        {
            Vec2 toward = OnScreen(side);
            arrows[side] = Arrow(a, side, toward);
            drops[side] = Drop(a, side, toward);
        }
        var logic = new MachineLogicCtrl { drops = drops, arrows = arrows, machineImg = machineImg };
        a.scene.CreateObject("MachineLogic").AddBehaviour(logic);
        return area;
    }

    /// <summary>The side's direction on the screen, y down: the lattice step with its height turned over.</summary>
    private static Vec2 OnScreen(int side)
    {
        Vec2 step = GhostVariants.BeltSteps[side];
        return new Vec2(MathF.Sign(step.x), -MathF.Sign(step.y));
    }

    /// <summary>An arrow pointing away from the middle along <paramref name="toward"/>; the screen turns the input's round.</summary>
    private static UiImage Arrow(SceneObject area, int side, Vec2 toward)
    {
        UiRect rect = Centred(area, "Arrow" + side, Middle + new Vec2(toward.x * ArrowReach.x, toward.y * ArrowReach.y), ArrowSize);
        // The picture points up; turned counter-clockwise by the angle from up to the side's direction.
        rect.localRotation = MathF.Atan2(-toward.x * ArrowReach.x, -toward.y * ArrowReach.y) * 180f / MathF.PI;
        UiImage image = UiFactory.Image(rect, StructureArt.filterArrow, Rgba.white);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A drop-down showing the chosen kind's icon, or "NO" for every kind.</summary>
    private static UiDropdown Drop(SceneObject area, int side, Vec2 toward)
    {
        UiRect rect = Centred(area, "Filter" + side, Middle + new Vec2(toward.x * DropReach.x, toward.y * DropReach.y), DropSize);
        UiImage face = UiFactory.Image(rect, null, DropColour);
        face.cornerRadius = InventoryScreenAssembly.CornerRadius;
        face.outlineWidth = 1.5f;
        face.outlineColor = InventoryScreenAssembly.PlateOutline;
        UiDropdown drop = rect.gameObject.AddBehaviour<UiDropdown>();
        drop.captionText = UiFactory.Text(UiFactory.Stretched(rect.gameObject, "Caption"), string.Empty, CaptionFontSize,
            InventoryScreenAssembly.TextColour, HorizontalAlignment.Center);
        UiRect icon = Centred(rect.gameObject, "Icon", DropSize * 0.5f, new Vec2(DropIcon, DropIcon));
        drop.captionImage = UiFactory.Image(icon, null, Rgba.white);
        drop.captionImage.preserveAspect = true;
        drop.captionImage.raycastTarget = false;
        drop.style.itemHeight = ListItemHeight;
        drop.style.maxListHeight = ListHeight;
        drop.style.listColor = ListColour;
        return drop;
    }

    /// <summary>The plate covers the frame, header included, as the container tab's does.</summary>
    private static void Plate(SceneObject area)
    {
        UiRect plate = UiFactory.Stretched(area, "LogicPlate");
        plate.anchoredPosition = new Vec2(0f, -InventoryScreenAssembly.FrameHeader / 2f);
        plate.sizeDelta = new Vec2(0f, InventoryScreenAssembly.FrameHeader);
        InventoryScreenAssembly.Plate(UiFactory.Image(plate, null, InventoryScreenAssembly.PlateColour));
    }

    private static UiRect Centred(SceneObject parent, string name, Vec2 centre, Vec2 size)
    {
        UiRect rect = UiFactory.Rect(parent, name, UiFactory.TopLeft, centre, size);
        rect.pivot = UiFactory.Center;
        return rect;
    }
}
