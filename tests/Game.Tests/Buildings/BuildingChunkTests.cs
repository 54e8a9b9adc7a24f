/*
 * Follows one building through the loss and return of its chunk. The chunks are spawned, a
 * building is put on a block, the chunks are destroyed and spawned again, with a scene step after
 * each change before anything is checked. The building object itself lives on throughout and is
 * found again in the rebuilt chunk by its block index.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.World;
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Tests.Buildings;

/// <summary>Buildings on registered blocks across chunk changes: hidden while their chunk is away, back with it.</summary>
public sealed class BuildingChunkTests
{
    [Theory]
    [InlineData(ItemID.CapsuleTier1, 120, false)]
    [InlineData(ItemID.CapsuleTier1, 30, true)]
    [InlineData(ItemID.ConveyorBeltTier1, 60, false)]
    public void A_building_leaves_the_screen_with_its_chunk_and_comes_back_with_it(ItemID kind, int health, bool barShown)
    {
        var world = new WorldScene(7, 0);
        // The templates are filled in before the building is created further down.
        BuildingCtrl placement = world.scene.CreateObject("Building").AddBehaviour<BuildingCtrl>();
        BuildingTemplates.FillInto(placement);
        world.generator.SpawnChunksInDimensions();
        BlockCtrl block = WorldScene.BlockAt(GeneratorCtrl.currentChunk!, 30, 50);
        // Kept from the first chunk so that the same place can be looked up in the rebuilt one.
        Vec2i index = block.myIndex;
        BuildigInfoCtrl building = GeneratorCtrl.CreateBuildingAtHitByItemID(block, kind, 0);
        building.health = (short)health;
        world.scene.Step(0.02f);

        world.generator.DestroyChunks();
        world.scene.Step(0.02f);

        // The null test is true for destroyed objects as well, so this says that the building
        // outlived its chunk.
        Assert.True(building != null);
        Assert.False(building.isVisible);
        Assert.False(building.sprite!.enabled);
        Assert.False(building.enemyHealthIndicator!.activeSelf);
        // Without a parent the building does not go down with the chunk's objects.
        Assert.True(building.transform.parent == null);

        world.generator.SpawnChunksInDimensions();
        world.scene.Step(0.02f);

        ChunkCtrl rebuilt = GeneratorCtrl.currentChunk!;
        Assert.Same(building.gameObject, rebuilt.blocks[index.x, ChunkCtrl.BuildingLayer, index.y]);
        Assert.True(building.isVisible);
        Assert.True(building.sprite.enabled);
        // The bar returns according to health: a capsule at 120 comes back without one, at 30 with
        // it.
        Assert.Equal(barShown, building.enemyHealthIndicator.activeSelf);
        Assert.Equal(health, building.health);
        Assert.Equal(kind == ItemID.ConveyorBeltTier1, block.isWalkable);
    }
}
