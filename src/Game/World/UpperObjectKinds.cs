/*
 * Holds, for each ObjectID, the traits that UpperObjectCtrl.SetSpriteByObjectID applies: family,
 * collision, layer, translucency, drawing order and sway. Build fills the table once, from a few
 * shared templates that Set copies into the slots of the listed ids. Callers check IsKnown before
 * Of, because Of indexes the table directly.
 */
using Botworks.Game.Foundation;

namespace Botworks.Game.World;

/// <summary>The kind table of upper objects, indexed by <see cref="ObjectID"/>.</summary>
public static class UpperObjectKinds
{
    private static readonly UpperObjectKind[] _byId = Build();

    /// <summary>
    /// Throws for an id outside the table. The result is a copy, so changing it leaves the table
    /// alone.
    /// </summary>
    public static UpperObjectKind Of(ObjectID id) => _byId[(int)id];

    /// <summary>
    /// The enum's lenght member serves as the count, so it is not itself a known id.
    /// </summary>
    public static bool IsKnown(ObjectID id) => id >= 0 && id < ObjectID.lenght;

    private static UpperObjectKind[] Build()
    {
        // A slot that no Set call fills keeps the default value, with every flag false, yet
        // IsKnown still accepts its id. A new ObjectID therefore needs an entry below.
        var kinds = new UpperObjectKind[(int)ObjectID.lenght];
        // The flags after the family are, in order, collision, walkable layer, translucent, flat
        // on ground and sways.
        var foreground = new UpperObjectKind(GlobalObjectType.ForegroundBlock, true, false, true, false, false);
        var tree = new UpperObjectKind(GlobalObjectType.Tree, true, false, true, false, false);
        var palm = new UpperObjectKind(GlobalObjectType.Palm, true, false, true, false, false);
        var culturesTree = new UpperObjectKind(GlobalObjectType.CulturesTree, true, false, true, false, false);
        // Ore keeps its collision shape but moves to the walkable layer, and being flat gives its
        // sprite sorting order 0.
        var ore = new UpperObjectKind(GlobalObjectType.Ore, true, true, false, true, false);
        var stone = new UpperObjectKind(GlobalObjectType.Stone, true, false, false, false, false);
        var bushes = new UpperObjectKind(GlobalObjectType.Bushes, true, false, false, false, false);
        // Without collision, ApplyShape switches the collider off.
        var grass = new UpperObjectKind(GlobalObjectType.Grass, false, false, false, false, false);
        var fieldCrop = new UpperObjectKind(GlobalObjectType.Crops, true, true, false, false, false);
        // The with expression copies the struct, so fieldCrop itself stays still.
        var swayingCrop = fieldCrop with { sways = true };

        Set(kinds, foreground, ObjectID.SandBlockDesert, ObjectID.SandBlock, ObjectID.GroundBlockJungle, ObjectID.GroundBlockGrassland, ObjectID.GroundBlockTundra);
        Set(kinds, tree, ObjectID.GrasslandTree, ObjectID.TundraTree, ObjectID.JungleTree, ObjectID.DesertTree);
        Set(kinds, new UpperObjectKind(GlobalObjectType.Cactus, true, false, false, false, false), ObjectID.DesertCactus);
        Set(kinds, palm, ObjectID.DesertPalm, ObjectID.JunglePalm, ObjectID.CocoPalm);
        Set(kinds, culturesTree, ObjectID.OrangeTree, ObjectID.AppleTree);
        // Quartz stands up from the sand, so it is drawn sorted like the other objects.
        Set(kinds, ore with { flatOnGround = false }, ObjectID.DesertQuarz);
        Set(kinds, ore, ObjectID.OreGold, ObjectID.OreAluminium, ObjectID.OreIron, ObjectID.OreCooper, ObjectID.OreCoal);
        Set(kinds, stone, ObjectID.DesertStone, ObjectID.GrasslandStone, ObjectID.JungleStone, ObjectID.TundraStone);
        Set(kinds, bushes, ObjectID.JungleBushes, ObjectID.GrasslandBushes, ObjectID.TundraBushes, ObjectID.DesertBushes);
        Set(kinds, new UpperObjectKind(GlobalObjectType.Bambuk, true, true, false, false, false), ObjectID.JungleBambuk);
        Set(kinds, grass, ObjectID.Lilypad, ObjectID.TundraGrass, ObjectID.DesertGrass, ObjectID.GrasslandGrass, ObjectID.JungleGrass);
        Set(kinds, fieldCrop, ObjectID.Crops_Carrot, ObjectID.Crops_Watermelon, ObjectID.Crops_Beet);
        // The walkable layer holds only until ripeness for berries and the two bush crops, which
        // GenerateResourcesCount then moves to the solid layer.
        Set(kinds, swayingCrop, ObjectID.Crops_Tomato, ObjectID.Crops_Corn, ObjectID.Crops_RedBerries, ObjectID.Crops_BlueBerries,
            ObjectID.Crops_BushesGrassland, ObjectID.Crops_BushesJungle);
        return kinds;
    }

    /// <summary>
    /// Writes into the caller's array; if an id is listed twice, the later call wins.
    /// </summary>
    private static void Set(UpperObjectKind[] kinds, UpperObjectKind kind, params ObjectID[] ids)
    {
        foreach (ObjectID id in ids)
            kinds[(int)id] = kind;
    }
}
