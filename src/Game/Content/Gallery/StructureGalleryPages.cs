/*
 * Lists the pages for buildings, machines and fighters, and draws two of them, BeltYard and Base,
 * by hand. Both lay a ground first and then walk a position over the lattice with Towards, placing
 * a picture at each stop through Belt, Building, Animated or Wire. Directions are the numbers 0
 * SW, 1 NW, 2 NE and 3 SE throughout, and they also index the sprites that differ by facing. The
 * scenes hold only renderers and animators, no machine logic, and every object hangs under the
 * page's root so that the pager can remove it.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Gallery;

/// <summary>The gallery's pages of buildings, machines, fighters and effects; two lay them on the real lattice, belts running.</summary>
public static class StructureGalleryPages
{
    /// <summary>
    /// A group name must equal a table's group exactly, since the layout skips tables that do not
    /// match. Pages with an empty group list draw themselves through the function given last.
    /// </summary>
    public static readonly GalleryPage[] Pages =
    {
        new("Straight belts by running direction (0 SW, 1 NW, 2 NE, 3 SE), four frames each", new[] { "Belts" }, 1.95f),
        new("Belt turns 4..11, four frames each: dark comb where items come in, yellow chevron where they go out", new[] { "Turns" }, 1.2f),
        new("Belts, underground belts, splitters and machines on the lattice", Array.Empty<string>(), 1.4f, BeltYard),
        new("Underground belts, splitters and mergers by facing", new[] { "Logistics" }, 1.6f),
        new("Machines by facing (the output side: yellow chute, roof arrow)", new[] { "Machines" }, 0.92f),
        new("Drills and harvesters by facing", new[] { "Extractors" }, 1.05f),
        new("Crop harvesters by crop and facing", new[] { "Crops" }, 0.82f),
        new("Fruit-tree harvesters by fruit and facing", new[] { "Orchard" }, 0.95f),
        new("Base, storage and power", new[] { "Base" }, 1.7f),
        new("Turret (8 directions, no ammunition), spawners, shots", new[] { "Combat" }, 1.7f),
        new("Enemy rook states", new[] { "Rooks" }, 1.5f),
        new("Battle and healer robot states", new[] { "Robots" }, 1.05f),
        new("Explosions, particles, marks and scanner", new[] { "Effects" }, 1.25f),
        new("Screen pieces: damage arrow and icons, tip arrow, filter arrow, tip panel, map frame", new[] { "Screen" }, 3.4f),
        new("A base on the lattice", Array.Empty<string>(), 1f, Base),
        VoxelGalleryPage.Page,
    };

    /// <summary>Two belt loops running opposite ways, a straight line through an underground pair, and machines by facing.</summary>
    private static void BeltYard(Botworks.Platform.Scenes.Scene scene, SceneObject root)
    {
        // Columns run from x -12.6 to 12.6 and rows from y -6.8 to 7.28, enough to fill the
        // gallery camera's height.
        Ground(scene, root, -12.6f, -6.8f, 15, 23, ArtLibrary.groundGrassland);
        // Starting at its left corner, this loop goes NE, SE, SW, NW, which is clockwise; the next
        // starts at its bottom corner and goes NE, NW, SW, SE. Both reach up to y -1.92, just
        // under their labels.
        Loop(scene, root, new Vec2(-11.7f, -3.84f), new[] { 2, 3, 0, 1 }, 3);
        Loop(scene, root, new Vec2(-2.7f, -5.76f), new[] { 2, 1, 0, 3 }, 3);
        // A line running north-east with an underground hop and a splitter at its end.
        var at = new Vec2(-11.7f, 0f);
        for (int i = 0; i < 2; i++, at += Towards(2))
            Belt(scene, root, at, 2);
        Building(scene, root, StructureArt.buildingUndergConveyorTier1[2], at);
        // Two steps leave one cell empty between entry and exit, the stretch that passes
        // underground: from (-9.9, 1.28) to (-8.1, 2.56).
        at += Towards(2) * 2f;
        Building(scene, root, StructureArt.buildingUndergConveyorTier1[6], at);
        at += Towards(2);
        Belt(scene, root, at, 2);
        Building(scene, root, StructureArt.buildingSpliterTier1[2], at + Towards(2));
        Sprite[][] machines =
        {
            StructureArt.buildingCleanerTier1, StructureArt.buildingForgeTier1, StructureArt.buildingPressMachineTier1,
            StructureArt.buildingSawMachineTier1, StructureArt.buildingAssemblingMachineTier1,
        };
        for (int m = 0; m < machines.Length; m++)
            for (int d = 0; d < 4; d++)
            {
                // One row per machine and one column per facing: x runs from 4.5 to 9.9, y from
                // 4.48 down to -0.64.
                var p = new Vec2(4.5f + d * 1.8f, 4.48f - m * 1.28f);
                Building(scene, root, machines[m][d], p);
                // Index 2 is the press in the array above, which gets a second sprite drawn over
                // it; reordering the array means changing this number too.
                if (m == 2)
                    Building(scene, root, StructureArt.sprStd[d], p, 1);
            }
        GalleryLayout.Label(scene, root, "clockwise (turns 10, 11, 8, 9)", -11.2f, -0.9f);
        GalleryLayout.Label(scene, root, "counterclockwise (turns 5, 6, 7, 4)", -4.6f, -0.9f);
        GalleryLayout.Label(scene, root, "entry 2 ... end 6, then a splitter", -8.6f, 5.9f);
        GalleryLayout.Label(scene, root, "cleaner, forge, press, saw, assembler; facing 0 SW, 1 NW, 2 NE, 3 SE", 3.2f, -2f);
    }

    /// <summary>A small working base: drill on ore, belts to a cleaner and a forge, power on pillars, turret and robots.</summary>
    private static void Base(Botworks.Platform.Scenes.Scene scene, SceneObject root)
    {
        Ground(scene, root, -12.6f, -6.8f, 15, 23, ArtLibrary.groundGrassland);
        var drill = new Vec2(-8.1f, -1.92f);
        // Order -1 puts the ore behind the drill that stands on the same spot.
        Building(scene, root, ArtLibrary.ironOres[2], drill, -1);
        Building(scene, root, StructureArt.buildingDrillTier1[2], drill);
        var at = drill + Towards(2);
        for (int i = 0; i < 3; i++, at += Towards(2))
            Belt(scene, root, at, 2);
        // The corner piece, entered going NE and left going SE, is looked up by its pair of
        // directions. Three straight belts precede it, so it lies four steps from the drill, at
        // (-4.5, 0.64).
        Belt(scene, root, at, Array.IndexOf(BeltPainter.Variants, (2, 3)));
        at += Towards(3);
        Belt(scene, root, at, 3);
        at += Towards(3);
        Building(scene, root, StructureArt.buildingCleanerTier1[3], at);
        at += Towards(3);
        Belt(scene, root, at, 3);
        at += Towards(3);
        Building(scene, root, StructureArt.buildingForgeTier1[3], at);
        Building(scene, root, StructureArt.buildingTeleporterTier1[0], new Vec2(0.9f, 1.92f));
        Building(scene, root, StructureArt.buildingCraftTerminalTier1[0], new Vec2(3.6f, 1.92f));
        Building(scene, root, StructureArt.buildingChestTier1[0], new Vec2(4.5f, 0.64f));
        Vec2 pillarA = new(-6.3f, 0.64f), pillarB = new(-1.8f, -1.28f), generator = new(-3.6f, 1.92f);
        Building(scene, root, StructureArt.buildingElectricLapTier1[0], pillarA);
        Building(scene, root, StructureArt.buildingElectricLapTier1[0], pillarB);
        Building(scene, root, StructureArt.buildingBioGeneratorTier1[0], generator);
        // Positions are those of the buildings, so the wire ends need the offset of the attachment
        // point to hang from the pillars.
        Wire(scene, root, pillarA + StructureArt.pillarWirePoint, pillarB + StructureArt.pillarWirePoint);
        Wire(scene, root, pillarA + StructureArt.pillarWirePoint, generator + new Vec2(0f, 0.5f));
        Building(scene, root, StructureArt.electricIndicators[0], generator + new Vec2(0f, 1.5f), 2);
        Building(scene, root, StructureArt.turretSprites360[1], new Vec2(6.3f, -1.92f));
        Building(scene, root, StructureArt.buildingSpawnerOfPlayersUnits[0], new Vec2(8.1f, -3.2f));
        Building(scene, root, StructureArt.robotIcons[1], new Vec2(8.1f, -3.2f) + StructureArt.robotIconOffset, 2);
        Animated(scene, root, StructureArt.battleRobotAnimations[3], new Vec2(9.2f, -1.6f));
        Animated(scene, root, StructureArt.healerRobotAnimations[1], new Vec2(7.2f, -4.6f));
        Building(scene, root, StructureArt.buildingEnemySpawnerL1[0], new Vec2(9.9f, 4.48f));
        Animated(scene, root, StructureArt.enemyAnimations[3], new Vec2(8.4f, 3.2f));
        Animated(scene, root, StructureArt.enemyAnimations[0], new Vec2(11f, 3.4f));
        Building(scene, root, StructureArt.buildingContainerGarbage[0], new Vec2(-0.9f, -4.48f));
        Building(scene, root, StructureArt.explosionFrames[2], new Vec2(10.4f, 1.2f), 3);
    }

    /// <summary>
    /// One step to the neighbouring cell, half a tile across and half a tile up or down, so steps 2
    /// and 3 together move one full tile, 1.8, to the right. Directions two apart cancel each
    /// other, which lets a loop close. Any number other than 0, 1 or 2 counts as SE.
    /// </summary>
    private static Vec2 Towards(int direction) => direction switch
    {
        0 => new Vec2(-0.9f, -0.64f),
        1 => new Vec2(-0.9f, 0.64f),
        2 => new Vec2(0.9f, 0.64f),
        _ => new Vec2(0.9f, -0.64f),
    };

    /// <summary>
    /// Lays a closed ring of belts, each side having the given number of steps. The sides must add
    /// up to no movement, as 2, 3, 0, 1 do, or the last belt will not lead back to the first.
    /// </summary>
    private static void Loop(Botworks.Platform.Scenes.Scene scene, SceneObject root, Vec2 start, int[] sides, int length)
    {
        var moves = new List<int>();
        foreach (int side in sides)
            for (int i = 0; i < length; i++)
                moves.Add(side);
        Vec2 at = start;
        for (int k = 0; k < moves.Count; k++)
        {
            // The way in is the previous move, and for the first belt the last move of the ring.
            // With sides 2, 3, 0, 1 and length 3 there are 12 moves: belt 0 has (1, 2), a turn,
            // belt 1 has (2, 2), straight, and belt 3 has (2, 3), the next turn.
            int inDir = moves[(k + moves.Count - 1) % moves.Count], outDir = moves[k];
            Belt(scene, root, at, Array.IndexOf(BeltPainter.Variants, (inDir, outDir)));
            at += Towards(outDir);
        }
    }

    /// <summary>
    /// The variant indexes both the animations and BeltPainter.Variants; for a straight belt it
    /// equals the running direction, so callers pass that directly. It must be a valid index, and a
    /// pair missing from Variants would arrive as -1 and throw.
    /// </summary>
    private static void Belt(Botworks.Platform.Scenes.Scene scene, SceneObject root, Vec2 at, int variant)
    {
        SceneObject o = scene.CreateObject("belt " + variant, root);
        o.transform.position = at;
        SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
        // Keeps belts behind the buildings, whose order is 0 unless given, and behind the ore at
        // -1.
        r.sortingOrder = -10;
        SpriteAnimator anim = o.AddBehaviour<SpriteAnimator>();
        anim.callsEvents = false;
        anim.AddState(StructureArt.conveyorAnimations[variant]);
        // The renderer gets no sprite here; its frames come from the animator, which needs the
        // name of the state just added.
        anim.defaultState = StructureArt.conveyorAnimations[variant].name;
    }

    private static void Building(Botworks.Platform.Scenes.Scene scene, SceneObject root, Sprite sprite, Vec2 at, int order = 0)
    {
        SceneObject o = scene.CreateObject(sprite.name, root);
        o.transform.position = at;
        SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
    }

    private static void Animated(Botworks.Platform.Scenes.Scene scene, SceneObject root, SpriteAnimation state, Vec2 at)
    {
        SceneObject o = scene.CreateObject(state.name, root);
        o.transform.position = at;
        o.AddBehaviour<SpriteRenderer>();
        // The page shows the frames alone; the walkers' steps and sounds have no one to receive them here.
        SpriteAnimator anim = o.AddBehaviour<SpriteAnimator>();
        anim.callsEvents = false;
        anim.AddState(state);
        anim.defaultState = state.name;
    }

    private static void Wire(Botworks.Platform.Scenes.Scene scene, SceneObject root, Vec2 from, Vec2 to)
    {
        LineRenderer line = scene.CreateObject("wire", root).AddBehaviour<LineRenderer>();
        StructureArt.wireLine.ApplyTo(line);
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        // Set after the style so that it holds, and higher than any order given to a building
        // here, the largest being 3.
        line.sortingOrder = 5;
    }

    /// <summary>
    /// Lays tiles from the bottom row up, left and bottom being the position of the first tile. Odd
    /// rows move half a tile right, so the ground reaches 0.9 further on that side.
    /// </summary>
    private static void Ground(Botworks.Platform.Scenes.Scene scene, SceneObject root, float left, float bottom, int columns, int rows, Sprite[] tiles)
    {
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                // Repeats the same mix on each build: with four tiles, row 2, column 1 takes (6 +
                // 5) % 4 = 3. The tile array must not be empty.
                Sprite tile = tiles[(row * 3 + col * 5) % tiles.Length];
                SceneObject o = scene.CreateObject("ground", root);
                o.transform.position = new Vec2(left + col * 1.8f + (row % 2 == 1 ? 0.9f : 0f), bottom + row * 0.64f);
                SpriteRenderer r = o.AddBehaviour<SpriteRenderer>();
                r.sprite = tile;
                // A layer apart from the belts, whose order of -10 could otherwise put them under
                // the tiles.
                r.sortingLayer = SortingLayers.Ground;
            }
    }
}
