/*
 * Gathers the painted sprites into one flat list of tables, each with a group, a label and an
 * array of sprites. All runs from top to bottom and its order is the list's order: belt variants,
 * buildings and combat pieces, the animated rooks and robots, then effects and screen pieces.
 * Nothing is painted here. The sprites are read from the static fields of StructureArt, and Join
 * merges several small arrays where one table shows them together. No state is kept between calls.
 */
using Botworks.Platform.Drawing;
using S = Botworks.Game.Content.Art.Structures.StructureArt;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>The sprite tables of <see cref="StructureArt"/> by group and name, for the gallery and for checks.</summary>
public static class StructureTables
{
    /// <summary>
    /// The first read of a StructureArt field runs that class's static initialisers, so an early
    /// call can bear the cost of painting the whole library. Later calls find the sprites ready and
    /// only build a new list.
    /// </summary>
    public static IReadOnlyList<ArtTables.Table> All()
    {
        var t = new List<ArtTables.Table>();
        // One table per belt variant, holding all its frames. The index v is used for both
        // conveyorFrames and BeltPainter.Variants, so the two must keep the same order, and
        // Variants must be at least as long.
        for (int v = 0; v < S.conveyorFrames.Length; v++)
        {
            var (inDir, outDir) = BeltPainter.Variants[v];
            // Equal directions mean a straight belt, so only one is named; a turn names both its
            // entry and its exit.
            string what = inDir == outDir ? $"belt {v}: runs {inDir}" : $"belt {v}: in {inDir}, out {outDir}";
            // The group comes from the index, not from the directions: variants 0 to 3 go under
            // "Belts" and 4 to 11 under "Turns". Reordering the variants would put belts in the
            // wrong group even though their labels stayed right.
            t.Add(new(v < 4 ? "Belts" : "Turns", what, S.conveyorFrames[v]));
        }
        // Labels made with nameof follow a rename of the field, while the handwritten ones must be
        // kept in step by hand, including the order of the sprites they list. The bare harvesters
        // and the turret need no second entry for their building arrays, which reuse the same
        // sprites.
        t.AddRange(new ArtTables.Table[]
        {
            new("Logistics", "underground: entries 0-3, ends 4-7", S.buildingUndergConveyorTier1),
            new("Logistics", nameof(S.buildingSpliterTier1), S.buildingSpliterTier1),
            new("Logistics", nameof(S.buildingMergerTier1), S.buildingMergerTier1),
            new("Machines", nameof(S.buildingCleanerTier1), S.buildingCleanerTier1),
            new("Machines", nameof(S.buildingForgeTier1), S.buildingForgeTier1),
            new("Machines", nameof(S.buildingPressMachineTier1), S.buildingPressMachineTier1),
            new("Machines", "press heads: sprStd, sprWorking", Join(S.sprStd, S.sprWorking)),
            new("Machines", nameof(S.buildingSawMachineTier1), S.buildingSawMachineTier1),
            new("Machines", nameof(S.buildingVegetableSlicer_T1), S.buildingVegetableSlicer_T1),
            new("Machines", nameof(S.buildingFruitSlicer_T1), S.buildingFruitSlicer_T1),
            new("Machines", nameof(S.buildingAssemblingMachineTier1), S.buildingAssemblingMachineTier1),
            new("Extractors", nameof(S.buildingDrillTier1), S.buildingDrillTier1),
            new("Extractors", nameof(S.buildingStoneDrill_T1), S.buildingStoneDrill_T1),
            new("Extractors", nameof(S.buildingGroundSandDrill_T1), S.buildingGroundSandDrill_T1),
            new("Extractors", nameof(S.buildingWoodCuter_T1), S.buildingWoodCuter_T1),
            new("Extractors", nameof(S.buildingBushesHarvester_T1), S.buildingBushesHarvester_T1),
            new("Extractors", nameof(S.buildingCactusHarvester_T1), S.buildingCactusHarvester_T1),
            new("Crops", "vegetFruit emptyHarvesters", S.vegetFruitEmptyHarvesters),
            new("Crops", nameof(S.carrotHarvesters), S.carrotHarvesters),
            new("Crops", nameof(S.tomatoHarvesters), S.tomatoHarvesters),
            new("Crops", nameof(S.cornHarvesters), S.cornHarvesters),
            new("Crops", nameof(S.watermelonHarvesters), S.watermelonHarvesters),
            new("Crops", nameof(S.beetHarvesters), S.beetHarvesters),
            new("Crops", nameof(S.redBerriesHarvesters), S.redBerriesHarvesters),
            new("Crops", nameof(S.blueBerriesHarvesters), S.blueBerriesHarvesters),
            new("Orchard", "treeFruit emptyHarvesters", S.treeFruitEmptyHarvesters),
            new("Orchard", nameof(S.appleHarvesters), S.appleHarvesters),
            new("Orchard", nameof(S.orangeHarvesters), S.orangeHarvesters),
            new("Orchard", nameof(S.cocosHarvesters), S.cocosHarvesters),
            new("Base", "terminal, teleporter, chest, capsule", Join(S.buildingCraftTerminalTier1, S.buildingTeleporterTier1, S.buildingChestTier1, S.buildingCapsuleTier1)),
            new("Base", "garbage 0, 1; player spawner", Join(S.buildingContainerGarbage, S.buildingPlayerSpawner)),
            new("Base", "pillar, bio generator", Join(S.buildingElectricLapTier1, S.buildingBioGeneratorTier1)),
            new("Base", nameof(S.electricIndicators), S.electricIndicators),
            new("Base", "forgeFire, bioGeneratorFlame", Join(S.forgeFire, S.bioGeneratorFlame)),
            new("Combat", nameof(S.turretSprites360), S.turretSprites360),
            new("Combat", nameof(S.turretNoAmmoSpr), new[] { S.turretNoAmmoSpr }),
            new("Combat", "enemy spawner, unit spawner", Join(S.buildingEnemySpawnerL1, S.buildingSpawnerOfPlayersUnits)),
            new("Combat", "robotIcons, radiusViewer", Join(S.robotIcons, new[] { S.radiusViewer })),
            new("Combat", "shots: enemy, turret, blaster, robot", new[] { S.enemyShot, S.turretShot, S.blasterShot, S.robotShot }),
        });
        // Each animation state becomes its own table, labelled with the state's name and showing
        // its frames in playing order.
        foreach (SpriteAnimation a in S.enemyAnimations)
            t.Add(new("Rooks", a.name, a.frames));
        // Battle and healer robots share the "Robots" group, so only the state name tells their
        // tables apart.
        foreach (SpriteAnimation a in S.battleRobotAnimations)
            t.Add(new("Robots", a.name, a.frames));
        foreach (SpriteAnimation a in S.healerRobotAnimations)
            t.Add(new("Robots", a.name, a.frames));
        // Single sprites are wrapped in one-element arrays, because a table takes an array and
        // Join takes arrays of sprites.
        t.AddRange(new ArtTables.Table[]
        {
            new("Effects", "explosion", S.explosionFrames),
            new("Effects", "explosionMini", S.explosionMiniFrames),
            new("Effects", "explosion2", S.explosion2Frames),
            new("Effects", "particles", new[] { S.puff, S.energySpark, S.fireSpark, S.hiveSpark, S.healSpark, S.sawdust, S.rockChip, S.sandGrain, S.leafBit, S.waterDrop, S.juiceDrop }),
            new("Effects", "health bar, ghost footprint, item shadow", new[] { S.buildingHealthBarBack, S.buildingHealthBarFill, S.ghostFootprint, S.itemOnBeltShadow }),
            new("Effects", "scanner: ring, centre, ores, bag", Join(new[] { S.scannerRing, S.arrowPointerToCenter }, S.pointersToOres, new[] { S.pointerToPlayersBag })),
            new("Screen", "damage arrow and icons", Join(new[] { S.damageArrow }, S.damageIcons)),
            new("Screen", "tip arrow, filter arrow", new[] { S.tipsArrowUI, S.filterArrow }),
            new("Screen", nameof(S.tipPanel), new[] { S.tipPanel }),
            new("Screen", nameof(S.mapFrame), new[] { S.mapFrame }),
        });
        return t;
    }

    /// <summary>
    /// Lays the arrays end to end in argument order, so a sprite's index is its place in its own
    /// array plus the lengths of those before it. The scanner table, for example, gets 2 + 4 + 1 =
    /// 7 sprites, with the ore pointers at 2 to 5 and the bag pointer at 6. An empty array adds
    /// nothing; a null one throws in AddRange.
    /// </summary>
    private static Sprite[] Join(params Sprite[][] parts)
    {
        var all = new List<Sprite>();
        foreach (Sprite[] p in parts)
            all.AddRange(p);
        return all.ToArray();
    }
}
