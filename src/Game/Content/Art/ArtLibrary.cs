using Botworks.Game.Content.Art.Controls;
using Botworks.Game.Content.Art.Effects;
using Botworks.Game.Content.Art.Items;
using Botworks.Game.Content.Art.Minerals;
using Botworks.Game.Content.Art.Plants;
using Botworks.Game.Content.Art.Player;
using Botworks.Game.Content.Art.Terrain;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art;

/// <summary>
/// All painted art, built once on first use. The tables carry the names of the scene's sprite tables, by which
/// the scene assembly copies them (<c>GeneralArt</c>). The art is immutable content, not game state: it survives
/// <c>GameState.ResetAll</c> on purpose, so tests and new worlds do not repaint it.
/// </summary>
public static class ArtLibrary
{
    // Ground. The land tables hold more than the one picture a scene starts with, so fields do not repeat.
    public static readonly Sprite[] groundGryadka = GroundPainter.Tilled(3);
    public static readonly Sprite[] groundGrassland = GroundPainter.Grassland(4);
    public static readonly Sprite[] groundJungle = GroundPainter.Jungle(4);
    public static readonly Sprite[] groundDesert = GroundPainter.Desert(4);
    public static readonly Sprite[] groundArctic = GroundPainter.Arctic(5);
    public static readonly Sprite[] groundSandBlocks = GroundPainter.Sand(4);
    public static readonly Sprite[] waterBlocks = WaterPainter.Water(5);
    public static readonly Sprite[] waterColdedBlocks = WaterPainter.Frozen(5);

    public static readonly Sprite[] grassGrassland = GrassPainter.Grassland(5);
    public static readonly Sprite[] grassDesert = GrassPainter.Desert(5);
    public static readonly Sprite[] grassJungle = GrassPainter.Jungle(5);
    public static readonly Sprite[] grassTundra = GrassPainter.Tundra(5);
    public static readonly Sprite[] foregroundSand = MoundPainter.Sand(5);
    public static readonly Sprite[] foregroundDesert = MoundPainter.Desert(5);
    public static readonly Sprite[] foregroundGrassland = MoundPainter.Grassland(5);
    public static readonly Sprite[] foregroundArctic = MoundPainter.Arctic(5);
    public static readonly Sprite[] foregroundJungle = MoundPainter.Jungle(5);

    public static readonly Sprite[] GrasslandTrees = TreePainter.Grassland(4);
    public static readonly Sprite[] jungleTrees = JungleTreePainter.Trees(5);
    public static readonly Sprite[] JunglePalms = PalmPainter.Jungle(1);
    public static readonly Sprite[] DesertCactus1 = CactusPainter.Cactus(5);
    public static readonly Sprite[] TundraTrees1 = TreePainter.Tundra(8);
    public static readonly Sprite[] DesertDryTree1 = TreePainter.DesertDry(5);
    public static readonly Sprite[] DesertPalms = PalmPainter.Desert(2);
    public static readonly Sprite[] DesertQuarz = QuartzPainter.Quartz(5);
    public static readonly Sprite[] GrasslandStones = StonePainter.Grassland(7);
    public static readonly Sprite[] JungleStones = StonePainter.Jungle(7);
    public static readonly Sprite[] TundraStones = StonePainter.Tundra(7);
    public static readonly Sprite[] DesertStones = StonePainter.Desert(7);
    public static readonly Sprite[] bambukJungle = JungleTreePainter.Bambuk(5);
    // Planted bush crops index these by growth stage 0..2, so both hold three pictures, small to full.
    public static readonly Sprite[] bushesJungle = BushPainter.Jungle(3);
    public static readonly Sprite[] bushesGrassland = BushPainter.Grassland(3);
    public static readonly Sprite[] bushesTundra = BushPainter.Tundra(2);
    public static readonly Sprite[] bushesDesert = BushPainter.Desert(2);
    public static readonly Sprite[] JungleWaterLilypad = GrassPainter.Lilypads(4);
    public static readonly Sprite[] appleTree1 = { TreePainter.AppleTree() };
    public static readonly Sprite[] orangeTree1 = { TreePainter.OrangeTree() };
    public static readonly Sprite[] cocoPalmTree1 = { PalmPainter.Coco() };

    public static readonly Sprite[] aluminiumOres = OrePainter.Aluminium(5);
    public static readonly Sprite[] copperOres = OrePainter.Copper(5);
    public static readonly Sprite[] ironOres = OrePainter.Iron(5);
    public static readonly Sprite[] goldOres = OrePainter.Gold(5);
    public static readonly Sprite[] coalOres = OrePainter.Coal(5);

    // Crops by growth stage: 0 sprout, 1 growing, 2 ripe.
    public static readonly Sprite[] carrots = CropPainter.Carrots();
    public static readonly Sprite[] tomatos = CropPainter.Tomatos();
    public static readonly Sprite[] corns = CropPainter.Corns();
    public static readonly Sprite[] watermelons = CropPainter.Watermelons();
    public static readonly Sprite[] beets = CropPainter.Beets();
    public static readonly Sprite[] redBerries = CropPainter.RedBerries();
    public static readonly Sprite[] blueBerries = CropPainter.BlueBerries();

    /// <summary>By <c>ToolID</c>; the fifth, the wrench of <c>RemoveObj</c>, is what dismantling a building shows.</summary>
    public static readonly Sprite[] toolIcons = ToolIcons.All();

    /// <summary>By <c>ItemID</c>, 129 icons.</summary>
    public static readonly Sprite[] itemIcons = ItemIconPainter.All();

    public static readonly Sprite waterMarker = MarkerPainter.WaterMarker();
    public static readonly Sprite tipArrow = MarkerPainter.TipArrow();
    public static readonly Sprite fingerIndicator = MarkerPainter.FingerMarker();
    public static readonly Rgba selectionColor = MarkerPainter.SelectionColor;

    /// <summary>The robot's states by their names, with the footstep events on the walks.</summary>
    public static readonly SpriteAnimation[] playerAnimations = RobotAnimations.All();
    public static readonly Sprite[] drone = DronePainter.Drone();
    public static readonly Sprite healthBarBack = DronePainter.HealthBarBack();
    public static readonly Sprite healthBarFill = DronePainter.HealthBarFill();
    public static readonly Sprite[] dashPuffs = ParticlePainter.DashPuffs();
    public static readonly Sprite[] jetSparks = ParticlePainter.JetSparks();
    public static readonly Sprite[] gatheringPieces = ParticlePainter.GatheringPieces();

    public static readonly ControlSprites controls = ControlsPainter.All();

    /// <summary>The robot state of that name, or null.</summary>
    public static SpriteAnimation? PlayerAnimation(string name)
    {
        foreach (SpriteAnimation a in playerAnimations)
            if (a.name == name)
                return a;
        return null;
    }
}
