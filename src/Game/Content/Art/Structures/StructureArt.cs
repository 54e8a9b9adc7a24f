using Botworks.Game.Content.Art.Painting;
using Botworks.Game.Foundation;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The painted buildings, machines, fighters, effects and screen pieces, built once on first use. Arrays named
/// <c>building…</c> hold one sprite per template variant, in variant order, as the placement table reads
/// them; machines with a facing have four (0 south-west, 1 north-west, 2 north-east, 3 south-east, the belts'
/// running directions), the output on that side. Like <see cref="ArtLibrary"/> this is content, not game
/// state, and survives <c>GameState.ResetAll</c>.
/// </summary>
public static class StructureArt
{
    // Logistics.
    /// <summary>Belt frames by variant, then frame; variants 0..3 straight, 4..11 turns (see <see cref="BeltPainter.Variants"/>).</summary>
    public static readonly Sprite[][] conveyorFrames = BeltPainter.Frames();
    public static readonly Sprite[] buildingConveyorTier1 = FirstFrames(conveyorFrames);
    /// <summary>One looping state per belt variant, "belt_0" .. "belt_11".</summary>
    public static readonly SpriteAnimation[] conveyorAnimations = BeltPainter.Animations(conveyorFrames);
    /// <summary>Entry parts 0..3 by direction, then their end parts 4..7.</summary>
    public static readonly Sprite[] buildingUndergConveyorTier1 = UndergroundBeltPainter.All();
    public static readonly Sprite[] buildingSpliterTier1 = Facings(SplitterPainter.Splitter);
    public static readonly Sprite[] buildingMergerTier1 = Facings(SplitterPainter.Merger);
    public static readonly Sprite itemOnBeltShadow = MarkingPainter.ItemShadow();

    // Processing.
    public static readonly Sprite[] buildingCleanerTier1 = Facings(MachinePainter.Cleaner);
    public static readonly Sprite[] buildingForgeTier1 = Facings(MachinePainter.Forge);
    /// <summary>The press without its head; the head is the second sprite, <see cref="sprStd"/> or <see cref="sprWorking"/>.</summary>
    public static readonly Sprite[] buildingPressMachineTier1 = Facings(MachinePainter.PressBase);
    public static readonly Sprite[] sprStd = Facings(d => MachinePainter.PressHead(d, false));
    public static readonly Sprite[] sprWorking = Facings(d => MachinePainter.PressHead(d, true));
    public static readonly Sprite[] buildingSawMachineTier1 = Facings(MachinePainter.Saw);
    public static readonly Sprite[] buildingVegetableSlicer_T1 = Facings(d => MachinePainter.Slicer(d, false));
    public static readonly Sprite[] buildingFruitSlicer_T1 = Facings(d => MachinePainter.Slicer(d, true));
    public static readonly Sprite[] buildingAssemblingMachineTier1 = Facings(MachinePainter.Assembler);

    // Extraction.
    public static readonly Sprite[] buildingDrillTier1 = Facings(ExtractorPainter.OreDrill);
    public static readonly Sprite[] buildingStoneDrill_T1 = Facings(ExtractorPainter.StoneDrill);
    public static readonly Sprite[] buildingGroundSandDrill_T1 = Facings(ExtractorPainter.GroundSandDrill);
    public static readonly Sprite[] buildingWoodCuter_T1 = Facings(ExtractorPainter.WoodCutter);
    public static readonly Sprite[] buildingBushesHarvester_T1 = Facings(ExtractorPainter.BushesHarvester);
    public static readonly Sprite[] buildingCactusHarvester_T1 = Facings(ExtractorPainter.CactusHarvester);

    /// <summary>The vegetable and fruit harvester over a bare bed: its template sprite and its <c>emptyHarvesters</c>.</summary>
    public static readonly Sprite[] vegetFruitEmptyHarvesters = Facings(d => ExtractorPainter.CropHarvester(d, null, "cropHarvester_empty_"));
    public static readonly Sprite[] buildingVegetFruitHarvester_T1 = vegetFruitEmptyHarvesters;
    public static readonly Sprite[] carrotHarvesters = CropHarvesters(ArtLibrary.carrots, "carrot");
    public static readonly Sprite[] tomatoHarvesters = CropHarvesters(ArtLibrary.tomatos, "tomato");
    public static readonly Sprite[] cornHarvesters = CropHarvesters(ArtLibrary.corns, "corn");
    public static readonly Sprite[] watermelonHarvesters = CropHarvesters(ArtLibrary.watermelons, "watermelon");
    public static readonly Sprite[] beetHarvesters = CropHarvesters(ArtLibrary.beets, "beet");
    public static readonly Sprite[] redBerriesHarvesters = CropHarvesters(ArtLibrary.redBerries, "redBerries");
    public static readonly Sprite[] blueBerriesHarvesters = CropHarvesters(ArtLibrary.blueBerries, "blueBerries");

    /// <summary>The fruit-tree harvester by a stump: its template sprite and its <c>emptyHarvesters</c>.</summary>
    public static readonly Sprite[] treeFruitEmptyHarvesters = Facings(d => ExtractorPainter.TreeHarvester(d, null, "treeHarvester_empty_"));
    public static readonly Sprite[] buildingTreeFruitHarvester_T1 = treeFruitEmptyHarvesters;
    public static readonly Sprite[] appleHarvesters = TreeHarvesters(ArtLibrary.appleTree1[0], "apple");
    public static readonly Sprite[] orangeHarvesters = TreeHarvesters(ArtLibrary.orangeTree1[0], "orange");
    public static readonly Sprite[] cocosHarvesters = TreeHarvesters(ArtLibrary.cocoPalmTree1[0], "cocos");

    // Base, storage and progression.
    public static readonly Sprite[] buildingCraftTerminalTier1 = { ServicePainter.CraftTerminal() };
    public static readonly Sprite[] buildingTeleporterTier1 = { ServicePainter.Teleporter() };
    public static readonly Sprite[] buildingChestTier1 = { ServicePainter.Chest() };
    public static readonly Sprite[] buildingCapsuleTier1 = { ServicePainter.Capsule() };
    /// <summary>0 the scrap crate a destroyed building leaves, 1 the player's bag of lost quick-slot items.</summary>
    public static readonly Sprite[] buildingContainerGarbage = ServicePainter.Garbage();
    public static readonly Sprite[] buildingPlayerSpawner = { ServicePainter.PlayerSpawner() };

    // Power.
    public static readonly Sprite[] buildingElectricLapTier1 = { PowerPainter.Pillar() };
    /// <summary>Where a wire meets a pillar, in world units above its pivot.</summary>
    public static readonly Vec2 pillarWirePoint = new(0f, PowerPainter.PillarTop / ArtScale.PixelsPerUnit);
    public static readonly Sprite[] buildingBioGeneratorTier1 = { PowerPainter.BioGenerator() };
    /// <summary>Status sprites by <c>ElectricStatusType</c>: OK, NO_POWER, LOW_POWER.</summary>
    public static readonly Sprite[] electricIndicators = PowerPainter.StatusSprites();
    public static readonly LineLook wireLine = new("wire", ColorMath.Hex("#2a1a12"), 0.06f);
    /// <summary>The reach of a wire drag around its source, at its true size.</summary>
    public static readonly Sprite wireRangeRing = MarkingPainter.WireRangeRing(Botworks.Game.Player.WiringGesture.WireRange);

    // Combat.
    public static readonly Sprite[] buildingEnemySpawnerL1 = { CombatBuildingPainter.EnemySpawner() };
    /// <summary>Eight directions, index 0..7 counterclockwise from screen-right in steps of 45°.</summary>
    public static readonly Sprite[] turretSprites360 = Range(CombatBuildingPainter.TurretDirections, CombatBuildingPainter.Turret);
    public static readonly Sprite turretNoAmmoSpr = CombatBuildingPainter.TurretNoAmmo();
    public static readonly Sprite[] buildingTurel_T1 = { turretSprites360[0] };
    public static readonly Sprite[] buildingSpawnerOfPlayersUnits = { CombatBuildingPainter.UnitSpawner() };
    /// <summary>Over a unit spawner: 0 a healer robot, 1 a battle robot.</summary>
    public static readonly Sprite[] robotIcons = InterfacePainter.RobotIcons();
    public static readonly Vec2 robotIconOffset = new(0f, (CombatBuildingPainter.UnitSpawnerRoof + 9f) / ArtScale.PixelsPerUnit);
    /// <summary>How far a unit spawner's robot wanders from home.</summary>
    public static readonly Sprite radiusViewer = MarkingPainter.WireRangeRing(Botworks.Game.Combat.PlayerUnitCtrl.HomeRadius, "unitRangeRing");
    public static readonly Sprite pathNodeMarker = MarkingPainter.PathNodeMarker();

    /// <summary>"rook_idle_up", "rook_idle_down", "rook_walk_up", "rook_walk_down"; walks call "Audio_PlayStep".</summary>
    public static readonly SpriteAnimation[] enemyAnimations = RookAnimations.States("", RookPainter.Kind.Enemy);
    public static readonly SpriteAnimation[] battleRobotAnimations = RookAnimations.States("battle_", RookPainter.Kind.Battle);
    public static readonly SpriteAnimation[] healerRobotAnimations = RookAnimations.States("healer_", RookPainter.Kind.Healer);

    public static readonly Sprite enemyShot = EffectPainter.Bolt("enemyShot", Materials.Danger, 9);
    public static readonly Sprite turretShot = EffectPainter.Bolt("turretShot", Materials.Hazard, 8);
    public static readonly Sprite blasterShot = EffectPainter.Bolt("blasterShot", Materials.Energy, 7);
    public static readonly Sprite robotShot = EffectPainter.Bolt("robotShot", Materials.RobotPaint, 7);
    public static readonly LineLook damageAreaOuter = new("damageAreaOuter", new Rgba(0.95f, 0.2f, 0.18f, 0.35f), 0.5f);
    public static readonly LineLook damageAreaInner = new("damageAreaInner", new Rgba(1f, 0.45f, 0.3f, 0.7f), 0.02f);
    public static readonly LineLook enemyScanRay = new("enemyScanRay", new Rgba(1f, 0.3f, 0.22f, 0.4f), 0.05f);
    public static readonly LineLook unitScanRay = new("unitScanRay", new Rgba(0.35f, 0.75f, 1f, 0.35f), 0.05f);
    public static readonly LineLook healerScanRay = new("healerScanRay", new Rgba(0.45f, 1f, 0.6f, 0.3f), 0.05f);
    public static readonly LineLook healerBeam = new("healerBeam", new Rgba(0.45f, 1f, 0.6f, 0.85f), 0.07f);
    public static readonly LineLook unitSpawnerLine = new("unitSpawnerLine", new Rgba(0.55f, 1f, 0.7f, 0.6f), 0.04f);

    // Effects.
    public static readonly Sprite[] explosionFrames = EffectPainter.Explosion("explosion", 56, 8, Materials.Fire, Materials.Coal, 3);
    public static readonly Sprite[] explosionMiniFrames = EffectPainter.Explosion("explosionMini", 24, 6, Materials.Fire, Materials.Coal, 5);
    public static readonly Sprite[] explosion2Frames = EffectPainter.Explosion("explosion2", 44, 8, Materials.Energy, Materials.Steel, 9);
    public static readonly SpriteAnimation explosion = new("explosion", explosionFrames, 16f, false);
    public static readonly SpriteAnimation explosionMini = new("explosionMini", explosionMiniFrames, 18f, false);
    public static readonly SpriteAnimation explosion2 = new("explosion2", explosion2Frames, 16f, false);
    public static readonly Sprite[] forgeFire = PowerPainter.Flame("forgeFire", Materials.Fire);
    public static readonly Sprite[] bioGeneratorFlame = PowerPainter.Flame("bioGeneratorFlame", Materials.Fire);
    /// <summary>Where the generator's burner mouth is, in world units from its pivot.</summary>
    public static readonly Vec2 bioGeneratorBurner = Offset(-0.72f, -0.2f, 5f);

    public static readonly Sprite puff = EffectPainter.Puff("fxPuff", 7);
    public static readonly Sprite energySpark = EffectPainter.Spark("fxEnergySpark", Materials.Energy);
    public static readonly Sprite fireSpark = EffectPainter.Spark("fxFireSpark", Materials.Fire);
    public static readonly Sprite hiveSpark = EffectPainter.Spark("fxHiveSpark", StructurePalette.HiveFlesh);
    public static readonly Sprite healSpark = EffectPainter.Spark("fxHealSpark", Materials.Heal);
    public static readonly Sprite sawdust = EffectPainter.Chip("fxSawdust", Materials.WoodCut, false);
    public static readonly Sprite rockChip = EffectPainter.Chip("fxRockChip", Materials.RawRock, false);
    public static readonly Sprite sandGrain = EffectPainter.Chip("fxSand", BiomePalettes.Sand.ground, true);
    public static readonly Sprite leafBit = EffectPainter.Chip("fxLeaf", BiomePalettes.Grassland.foliage, false);
    public static readonly Sprite waterDrop = EffectPainter.Chip("fxWaterDrop", BiomePalettes.Water, true);
    public static readonly Sprite juiceDrop = EffectPainter.Chip("fxJuice", Materials.Danger, true);

    public static readonly ParticleLook cleanerFX = Rising("cleanerFX", waterDrop, Offset(-0.16f, 0f, 30f)) with { gravity = new Vec2(0f, -3f), speed = 1.2f };
    public static readonly ParticleLook forgeFX = Rising("forgeFX", puff, Offset(-0.34f, 0.34f, 32f)) with { startColor = new Rgba(0.35f, 0.33f, 0.36f, 0.8f), endSize = 0.5f, lifetime = 1.6f };
    public static readonly ParticleLook forgeSparksFX = Rising("forgeSparksFX", fireSpark, Offset(0f, 0f, 14f)) with { rate = 6f };
    public static readonly ParticleLook sawFX = Spray("sawFX", sawdust, Offset(0f, 0f, 18f));
    public static readonly ParticleLook slicerFX = Spray("slicerFX", juiceDrop, Offset(0f, 0f, 18f));
    public static readonly ParticleLook assemblerFX = Spray("assemblerFX", fireSpark, Offset(0f, 0f, 20f)) with { rate = 8f };
    public static readonly ParticleLook drillFX = Spray("drillFX", rockChip, Offset(0f, 0f, 4f));
    public static readonly ParticleLook sandDrillFX = Spray("sandDrillFX", sandGrain, Offset(0.2f, 0f, 8f));
    public static readonly ParticleLook woodCutterFX = Spray("woodCutterFX", sawdust, Offset(0.3f, 0f, 10f));
    public static readonly ParticleLook leavesFX = Spray("leavesFX", leafBit, Offset(0.3f, 0f, 10f)) with { gravity = new Vec2(0f, -1f) };
    public static readonly ParticleLook harvesterFX = Spray("harvesterFX", leafBit, Offset(0f, 0f, 14f)) with { gravity = new Vec2(0f, -1f) };
    public static readonly ParticleLook bioGeneratorFX = Rising("bioGeneratorFX", fireSpark, bioGeneratorBurner) with { rate = 5f, spreadDegrees = 30f };
    public static readonly ParticleLook teleporterSendingFX = Rising("teleporterSendingFX", energySpark, Offset(0f, 0f, 8f)) with
    {
        rate = 30f,
        speed = 1.4f,
        spreadDegrees = 20f,
        lifetime = 1.2f,
        endColor = new Rgba(0.6f, 1f, 1f, 0f),
    };
    public static readonly ParticleLook enemySpawnFX = Burst("enemySpawnFX", hiveSpark);
    public static readonly ParticleLook unitSpawnFX = Burst("unitSpawnFX", healSpark);

    // Damage and the screen.
    public static readonly Sprite buildingHealthBarBack = MarkingPainter.HealthBarBack();
    public static readonly Sprite buildingHealthBarFill = MarkingPainter.HealthBarFill();
    public static readonly ColorGradient healthGradient = new(
        new[] { new GradientColorKey(ColorMath.Hex("#e8453a"), 0f), new GradientColorKey(ColorMath.Hex("#f2bc22"), 0.5f), new GradientColorKey(ColorMath.Hex("#5cd47c"), 1f) },
        new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
    /// <summary>The ghost divides its colour by 1.3; the footprint shows the block it would take.</summary>
    public static readonly Rgba ghostTint = new(1f / 1.3f, 1f / 1.3f, 1f / 1.3f, 1f / 1.3f);
    public static readonly Sprite ghostFootprint = MarkingPainter.GhostFootprint();
    public static readonly Sprite damageArrow = InterfacePainter.DamageArrow();
    /// <summary>The damage arrow's <c>icons</c>: 0 a building, 1 a battle robot, 2 a healer robot.</summary>
    public static readonly Sprite[] damageIcons = InterfacePainter.DamageIcons();

    public static readonly Sprite scannerRing = ScannerPainter.Ring();
    public static readonly Sprite arrowPointerToCenter = ScannerPainter.CentreArrow();
    /// <summary>By pointer index: 0 copper, 1 aluminium, 2 gold, 3 iron.</summary>
    public static readonly Sprite[] pointersToOres =
    {
        ScannerPainter.Pointer("pointerToOre_copper", Materials.Copper), ScannerPainter.Pointer("pointerToOre_aluminium", Materials.Aluminium),
        ScannerPainter.Pointer("pointerToOre_gold", Materials.Gold), ScannerPainter.Pointer("pointerToOre_iron", Materials.Iron),
    };
    public static readonly Sprite[] pointersToOresIcons =
    {
        ArtLibrary.itemIcons[(int)ItemID.OreCooper], ArtLibrary.itemIcons[(int)ItemID.OreAluminium],
        ArtLibrary.itemIcons[(int)ItemID.OreGold], ArtLibrary.itemIcons[(int)ItemID.OreIron],
    };
    public static readonly Sprite pointerToPlayersBag = ScannerPainter.Pointer("pointerToPlayersBag", Materials.UiAccent);
    public static readonly Sprite pointerToPlayersBagIcon = ArtLibrary.itemIcons[(int)ItemID.ContainerGarbage];

    public static readonly Sprite mapFrame = InterfacePainter.MapFrame();
    public static readonly Sprite tipPanel = InterfacePainter.TipPanel();
    public static readonly Sprite tipsArrowUI = InterfacePainter.TipArrowUi();
    /// <summary>The filter screen's four side arrows share this one, tinted and turned; its machine image is the splitter's own sprite.</summary>
    public static readonly Sprite filterArrow = InterfacePainter.FilterArrow();

    /// <summary>The state of that name among the rooks' animations, or null.</summary>
    public static SpriteAnimation? RookAnimation(string name)
    {
        foreach (SpriteAnimation[] set in new[] { enemyAnimations, battleRobotAnimations, healerRobotAnimations })
            foreach (SpriteAnimation a in set)
                if (a.name == name)
                    return a;
        return null;
    }

    private static Sprite[] Facings(Func<int, Sprite> paint) => Range(Facing.Count, paint);

    // PERF: the pictures of one table are independent and painting is pure, so they are painted in parallel;
    // the first frame waits for this library. The painters read no field of this class, which is being built.
    private static Sprite[] Range(int count, Func<int, Sprite> paint)
    {
        var sprites = new Sprite[count];
        Parallel.For(0, count, i => sprites[i] = paint(i));
        return sprites;
    }

    private static Sprite[] FirstFrames(Sprite[][] frames)
    {
        var first = new Sprite[frames.Length];
        for (int i = 0; i < frames.Length; i++)
            first[i] = frames[i][0];
        return first;
    }

    /// <summary>Ripe crops only: a harvester is placed on a crop at its last stage.</summary>
    private static Sprite[] CropHarvesters(Sprite[] stages, string crop) =>
        Facings(d => ExtractorPainter.CropHarvester(d, stages[^1], crop + "Harvester_"));

    private static Sprite[] TreeHarvesters(Sprite tree, string fruit) =>
        Facings(d => ExtractorPainter.TreeHarvester(d, tree, fruit + "Harvester_"));

    /// <summary>A point of a facing building's own frame (u forward, v to the side) at a height, in world units from its pivot.</summary>
    public static Vec2 OnFacing(int direction, float u, float v, float h)
    {
        Vec2 lattice = new Facing(direction).ToLattice(u, v);
        return Offset(lattice.x, lattice.y, h);
    }

    /// <summary>A lattice point at a height on a building, in world units from its pivot.</summary>
    private static Vec2 Offset(float a, float b, float h) =>
        new Vec2((a - b) * IsoModel.UnitX, (a + b) * IsoModel.UnitY + h) / ArtScale.PixelsPerUnit;

    private static ParticleLook Rising(string name, Sprite sprite, Vec2 offset) =>
        new(name, sprite, Rgba.white, Rgba.white.WithAlpha(0f)) { offset = offset, speed = 0.5f, spreadDegrees = 40f, startSize = 0.16f, endSize = 0.3f };

    private static ParticleLook Spray(string name, Sprite sprite, Vec2 offset) =>
        new(name, sprite, Rgba.white, Rgba.white.WithAlpha(0f))
        {
            offset = offset,
            rate = 14f,
            speed = 1.3f,
            spreadDegrees = 120f,
            lifetime = 0.5f,
            gravity = new Vec2(0f, -4f),
            startSize = 0.18f,
            endSize = 0.12f,
        };

    private static ParticleLook Burst(string name, Sprite sprite) =>
        new(name, sprite, Rgba.white, Rgba.white.WithAlpha(0f))
        {
            offset = new Vec2(0f, 0.4f),
            rate = 60f,
            speed = 1.6f,
            spreadDegrees = 360f,
            lifetime = 0.6f,
            loop = false,
            duration = 0.4f,
            startSize = 0.24f,
            endSize = 0.06f,
        };
}
