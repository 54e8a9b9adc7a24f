/*
 * Checks the templates from which buildings are made, using the lookup by item and the objects
 * built from it. The broad tests go through every item or every variant; the narrower ones look
 * inside the underground belt and the crafting terminal. The last test builds a few known
 * buildings and reads the JSON report back to compare it with them.
 */
using System.Text.Json;
using Botworks.Game.Buildings;
using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Logistics;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Every building kind's templates: present for exactly the placeable items, each one built and run.</summary>
public sealed class BuildingTemplateTests
{
    /// <summary>
    /// Seeds are left out, as PlacementRules.IsSeed answers for them. A new placeable kind has to
    /// be added here, or the template check fails on it and the build test passes it by.
    /// </summary>
    private static readonly ItemID[] Placeable =
    {
        ItemID.BioGeneratorTier1, ItemID.CleanerTier1, ItemID.ConveyorBeltTier1, ItemID.ElectricStolbTier1, ItemID.OreDrillTier1,
        ItemID.SpliterTier1, ItemID.MergerTier1, ItemID.UndergConveyorTier1, ItemID.ChestTier1, ItemID.CraftTerminalTier1,
        ItemID.TeleporterTier1, ItemID.CapsuleTier1, ItemID.SawMachineTier1, ItemID.ForgeTier1, ItemID.AssemblingMachineT1,
        ItemID.PressMachineT1, ItemID.EnemySpawnerL1, ItemID.PlayerSpawner, ItemID.Turel_T1, ItemID.ContainerGarbage,
        ItemID.PlayersUnitsSpawner, ItemID.WoodCuter_T1, ItemID.StoneDrill_T1, ItemID.GroundSandDrill_T1, ItemID.BushesHarvester_T1,
        ItemID.CactusHarvester_T1, ItemID.VegetableSlicer_T1, ItemID.FruitSlicer_T1, ItemID.VegetableAndFruitHarvester_T1,
        ItemID.FruitOnTreeHarvester_T1,
    };

    [Fact]
    public void Exactly_the_building_items_and_the_seeds_have_templates()
    {
        using var world = new BuildingWorld();
        // The enum's lenght member serves as the end of the range and is not tested itself.
        for (ItemID item = 0; item < ItemID.lenght; item++)
        {
            bool expected = Array.IndexOf(Placeable, item) >= 0 || PlacementRules.IsSeed(item);
            // Fails both ways, for a missing template and for one too many, and names the item.
            Assert.True(expected == (world.placement.GetBuildingTemplatesByItemID(item) != null), item.ToString());
        }
        Assert.Null(world.placement.GetBuildingTemplatesByItemID(ItemID.NOONE));
        Assert.Same(world.placement.upperObject, world.placement.GetBuildingTemplatesByItemID(ItemID.SeedsBushes));
    }

    // Every variant is built on its own block and runs for a while: it knows its item and its own index, stands
    // at full health without a bar, and nothing throws.
    [Fact]
    public void Every_template_of_every_kind_is_built_on_a_block_and_runs()
    {
        using var world = new BuildingWorld();
        var built = new List<(ItemID item, int variant, BuildigInfoCtrl building)>();
        int slot = 0;
        foreach (ItemID item in Placeable)
        {
            ObjectTemplate[] templates = world.placement.GetBuildingTemplatesByItemID(item)!;
            for (int v = 0; v < templates.Length; v++, slot++)
            {
                // The slot number runs on across kinds and fills a grid of twelve to a row, so no
                // two buildings share a block: slot 13 is column 1 of row 1, at (-16.2, -14.08).
                Vec2 at = new(-19.8f + slot % 12 * 3.6f, -16.64f + slot / 12 * 2.56f);
                built.Add((item, v, GeneratorCtrl.CreateBuildingAtHitByItemID(world.BlockAt(at), item, v)));
            }
        }
        world.world.Frames(10);

        foreach ((ItemID item, int variant, BuildigInfoCtrl building) in built)
        {
            string what = $"{item} {variant}";
            Assert.True(building.createdFromItemID == item, what);
            Assert.True(building.variantIndex == variant, what);
            // An empty garbage container removes itself in its first frame, so only its item and
            // index, still readable afterwards, are checked.
            if (item == ItemID.ContainerGarbage)
                continue;
            Assert.True(building != null, what);
            Assert.True(building.health == building.maxHealth, what);
            Assert.False(building.enemyHealthIndicator!.activeSelf, what);
            Assert.True(building.sprite!.sprite != null, what);
        }
    }

    /// <summary>
    /// The end parts are variants 4 to 7, shifted by one against the entries: entry 0 takes 7, and
    /// entries 1 to 3 take 4 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    public void An_underground_entry_carries_its_end_part_two_blocks_ahead(int entry, int endVariant)
    {
        using var world = new BuildingWorld();
        ObjectTemplate[] templates = world.placement.GetBuildingTemplatesByItemID(ItemID.UndergConveyorTier1)!;
        Assert.Equal(8, templates.Length);

        SceneObject made = world.scene.Instantiate(templates[entry], Vec2.zero);

        UndergConveyorCtrl underground = made.GetBehaviour<UndergConveyorCtrl>()!;
        Assert.False(underground.isEndPart);
        BuildigInfoCtrl end = underground.bInfoEndPart!;
        Assert.Equal(endVariant, end.variantIndex);
        Assert.True(end.GetBehaviour<UndergConveyorCtrl>()!.isEndPart);
        // The entry was made at the origin, so the end's position is the offset itself.
        Assert.Equal(GhostVariants.BeltSteps[entry] * 2f, (Vec2)end.transform.position);
        // The end's sprite is listed with the entry's sub-sprites, which ties its drawing to the
        // entry.
        Assert.Contains(end.sprite!, made.GetBehaviour<BuildigInfoCtrl>()!.subSpritesToDissable);
    }

    [Fact]
    public void A_crafting_terminal_carries_its_job_its_container_and_its_two_sounds()
    {
        using var world = new BuildingWorld();
        SceneObject made = world.scene.Instantiate(world.placement.GetBuildingTemplatesByItemID(ItemID.CraftTerminalTier1)![0], Vec2.zero);

        CraftingTerminalCtrl terminal = made.GetBehaviour<CraftingTerminalCtrl>()!;
        Assert.Same(made.GetBehaviour<ContainerItemCtrl>(), terminal.container);
        // The two sounds need separate sources; the assembling one loops.
        Assert.True(terminal.audSrc != null && terminal.audSrcAssembling != null && terminal.audSrc != terminal.audSrcAssembling);
        Assert.True(terminal.audSrcAssembling!.loop);
    }

    [Fact]
    public void The_report_counts_the_buildings_by_kind_and_lists_each_with_its_block_health_and_what_it_carries()
    {
        using var world = new BuildingWorld("ChestTier1:2 _ _");
        BuildigInfoCtrl chest = world.Build(ItemID.ChestTier1, new Vec2(1.8f, 0f));
        // Health and contents are set on the first building so that list entry 0 has values to
        // compare.
        chest.health = 90;
        chest.myItemsContainer!.itemsList.Add(new InventoryFeedItem(7, ItemID.Wires, FeedItemFromType.NOONE));
        world.Build(ItemID.ChestTier1, new Vec2(3.6f, 0f));
        world.Build(ItemID.ElectricStolbTier1, new Vec2(0.9f, 0.64f));
        ConveyorCtrl belt = world.Build(ItemID.ConveyorBeltTier1, new Vec2(-1.8f, 0f)).RequireBehaviour<ConveyorCtrl>();
        // Puts the ore straight onto the belt, so no machine has to feed it.
        belt.AddItemWithoutChecking(ItemID.OreIron, 0.5f);
        world.Select(0);

        using var stream = new MemoryStream();
        // The writer is disposed at the end of this inner using, which flushes the JSON into the
        // stream before the bytes are read.
        using (var json = new Utf8JsonWriter(stream))
            new BuildingsReportSection().Write(json);
        using JsonDocument report = JsonDocument.Parse(stream.ToArray());

        JsonElement root = report.RootElement;
        // Three kinds in four buildings; the chests in the quick slot, though selected, must not
        // be counted.
        Assert.Equal(4, root.GetProperty("count").GetInt32());
        Assert.Equal(2, root.GetProperty("countByKind").GetProperty("ChestTier1").GetInt32());
        Assert.Equal(1, root.GetProperty("countByKind").GetProperty("ElectricStolbTier1").GetInt32());
        JsonElement first = root.GetProperty("list")[0];
        Assert.Equal("ChestTier1", first.GetProperty("kind").GetString());
        Assert.Equal(1.8, first.GetProperty("block").GetProperty("x").GetDouble(), 3);
        Assert.Equal(90, first.GetProperty("health").GetInt32());
        JsonElement stack = Assert.Single(first.GetProperty("contents").EnumerateArray());
        Assert.Equal(("Wires", 7), (stack.GetProperty("item").GetString(), stack.GetProperty("count").GetInt32()));
        // The list keeps the order of building, so the belt, built last, is entry 3.
        Assert.Equal(1, root.GetProperty("list")[3].GetProperty("itemsOnBelt").GetInt32());
    }
}
