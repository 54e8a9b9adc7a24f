using Botworks.Game.Buildings;
using Botworks.Game.Content.Scene;
using Botworks.Game.Foundation;
using Botworks.Game.Persistence;
using Botworks.Game.Power;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.World;

/// <summary>At the start of play every wire end joins the building it stands over, and the networks follow a frame later.</summary>
public sealed class WireReconnectionTests
{
    // Block columns of the chunk at (0, 0), and columns left of it where a loaded world keeps blocks of another chunk.
    [Theory]
    [InlineData(20, 22)]
    [InlineData(-30, -28)]
    public void Loaded_wires_reconnect_at_start_and_form_their_networks_one_frame_later(int pillarColumn, int drillColumn)
    {
        var world = new StreamingWorld();
        ElectricItemCtrl pillar = LoadedBuilding(world.scene, ItemID.ElectricStolbTier1, pillarColumn);
        ElectricItemCtrl drill = LoadedBuilding(world.scene, ItemID.OreDrillTier1, drillColumn);
        ConnectorElectricItem end = drill.connectors[1];
        end.transform.position = pillar.transform.position;

        world.StartAt(0, 0);
        bool connectedAtOnce = end.isConnected;
        int networksAtOnce = ElectricCtrl.electricByGroups.Count;
        world.Frames(1);

        Assert.True(connectedAtOnce);
        Assert.Equal(0, networksAtOnce);
        Assert.Single(ElectricCtrl.electricByGroups);
        Assert.Equal(0, pillar.MyGroupID);
        Assert.Equal(0, drill.MyGroupID);
        Assert.Equal(new[] { drill }, pillar.connectedItemsToMe);
        Assert.False(drill.connectors[0].isConnected);
    }

    /// <summary>A building on a registered block, as the save reader leaves one before the chunk exists.</summary>
    private static ElectricItemCtrl LoadedBuilding(Scene scene, ItemID kind, int column)
    {
        Vec2 at = WorldGeometry.BlockPosition(Vec2.zero, new Vec2(3f * WorldGeometry.ColumnStep, 6f * WorldGeometry.RowStep), column, 20);
        SceneObject blockGO = scene.Instantiate(WorldTemplates.Block(), at);
        SaveLoadManager.CreateModifiedBlockIfNotExists(blockGO);
        SceneObject building = scene.Instantiate(ElectricTemplates.WithElectricNode(
            new ObjectTemplate("Building").With<BuildigInfoCtrl>(b =>
            {
                b.createdFromItemID = kind;
                b.blockUnderMe = blockGO;
            }), kind), at);
        blockGO.GetBehaviour<BlockCtrl>()!.buildingOnMe = building;
        return building.GetBehaviour<ElectricItemCtrl>()!;
    }
}
