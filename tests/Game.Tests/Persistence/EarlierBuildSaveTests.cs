using System.Globalization;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Persistence;
using Botworks.Game.Persistence.Records;

namespace Botworks.Game.Tests.Persistence;

/// <summary>
/// Worlds saved by earlier builds of the game come back whole: every block, building, container stack, upper object
/// and enemy, the robot, its inventory and the tips. The files were played and saved by those builds, unchanged since.
/// </summary>
public sealed class EarlierBuildSaveTests : IDisposable
{
    private readonly string _dataDir = SavedGame.NewDataDir();

    public void Dispose() => SavedGame.RemoveDataDir(_dataDir);

    [Theory]
    // Build 55a2b68 (the machines demo, seed 13): turrets, robot spawners with their stock, the teleporter, a drill,
    // cleaner, forge and generator at work with ore, coal and logs, press, saw, slicers, harvesters, enemies.
    [InlineData("machines-base.bin")]
    // Build b173d98, before enemies were saved (the inventory demo, seed 1): a chest with stones, a full inventory.
    [InlineData("filled-chest.bin")]
    public void A_world_saved_by_an_earlier_build_continues_with_nothing_lost(string fixture)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Persistence", "Fixtures", fixture));
        WorldSaveRecord before = WorldSaveReader.Read(file, SavedSectionShapes.Build());
        var game = new SavedGame(_dataDir);
        File.WriteAllBytes(SavedGame.SavePath, file);

        Assert.True(game.Continue(), game.debugText);
        WorldSaveRecord after = WorldSaveReader.Read(SavedGame.Save(), SavedSectionShapes.Build());

        Assert.Equal(Robot(before), Robot(after));
        Assert.Equal(before.inventory, after.inventory);
        Assert.Equal(before.quickSlots, after.quickSlots);
        Assert.Equal(Blocks(before), Blocks(after));
        Assert.Equal(Enemies(before), Enemies(after));
        // Today's teleporter has wire ends, which an earlier one gains on the load; no wire is lost.
        Assert.Subset(Wires(after), Wires(before));
    }

    private static HashSet<string> Wires(WorldSaveRecord world)
    {
        var wires = new HashSet<string>(StringComparer.Ordinal);
        foreach (BlockRecord block in world.blocks)
        {
            if (block.building?.electricNode is { } node)
                wires.Add(string.Create(CultureInfo.InvariantCulture, $"{block.position}: {string.Join(',', node.connectorPositions)}"));
        }
        return wires;
    }

    private static string Robot(WorldSaveRecord world) => string.Create(CultureInfo.InvariantCulture,
        $"{world.playerPosition} {world.dimension} {world.health}/{world.healthMax} {world.currentInventorySizeInItems} tips {world.showTips} {world.currentTipID} {world.timeToShow}");

    private static List<string> Blocks(WorldSaveRecord world)
    {
        var blocks = new List<string>(world.blocks.Count);
        foreach (BlockRecord block in world.blocks)
        {
            var text = new System.Text.StringBuilder(string.Create(CultureInfo.InvariantCulture, $"{block.position} {block.myBiom}/{block.myGlobalBiom}"));
            if (block.upperObject is { } upper)
            {
                text.Append(CultureInfo.InvariantCulture,
                    $" {upper.myObjectID} {upper.resourcesCount}/{upper.collectableResourcesCount}/{upper.machineableResourcesCount} {upper.growth}");
            }
            if (block.building is { } building)
            {
                text.Append(CultureInfo.InvariantCulture, $" {building.createdFromItemID}:{building.variantIndex} {building.health}");
                if (building.container != null)
                    text.AppendJoin(',', building.container.stacks);
                if (building.bioGenerator is { } generator)
                    text.Append(CultureInfo.InvariantCulture, $" burns {generator.time} {generator.generateTime}");
                if (building.forge is { } forge)
                    text.Append(CultureInfo.InvariantCulture, $" forge {forge.burningTime} {forge.isBurning} {forge.itemInProcess}");
                text.Append(CultureInfo.InvariantCulture, $" {building.cleaner?.itemInProcess} {building.saw?.itemInProcess} {building.press?.itemInProcess}");
            }
            blocks.Add(text.ToString());
        }
        blocks.Sort(StringComparer.Ordinal);
        return blocks;
    }

    private static List<EnemyRecord> Enemies(WorldSaveRecord world) =>
        world.enemies.SelectMany(d => d.groups).SelectMany(g => g.enemies).OrderBy(e => e.position.x).ThenBy(e => e.position.y).ToList();
}
