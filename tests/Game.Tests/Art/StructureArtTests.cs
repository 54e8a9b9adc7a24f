/*
 * Tests painted structure art by its pixels and by the metadata that placement and animation
 * depend on. Theories look up sprite arrays, belt variants or animation names, then compare sizes,
 * pivots, frame counts and colours. Hash reduces a picture to a comparable string, which serves
 * both to prove variants differ and to prove repainting is repeatable. EdgeMidpoint, Centroid and
 * IsYellow work together to locate a belt's exit marks in image coordinates.
 */
using Botworks.Game.Content.Art;
using Botworks.Game.Content.Art.Structures;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Art;

public class StructureArtTests
{
    // Variant counts the placement table, the save reader and the harvesters index into.
    public static TheoryData<string, int> TemplateArrays => new()
    {
        { nameof(StructureArt.buildingConveyorTier1), 12 }, { nameof(StructureArt.buildingUndergConveyorTier1), 8 },
        { nameof(StructureArt.buildingSpliterTier1), 4 }, { nameof(StructureArt.buildingMergerTier1), 4 },
        { nameof(StructureArt.buildingCleanerTier1), 4 }, { nameof(StructureArt.buildingForgeTier1), 4 },
        { nameof(StructureArt.buildingPressMachineTier1), 4 }, { nameof(StructureArt.sprStd), 4 }, { nameof(StructureArt.sprWorking), 4 },
        { nameof(StructureArt.buildingSawMachineTier1), 4 }, { nameof(StructureArt.buildingVegetableSlicer_T1), 4 },
        { nameof(StructureArt.buildingFruitSlicer_T1), 4 }, { nameof(StructureArt.buildingAssemblingMachineTier1), 4 },
        { nameof(StructureArt.buildingDrillTier1), 4 }, { nameof(StructureArt.buildingStoneDrill_T1), 4 },
        { nameof(StructureArt.buildingGroundSandDrill_T1), 4 }, { nameof(StructureArt.buildingWoodCuter_T1), 4 },
        { nameof(StructureArt.buildingBushesHarvester_T1), 4 }, { nameof(StructureArt.buildingCactusHarvester_T1), 4 },
        { nameof(StructureArt.buildingVegetFruitHarvester_T1), 4 }, { nameof(StructureArt.buildingTreeFruitHarvester_T1), 4 },
        { nameof(StructureArt.appleHarvesters), 4 }, { nameof(StructureArt.orangeHarvesters), 4 }, { nameof(StructureArt.cocosHarvesters), 4 },
        { nameof(StructureArt.carrotHarvesters), 4 }, { nameof(StructureArt.tomatoHarvesters), 4 }, { nameof(StructureArt.cornHarvesters), 4 },
        { nameof(StructureArt.watermelonHarvesters), 4 }, { nameof(StructureArt.beetHarvesters), 4 },
        { nameof(StructureArt.redBerriesHarvesters), 4 }, { nameof(StructureArt.blueBerriesHarvesters), 4 },
        { nameof(StructureArt.turretSprites360), 8 }, { nameof(StructureArt.buildingContainerGarbage), 2 },
        { nameof(StructureArt.electricIndicators), 3 }, { nameof(StructureArt.robotIcons), 2 }, { nameof(StructureArt.damageIcons), 3 },
        { nameof(StructureArt.pointersToOres), 4 },
        { nameof(StructureArt.buildingCraftTerminalTier1), 1 }, { nameof(StructureArt.buildingTeleporterTier1), 1 },
        { nameof(StructureArt.buildingChestTier1), 1 }, { nameof(StructureArt.buildingCapsuleTier1), 1 },
        { nameof(StructureArt.buildingPlayerSpawner), 1 }, { nameof(StructureArt.buildingElectricLapTier1), 1 },
        { nameof(StructureArt.buildingBioGeneratorTier1), 1 }, { nameof(StructureArt.buildingEnemySpawnerL1), 1 },
        { nameof(StructureArt.buildingTurel_T1), 1 }, { nameof(StructureArt.buildingSpawnerOfPlayersUnits), 1 },
    };

    [Theory]
    [MemberData(nameof(TemplateArrays))]
    public void Every_array_holds_its_variants_as_distinct_real_pictures(string array, int variants)
    {
        // The array is fetched as a public static field by its nameof string, so the cast also
        // fails the test if the field holds something other than sprites.
        var sprites = (Sprite[])typeof(StructureArt).GetField(array)!.GetValue(null)!;

        Assert.Equal(variants, sprites.Length);
        Assert.All(sprites, s => Assert.True(OpaqueCount(s) > 40, $"{s.name} is blank."));
        // A picture copied into two slots lowers the distinct count, so four slots with one repeat
        // give 3 and fail.
        Assert.Equal(variants, sprites.Select(Hash).Distinct().Count());
    }

    [Fact]
    public void Buildings_stand_on_their_block_centre()
    {
        // The group names are a filter, so a table whose group is renamed drops out of this check
        // without failing it.
        foreach (ArtTables.Table t in StructureTables.All().Where(t => t.group is "Belts" or "Turns" or "Logistics" or "Machines" or "Extractors"))
            foreach (Sprite s in t.sprites)
            {
                Assert.Equal(BuildingCanvas.Width, s.image.width);
                Assert.Equal(0.5f, s.pivot.x);
                // The block's centre sits 17 px above the bottom row: half a block and one spare pixel.
                Assert.Equal(17f, s.pivot.y * s.image.height, 3);
            }
    }

    [Fact]
    public void The_empty_turret_differs_from_every_direction()
    {
        string empty = Hash(StructureArt.turretNoAmmoSpr);

        Assert.DoesNotContain(empty, StructureArt.turretSprites360.Select(Hash));
    }

    public static TheoryData<int> BeltVariants => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 };

    [Theory]
    [MemberData(nameof(BeltVariants))]
    public void A_belt_scrolls_and_marks_its_exit_in_yellow_and_its_entry_with_the_comb(int variant)
    {
        Sprite[] frames = StructureArt.conveyorFrames[variant];
        var (inDir, outDir) = BeltPainter.Variants[variant];
        // Directions describe travel, so an item heading inDir comes in through the opposite side,
        // two quarter turns away. For inDir 3 this passes 5, so Facing has to accept values above
        // 3.
        Vec2 exit = EdgeMidpoint(outDir), entry = EdgeMidpoint(inDir + 2);

        Assert.Equal(BeltPainter.FrameCount, frames.Length);
        Assert.Equal(frames.Length, frames.Select(Hash).Distinct().Count());
        foreach (Sprite frame in frames)
        {
            // All yellow pixels are averaged into one point, so a few stray ones near the entry
            // are tolerated while the bulk lies towards the exit.
            Vec2 yellow = Centroid(frame, IsYellow);
            Assert.True(Vec2.Distance(yellow, exit) < Vec2.Distance(yellow, entry),
                $"{frame.name}: the yellow marks sit nearer the entry ({yellow}) than the exit {exit}.");
        }
    }

    [Fact]
    public void Each_turn_piece_is_the_one_the_belt_turning_rules_ask_for()
    {
        // Sender's exit direction, target's direction -> replacement piece.
        var table = new (int inDir, int outDir, int piece)[] { (0, 1, 8), (0, 3, 7), (1, 2, 9), (1, 0, 6), (2, 3, 10), (2, 1, 5), (3, 0, 11), (3, 2, 4) };

        // The eight turns cover pieces 4 to 11 once each and the loop below covers the straight
        // pieces 0 to 3. Reordering BeltPainter.Variants therefore breaks this test even if the
        // pictures stay right.
        foreach (var (inDir, outDir, piece) in table)
            Assert.Equal((inDir, outDir), BeltPainter.Variants[piece]);
        for (int d = 0; d < 4; d++)
            Assert.Equal((d, d), BeltPainter.Variants[d]);
    }

    public static TheoryData<string> RookStates => new()
    {
        "rook_idle_up", "rook_idle_down", "rook_walk_up", "rook_walk_down",
        "battle_rook_idle_up", "battle_rook_idle_down", "battle_rook_walk_up", "battle_rook_walk_down",
        "healer_rook_idle_up", "healer_rook_idle_down", "healer_rook_walk_up", "healer_rook_walk_down",
    };

    [Theory]
    [MemberData(nameof(RookStates))]
    public void Every_state_name_has_frames_and_walks_step(string state)
    {
        SpriteAnimation? a = StructureArt.RookAnimation(state);

        Assert.NotNull(a);
        Assert.True(a.frames.Length >= 4);
        Assert.True(a.frames.Select(Hash).Distinct().Count() > 1, $"{state} never moves.");
        // The equality works both ways: a walk without a step event fails, and so does an idle
        // state that carries one.
        Assert.Equal(state.Contains("walk"), a.events.Any(e => e.methodName == RookAnimations.StepEvent));
    }

    [Fact]
    public void Explosions_play_once_and_burn_out()
    {
        foreach (SpriteAnimation e in new[] { StructureArt.explosion, StructureArt.explosionMini, StructureArt.explosion2 })
        {
            Assert.False(e.loop);
            Assert.True(e.frames.Length >= 6);
            // The last frame is compared with the middle one, index 3 of 6, because the test asks
            // for shrinkage after the middle and leaves the opening frames free to grow.
            Assert.True(OpaqueCount(e.frames[^1]) < OpaqueCount(e.frames[e.frames.Length / 2]), $"{e.name} does not fade at the end.");
        }
    }

    [Fact]
    public void Painting_again_gives_the_same_pixels()
    {
        // Each line compares a library picture with a newly painted one, so randomness that varies
        // between calls would show. The painter arguments must match those behind the library's
        // picture; changing a size or material there means changing it here too.
        Assert.Equal(Hash(StructureArt.conveyorFrames[9][2]), Hash(BeltPainter.Frames()[9][2]));
        Assert.Equal(Hash(StructureArt.buildingForgeTier1[1]), Hash(MachinePainter.Forge(1)));
        Assert.Equal(Hash(StructureArt.turretSprites360[5]), Hash(CombatBuildingPainter.Turret(5)));
        Assert.Equal(Hash(StructureArt.explosionFrames[3]), Hash(EffectPainter.Explosion("explosion", 56, 8, Botworks.Game.Content.Art.Painting.Materials.Fire, Botworks.Game.Content.Art.Painting.Materials.Coal, 3)[3]));
    }

    [Fact]
    public void Particle_looks_reach_the_effect()
    {
        var scene = new Botworks.Platform.Scenes.Scene();
        ParticleEffect fx = scene.CreateObject("fx").AddBehaviour<ParticleEffect>();

        StructureArt.teleporterSendingFX.ApplyTo(fx);

        // Checks for the same sprite object, not merely an equal picture.
        Assert.Same(StructureArt.energySpark, fx.sprite);
        Assert.Equal(StructureArt.teleporterSendingFX.rate, fx.rate);
        Assert.Equal(StructureArt.teleporterSendingFX.offset, fx.emissionOffset);
    }

    /// <summary>Where the side of the block towards <paramref name="direction"/> is, in image pixels (y down).</summary>
    private static Vec2 EdgeMidpoint(int direction)
    {
        // Projects the grid direction onto the isometric picture: x - y moves sideways and x + y
        // moves up, hence the subtraction in y-down pixels. A forward of (1, 0) lands UnitX right
        // of and UnitY above the block centre, which lies 17 px from the bottom.
        Vec2 f = new Facing(direction).forward;
        return new Vec2(BuildingCanvas.Width / 2f + (f.x - f.y) * IsoModel.UnitX,
            StructureArt.conveyorFrames[0][0].image.height - 17f - (f.x + f.y) * IsoModel.UnitY);
    }

    /// <summary>
    /// Reads alpha from the top byte, then blue, green and red down to the lowest byte. Shifts bind
    /// tighter than the masks and comparisons, so p &gt;&gt; 8 &amp; 255 isolates green. Strong red
    /// and green with weak blue passes; a pixel that is not fully opaque does not.
    /// </summary>
    private static bool IsYellow(uint p) => p >> 24 == 255 && (p & 255) > 190 && (p >> 8 & 255) > 140 && (p >> 16 & 255) < 110;

    private static Vec2 Centroid(Sprite s, Func<uint, bool> pick)
    {
        float x = 0, y = 0;
        int n = 0;
        for (int j = 0; j < s.image.height; j++)
            for (int i = 0; i < s.image.width; i++)
                if (pick(s.image.Get(i, j)))
                {
                    // Half a pixel is added to measure from pixel centres, in the same continuous
                    // coordinates EdgeMidpoint uses.
                    x += i + 0.5f;
                    y += j + 0.5f;
                    n++;
                }
        // Without a match the average would be 0 / 0, so the test stops here with the sprite's
        // name instead of comparing NaN.
        Assert.True(n > 0, $"{s.name} has no such pixels.");
        return new Vec2(x / n, y / n);
    }

    [Fact]
    public void The_wire_range_ring_is_painted_at_the_true_reach_around_a_clear_middle()
    {
        Sprite ring = StructureArt.wireRangeRing;
        PixelImage image = ring.image;
        float centre = image.width / 2f;
        // Turns each flat, row-by-row index back into a column (remainder) and a row (quotient),
        // then keeps the distance from the middle. One centre value serves both axes, so the image
        // has to be square.
        float[] opaqueRadii = Enumerable.Range(0, image.pixels.Length)
            .Where(i => image.pixels[i] >> 24 >= 128)
            .Select(i => Vec2.Distance(new Vec2(i % image.width + 0.5f, i / image.width + 0.5f), new Vec2(centre, centre)))
            .ToArray();

        // The reach is 9 world units, at 25 pixels a unit; the dashes run all the way round.
        Assert.Equal(18f, ring.size.x, 0.1f);
        Assert.Equal(new Vec2(0.5f, 0.5f), ring.pivot);
        // The reach is 9 * 25 = 225 px. Together the two ranges confine the opaque pixels to a
        // band at most 4 px wide, ending at that radius give or take half a pixel.
        Assert.InRange(opaqueRadii.Min(), 221.5f, 225f);
        Assert.InRange(opaqueRadii.Max(), 222.5f, 225.5f);
        // The circumference is about 1414 px, so the dashes must hold more opaque pixels than an
        // unbroken line one pixel wide.
        Assert.True(opaqueRadii.Length > 2f * MathF.PI * 225f);
        // Half the length plus half a row is the middle pixel when the side is even: at 450 by
        // 450, index 101250 + 225 is row 225, column 225. An odd side would land on the edge of
        // the picture.
        Assert.True(image.pixels[image.pixels.Length / 2 + image.width / 2] >> 24 < 32);
    }

    private static int OpaqueCount(Sprite s) => s.image.pixels.Count(p => p >> 24 >= 128);

    private static string Hash(Sprite s)
    {
        // BlockCopy counts bytes, and each packed pixel takes four. The width is appended because
        // the flat array has no shape: the same 16 values could be a 4 by 4 or a 2 by 8 picture.
        var bytes = new byte[s.image.pixels.Length * 4];
        Buffer.BlockCopy(s.image.pixels, 0, bytes, 0, bytes.Length);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes)) + s.image.width;
    }
}
