using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Guidance;

/// <summary>Finds what a tip points at in the world: the teleporter, the crafting terminal, an ore near the base.</summary>
public static class TipMarks
{
    /// <summary>An ore farther than this from the teleporter is not near the base, and is not marked.</summary>
    public const float OreReachFromTeleporter = 20f;

    private const float FarAway = 999999f;

    private static readonly List<BuildigInfoCtrl> Buildings = new();
    private static readonly List<UpperObjectCtrl> Objects = new();
    private static readonly List<TipArrowCtrl> Arrows = new();

    static TipMarks()
    {
        GameState.Register(ResetStatics);
    }

    /// <summary>Shows or hides the bobbing arrow of the first building of a kind (previews left out).</summary>
    public static void SetBuildingArrow(Scene scene, ItemID kind, bool show)
    {
        BuildigInfoCtrl? building = FirstBuilding(scene, kind);
        TipArrowCtrl? arrow = building == null ? null : building.GetBehaviourInChildren<TipArrowCtrl>(true);
        if (arrow != null)
            arrow.gameObject.SetActive(show);
    }

    /// <summary>Hides every bobbing arrow: tips were switched off.</summary>
    public static void RemoveEveryArrow(Scene scene)
    {
        Arrows.Clear();
        scene.FindAll(Arrows);
        for (int i = 0; i < Arrows.Count; i++)
            Arrows[i].gameObject.SetActive(false);
        Arrows.Clear();
        TipScreenArrow.Hide();
    }

    /// <summary>
    /// The arrow (made on first need) of the ore of kind <paramref name="oreID"/> nearest to <paramref name="from"/>,
    /// hidden ones included; none when there is no teleporter or that ore lies <see cref="OreReachFromTeleporter"/>
    /// or farther from it.
    /// </summary>
    public static SceneObject? ArrowOfClosestOre(Scene scene, ObjectID oreID, Vec2 from)
    {
        UpperObjectCtrl? closest = null;
        float best = FarAway;
        Objects.Clear();
        scene.FindAll(Objects, includeInactive: true);
        for (int i = 0; i < Objects.Count; i++)
        {
            UpperObjectCtrl ore = Objects[i];
            if (ore.myGlobalType != GlobalObjectType.Ore || ore.myObjectID != oreID)
                continue;
            float distance = Vec2.Distance(ore.transform.position, from);
            if (distance < best)
            {
                best = distance;
                closest = ore;
            }
        }
        Objects.Clear();
        BuildigInfoCtrl? teleporter = FirstBuilding(scene, ItemID.TeleporterTier1);
        if (closest == null || teleporter == null
            || Vec2.Distance(closest.transform.position, teleporter.transform.position) >= OreReachFromTeleporter)
            return null;
        return closest.MadeTipArrow();
    }

    public static BuildigInfoCtrl? FirstBuilding(Scene scene, ItemID kind)
    {
        Buildings.Clear();
        scene.FindAll(Buildings);
        BuildigInfoCtrl? found = null;
        for (int i = 0; i < Buildings.Count && found == null; i++)
        {
            if (Buildings[i].createdFromItemID == kind && !Buildings[i].isGhost)
                found = Buildings[i];
        }
        Buildings.Clear();
        return found;
    }

    private static void ResetStatics()
    {
        Buildings.Clear();
        Objects.Clear();
        Arrows.Clear();
    }
}
