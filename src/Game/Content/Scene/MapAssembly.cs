/*
 * Lays out the map screen and wires it to its controller and to the inventory. Build adds the
 * backdrop, the plate, the live grid, its frame and the legend in turn, and that order matters
 * because later siblings lie over earlier ones. The grid and the legend read the same colour
 * fields and the same DotKinds table, so a mark and its explanation cannot drift apart. The
 * controller follows, since it takes the finished panel, and the button comes last, since its
 * click calls the controller.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Foundation;
using Botworks.Game.Foundation.Desktop;
using Botworks.Game.Foundation.Localization;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;
using Botworks.Platform.Ui;

namespace Botworks.Game.Content.Scene;

/// <summary>
/// The map: its panel (a dimmed screen with a plate holding the title, the framed live map of the 4 × 4 chunks
/// and its legend), then its button beside the inventory button, which stays over the panel to close it. Call
/// after the inventory screen exists: the button's icon is the inventory's map button icon.
/// </summary>
public static class MapAssembly
{
    // Canvas units of the 1280 × 720 reference, y down.
    private static readonly Vec2 ButtonPosition = new(120f, 36f);
    private static readonly Vec2 ButtonSize = new(88f, 88f);
    /// <summary>
    /// The height must hold the legend: 12 rows of 33 units are 396, which from y = 57 end at 453
    /// of 500. One more entry in DotKinds still fits, ending at 486, but a second would reach 519
    /// and leave the plate.
    /// </summary>
    private static readonly Vec2 PlateSize = new(1000f, 500f);
    private static readonly Vec2 PlateOffset = new(0f, 30f);
    private const float Padding = 22f;
    private const float TitleHeight = 40f;
    private const float FrameScale = 2f;
    /// <summary>
    /// Measured after scaling: 16 canvas units are 8 picture pixels at a FrameScale of 2. Changing
    /// the scale or the frame picture's rim means changing this too, or the grid no longer meets
    /// the inside of the frame.
    /// </summary>
    private const float FrameBorder = 16f;
    private const float CellGap = 2f;
    private const float LegendRow = 33f;
    private const float SwatchSize = 18f;
    private const float TitleFontSize = 26f;
    private const float LegendFontSize = 17f;
    private const float DotSize = 7f;
    private const float RobotMarkerSize = 11f;
    private const float TeleporterMarkerSize = 20f;

    private static readonly Rgba Backdrop = new(0.02f, 0.03f, 0.05f, 0.6f);
    private static readonly Rgba PlateColour = new(0.1f, 0.13f, 0.17f, 0.97f);
    private static readonly Rgba PlateOutline = new(0.36f, 0.44f, 0.52f, 1f);
    private static readonly Rgba TextColour = new(0.92f, 0.95f, 1f, 1f);
    private static readonly Rgba Visited = new(0.27f, 0.38f, 0.31f, 1f);
    private static readonly Rgba NotVisited = new(0.09f, 0.11f, 0.14f, 1f);
    /// <summary>
    /// Used for the live outline and for its legend swatch alike, as Visited and NotVisited are for
    /// the chunks, so a colour changed here changes in both places.
    /// </summary>
    private static readonly Rgba CurrentOutline = new(1f, 0.86f, 0.3f, 1f);
    private static readonly Rgba RobotColour = Rgba.white;
    private static readonly Rgba RobotOutline = new(0.05f, 0.05f, 0.08f, 1f);

    /// <summary>The dot colour of each kind of building, with the legend row that names the kind.</summary>
    public static readonly (int row, Rgba colour, ItemID[] kinds)[] DotKinds =
    {
        (DesktopLocalization.MapBelts, new Rgba(0.96f, 0.82f, 0.25f, 1f),
            new[] { ItemID.ConveyorBeltTier1, ItemID.UndergConveyorTier1, ItemID.SpliterTier1, ItemID.MergerTier1 }),
        (DesktopLocalization.MapMachines, new Rgba(1f, 0.52f, 0.18f, 1f),
            new[]
            {
                ItemID.CleanerTier1, ItemID.ForgeTier1, ItemID.PressMachineT1, ItemID.SawMachineTier1, ItemID.VegetableSlicer_T1,
                ItemID.FruitSlicer_T1, ItemID.AssemblingMachineT1,
            }),
        (DesktopLocalization.MapExtractors, new Rgba(0.82f, 0.6f, 0.38f, 1f),
            new[]
            {
                ItemID.OreDrillTier1, ItemID.StoneDrill_T1, ItemID.GroundSandDrill_T1, ItemID.WoodCuter_T1, ItemID.BushesHarvester_T1,
                ItemID.CactusHarvester_T1, ItemID.VegetableAndFruitHarvester_T1, ItemID.FruitOnTreeHarvester_T1,
            }),
        (DesktopLocalization.MapPower, new Rgba(0.35f, 0.86f, 1f, 1f), new[] { ItemID.BioGeneratorTier1, ItemID.ElectricStolbTier1 }),
        (DesktopLocalization.MapStorage, new Rgba(0.58f, 0.66f, 1f, 1f),
            new[] { ItemID.ChestTier1, ItemID.CapsuleTier1, ItemID.ContainerGarbage, ItemID.CraftTerminalTier1, ItemID.PlayerSpawner }),
        (DesktopLocalization.MapDefence, new Rgba(0.92f, 0.45f, 0.95f, 1f), new[] { ItemID.Turel_T1, ItemID.PlayersUnitsSpawner }),
        (DesktopLocalization.MapEnemyNests, new Rgba(0.95f, 0.2f, 0.2f, 1f), new[] { ItemID.EnemySpawnerL1 }),
    };

    /// <summary>
    /// Positions run downwards from the plate's top left corner. Besides returning the controller,
    /// this overwrites the inventory's mapBtnIcon, so the inventory passed in must already exist.
    /// </summary>
    public static MapCtrl Build(SceneObject canvas, InventoryCtrl inventory)
    {
        ControlSprites controls = ArtLibrary.controls;
        UiRect area = UiFactory.Stretched(canvas, "MapArea");
        UiFactory.Image(area, null, Backdrop);
        UiRect plate = UiFactory.Rect(area.gameObject, "MapPlate", UiFactory.Center, PlateOffset, PlateSize);
        UiImage plateImage = UiFactory.Image(plate, null, PlateColour);
        plateImage.cornerRadius = 10f;
        plateImage.outlineWidth = 2f;
        plateImage.outlineColor = PlateOutline;
        UiRect title = UiFactory.Rect(plate.gameObject, "Title", UiFactory.TopLeft, new Vec2(Padding, Padding * 0.5f), new Vec2(PlateSize.x - 2f * Padding, TitleHeight));
        UiFactory.LocalizedText(title, DesktopLocalization.WorldMap, TitleFontSize, TextColour, LocalizedTable.Desktop);

        Sprite frameSprite = StructureArt.mapFrame;
        // The frame takes its size from the picture, and the grid and legend take theirs from the
        // frame, so a picture of other proportions moves them all. A wider one also narrows the
        // legend's labels.
        var frameSize = new Vec2(frameSprite.image.width, frameSprite.image.height) * FrameScale;
        // The top comes to 11 + 40 + 6 = 57: half a padding, the title and a small gap. The legend
        // starts at the same height.
        var framePosition = new Vec2(Padding, Padding * 0.5f + TitleHeight + 6f);
        var gridSize = new Vec2(frameSize.x - 2f * FrameBorder, frameSize.y - 2f * FrameBorder);
        UiRect grid = UiFactory.Rect(plate.gameObject, "LiveMap", UiFactory.TopLeft, framePosition + new Vec2(FrameBorder, FrameBorder), gridSize);
        WorldMapView view = BuildLiveMap(grid);
        // Made after the grid so that the frame's rim lies over the cells' outer edges. It covers
        // the whole grid, hence raycastTarget is turned off below to let the pointer through.
        UiRect frame = UiFactory.Rect(plate.gameObject, "MapImage", UiFactory.TopLeft, framePosition, frameSize);
        UiImage mapImage = UiFactory.Image(frame, frameSprite, Rgba.white);
        mapImage.raycastTarget = false;
        BuildLegend(plate.gameObject, new Vec2(framePosition.x + frameSize.x + Padding, framePosition.y));
        // The view is attached only now, when its cells, markers and dots layer have all been
        // assigned.
        grid.gameObject.AddBehaviour(view);

        MapCtrl map = canvas.scene.CreateObject("Map").AddBehaviour(new MapCtrl
        {
            mapArea = area,
            sprMap = controls.sprMap,
            sprBack = controls.sprMapBack,
            mapImage = mapImage,
        });
        // Hands the inventory the image of the new button, so whatever it does to its map icon
        // shows on this button.
        inventory.mapBtnIcon = BuildButton(canvas, map, controls.sprMap);
        return map;
    }

    /// <summary>Dot colours by item, from <see cref="DotKinds"/>; the teleporter has its own marker.</summary>
    public static Rgba[] DotColours()
    {
        // Indexed directly by item number, so a lookup needs no search. Items that DotKinds does
        // not list keep the default Rgba, and an item listed twice would take the colour of the
        // later row.
        var colours = new Rgba[(int)ItemID.lenght];
        foreach ((_, Rgba colour, ItemID[] kinds) in DotKinds)
            foreach (ItemID kind in kinds)
                colours[(int)kind] = colour;
        return colours;
    }

    /// <summary>
    /// Fills the view with one image per chunk, then adds the current chunk's outline, the
    /// teleporter, the dots layer and the robot as later siblings. The view keeps references to
    /// these and they are children of the grid, so their positions are relative to its top left
    /// corner.
    /// </summary>
    private static WorldMapView BuildLiveMap(UiRect grid)
    {
        int size = WorldGeometry.WorldSize;
        var cellSize = new Vec2(grid.sizeDelta.x / size, grid.sizeDelta.y / size);
        var view = new WorldMapView
        {
            dotColours = DotColours(),
            visitedColour = Visited,
            unvisitedColour = NotVisited,
            dotTemplate = DotTemplate(),
        };
        for (int row = 0; row < size; row++)
            for (int column = 0; column < size; column++)
            {
                // Canvas y runs down while world rows count up, so the rows are flipped: with a
                // size of 4, row 0 lands 3 cells down, at the bottom, and row 3 lands at the top.
                var at = new Vec2(column * cellSize.x, (size - 1 - row) * cellSize.y);
                // Shifting by half the gap and shrinking by the whole gap centres each cell in its
                // slot, leaving 2 units between neighbours and 1 along the grid's edge.
                UiRect cell = UiFactory.Rect(grid.gameObject, "Chunk" + column + "," + row, UiFactory.TopLeft, at + new Vec2(CellGap, CellGap) * 0.5f,
                    cellSize - new Vec2(CellGap, CellGap));
                // Stored row by row, counted from the bottom: with a size of 4, column 1 of row 2
                // is cell 9. Code that reads the cells must use the same formula.
                view.cells[row * size + column] = UiFactory.Image(cell, null, NotVisited);
            }
        UiRect current = UiFactory.Rect(grid.gameObject, "CurrentChunk", UiFactory.TopLeft, Vec2.zero, cellSize - new Vec2(CellGap, CellGap));
        // The fill is fully transparent, so only the outline shows and the chunk's visited colour
        // stays visible through it. The size matches a cell without its gap.
        UiImage outline = UiFactory.Image(current, null, new Rgba(0f, 0f, 0f, 0f));
        outline.outlineWidth = 3f;
        outline.outlineColor = CurrentOutline;
        outline.raycastTarget = false;
        view.currentChunkFrame = current;
        // The base's buildings stand around the teleporter, so their dots lie over it; the robot over everything.
        view.teleporterMarker = Marker(grid.gameObject, "Teleporter", TeleporterMarkerSize, ArtLibrary.itemIcons[(int)ItemID.TeleporterTier1], Rgba.white);
        // A layer of its own keeps every dot put in it between the teleporter and the robot,
        // however late the dot is created.
        view.dotsLayer = UiFactory.Stretched(grid.gameObject, "Dots");
        view.robotMarker = RobotMarker(grid.gameObject);
        return view;
    }

    private static ObjectTemplate DotTemplate() =>
        new ObjectTemplate("MapDot")
            .With<UiRect>(r =>
            {
                r.anchorMin = r.anchorMax = UiFactory.TopLeft;
                // Anchored at the top left but pivoted at the centre, like the markers, so a
                // position given to a dot is the point it marks and not its corner.
                r.pivot = UiFactory.Center;
                r.sizeDelta = new Vec2(DotSize, DotSize);
            })
            .With<UiImage>(i =>
            {
                i.cornerRadius = DotSize * 0.5f;
                i.raycastTarget = false;
            });

    /// <summary>
    /// Starts at the grid's corner, as the view places it later. The centre pivot keeps the mark on
    /// its point whatever its size, and a null sprite gives a plain coloured shape.
    /// </summary>
    private static UiRect Marker(SceneObject parent, string name, float size, Sprite? sprite, Rgba colour)
    {
        UiRect marker = UiFactory.Rect(parent, name, UiFactory.TopLeft, Vec2.zero, new Vec2(size, size));
        marker.pivot = UiFactory.Center;
        UiImage image = UiFactory.Image(marker, sprite, colour);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return marker;
    }

    private static UiRect RobotMarker(SceneObject parent)
    {
        UiRect marker = Marker(parent, "Robot", RobotMarkerSize, null, RobotColour);
        // Cannot be null here, because Marker has just put an image on this object.
        UiImage image = marker.GetBehaviour<UiImage>()!;
        image.cornerRadius = RobotMarkerSize * 0.5f;
        image.outlineWidth = 2.5f;
        image.outlineColor = RobotOutline;
        return marker;
    }

    /// <summary>One row per mark: its swatch (a dot, the teleporter, a chunk) and its name.</summary>
    private static void BuildLegend(SceneObject plate, Vec2 topLeft)
    {
        // A running top edge: each LegendRowWith call moves it down one row, so the order of the
        // calls is the order of the rows.
        float y = topLeft.y;
        LegendRowWith(plate, ref y, topLeft.x, DesktopLocalization.MapRobot, LocalizedTable.Desktop, RobotSwatch);
        LegendRowWith(plate, ref y, topLeft.x, OtherLocalization.HUB, LocalizedTable.Interface,
            r => UiFactory.Image(r, ArtLibrary.itemIcons[(int)ItemID.TeleporterTier1], Rgba.white).preserveAspect = true);
        foreach ((int row, Rgba colour, _) in DotKinds)
            LegendRowWith(plate, ref y, topLeft.x, row, LocalizedTable.Desktop, r => Dot(r, colour));
        LegendRowWith(plate, ref y, topLeft.x, DesktopLocalization.MapVisited, LocalizedTable.Desktop, r => UiFactory.Image(r, null, Visited));
        LegendRowWith(plate, ref y, topLeft.x, DesktopLocalization.MapNotVisited, LocalizedTable.Desktop, r => UiFactory.Image(r, null, NotVisited).outlineWidth = 1f);
        LegendRowWith(plate, ref y, topLeft.x, DesktopLocalization.MapCurrentChunk, LocalizedTable.Desktop, r =>
        {
            UiImage box = UiFactory.Image(r, null, Visited);
            box.outlineWidth = 2.5f;
            box.outlineColor = CurrentOutline;
        });
    }

    /// <summary>
    /// Builds one row at y, lets the swatch callback draw into the empty box, then advances y for
    /// the next caller. The table must be the one that locID belongs to, since the rows draw on two
    /// of them.
    /// </summary>
    private static void LegendRowWith(SceneObject plate, ref float y, float x, int locID, LocalizedTable table, Action<UiRect> swatch)
    {
        // Centres the swatch in its row: (33 - 18) / 2 leaves 7.5 units above and below.
        UiRect box = UiFactory.Rect(plate, "Swatch" + locID, UiFactory.TopLeft, new Vec2(x, y + (LegendRow - SwatchSize) * 0.5f), new Vec2(SwatchSize, SwatchSize));
        swatch(box);
        // The label begins 28 units right of the swatch's left edge and its width ends it at 980,
        // 20 units short of the plate's right edge, wherever x lies.
        UiRect label = UiFactory.Rect(plate, "Legend" + locID, UiFactory.TopLeft, new Vec2(x + SwatchSize + 10f, y), new Vec2(PlateSize.x - x - SwatchSize - 30f, LegendRow));
        UiText text = UiFactory.LocalizedText(label, locID, LegendFontSize, TextColour, table);
        text.horizontalAlignment = HorizontalAlignment.Left;
        y += LegendRow;
    }

    private static void RobotSwatch(UiRect r)
    {
        UiImage image = UiFactory.Image(r, null, RobotColour);
        image.cornerRadius = SwatchSize * 0.5f;
        image.outlineWidth = 2.5f;
        image.outlineColor = RobotOutline;
    }

    private static void Dot(UiRect r, Rgba colour)
    {
        UiImage image = UiFactory.Image(r, null, colour);
        image.cornerRadius = SwatchSize * 0.5f;
    }

    /// <summary>Beside the inventory button; built after the panel so that it stays pressable over it.</summary>
    private static UiImage BuildButton(SceneObject canvas, MapCtrl map, Sprite picture)
    {
        UiRect rect = UiFactory.Rect(canvas, "MapButton", UiFactory.TopLeft, ButtonPosition, ButtonSize);
        UiImage icon = UiFactory.Image(rect, picture, Rgba.white);
        // One handler both opens and closes the map, so the button has to stay reachable while the
        // panel is up.
        rect.gameObject.AddBehaviour<UiButton>().onClick.AddListener(map.OnBtnShowOrHideMap);
        UiFactory.KeyHint(rect.gameObject, KeyAction.Map);
        return icon;
    }
}
