/*
 * Lists the painted art as rows of group, name and pictures, in a fixed order that keeps each
 * group together. Most rows hand out an ArtLibrary array directly under its field name, while rows
 * that gather several sources are put together by Frames, Controls and Join. Reading the library's
 * fields makes it paint its art if nothing has used it yet, so the first call to All can be far
 * slower than later ones. Rows are written by hand: a table added to ArtLibrary shows up only once
 * it gets a row here.
 */
using Botworks.Platform.Drawing;

namespace Botworks.Game.Content.Art;

/// <summary>The sprite tables of <see cref="ArtLibrary"/> by name and group, for the gallery and for checks.</summary>
public static class ArtTables
{
    /// <summary>
    /// Record equality compares the sprites array by reference, not picture by picture. Two calls
    /// of All therefore give equal rows for a table such as carrots, whose array is the library's
    /// own, but unequal rows for controls, whose array is built anew each time.
    /// </summary>
    public sealed record Table(string group, string name, Sprite[] sprites);

    /// <summary>
    /// Builds a new list on every call, so a caller that needs it repeatedly should keep the
    /// result. The rows named with nameof share their arrays with ArtLibrary, and writing into one
    /// would change the art the game itself uses. Those names follow a rename of the field; the
    /// Robot and Controls names are plain text, because such rows match no single table. The drone
    /// row reads indexes 0 and 1, so the drone table must hold at least two pictures or the whole
    /// call throws.
    /// </summary>
    public static IReadOnlyList<Table> All() => new Table[]
    {
        new("Ground", nameof(ArtLibrary.groundGrassland), ArtLibrary.groundGrassland),
        new("Ground", nameof(ArtLibrary.groundJungle), ArtLibrary.groundJungle),
        new("Ground", nameof(ArtLibrary.groundDesert), ArtLibrary.groundDesert),
        new("Ground", nameof(ArtLibrary.groundArctic), ArtLibrary.groundArctic),
        new("Ground", nameof(ArtLibrary.groundSandBlocks), ArtLibrary.groundSandBlocks),
        new("Ground", nameof(ArtLibrary.groundGryadka), ArtLibrary.groundGryadka),
        new("Ground", nameof(ArtLibrary.waterBlocks), ArtLibrary.waterBlocks),
        new("Ground", nameof(ArtLibrary.waterColdedBlocks), ArtLibrary.waterColdedBlocks),
        new("Cover", nameof(ArtLibrary.grassGrassland), ArtLibrary.grassGrassland),
        new("Cover", nameof(ArtLibrary.grassJungle), ArtLibrary.grassJungle),
        new("Cover", nameof(ArtLibrary.grassDesert), ArtLibrary.grassDesert),
        new("Cover", nameof(ArtLibrary.grassTundra), ArtLibrary.grassTundra),
        new("Cover", nameof(ArtLibrary.JungleWaterLilypad), ArtLibrary.JungleWaterLilypad),
        new("Cover", nameof(ArtLibrary.foregroundGrassland), ArtLibrary.foregroundGrassland),
        new("Cover", nameof(ArtLibrary.foregroundJungle), ArtLibrary.foregroundJungle),
        new("Cover", nameof(ArtLibrary.foregroundArctic), ArtLibrary.foregroundArctic),
        new("Cover", nameof(ArtLibrary.foregroundDesert), ArtLibrary.foregroundDesert),
        new("Cover", nameof(ArtLibrary.foregroundSand), ArtLibrary.foregroundSand),
        new("Trees", nameof(ArtLibrary.GrasslandTrees), ArtLibrary.GrasslandTrees),
        new("Trees", nameof(ArtLibrary.appleTree1), ArtLibrary.appleTree1),
        new("Trees", nameof(ArtLibrary.orangeTree1), ArtLibrary.orangeTree1),
        new("Trees", nameof(ArtLibrary.cocoPalmTree1), ArtLibrary.cocoPalmTree1),
        new("Trees", nameof(ArtLibrary.jungleTrees), ArtLibrary.jungleTrees),
        new("Trees", nameof(ArtLibrary.JunglePalms), ArtLibrary.JunglePalms),
        new("Trees", nameof(ArtLibrary.DesertPalms), ArtLibrary.DesertPalms),
        new("Trees", nameof(ArtLibrary.TundraTrees1), ArtLibrary.TundraTrees1),
        new("Trees", nameof(ArtLibrary.DesertDryTree1), ArtLibrary.DesertDryTree1),
        new("Plants", nameof(ArtLibrary.DesertCactus1), ArtLibrary.DesertCactus1),
        new("Plants", nameof(ArtLibrary.bambukJungle), ArtLibrary.bambukJungle),
        new("Plants", nameof(ArtLibrary.bushesGrassland), ArtLibrary.bushesGrassland),
        new("Plants", nameof(ArtLibrary.bushesJungle), ArtLibrary.bushesJungle),
        new("Plants", nameof(ArtLibrary.bushesTundra), ArtLibrary.bushesTundra),
        new("Plants", nameof(ArtLibrary.bushesDesert), ArtLibrary.bushesDesert),
        new("Plants", nameof(ArtLibrary.carrots), ArtLibrary.carrots),
        new("Plants", nameof(ArtLibrary.tomatos), ArtLibrary.tomatos),
        new("Plants", nameof(ArtLibrary.corns), ArtLibrary.corns),
        new("Plants", nameof(ArtLibrary.watermelons), ArtLibrary.watermelons),
        new("Plants", nameof(ArtLibrary.beets), ArtLibrary.beets),
        new("Plants", nameof(ArtLibrary.redBerries), ArtLibrary.redBerries),
        new("Plants", nameof(ArtLibrary.blueBerries), ArtLibrary.blueBerries),
        new("Rocks", nameof(ArtLibrary.GrasslandStones), ArtLibrary.GrasslandStones),
        new("Rocks", nameof(ArtLibrary.JungleStones), ArtLibrary.JungleStones),
        new("Rocks", nameof(ArtLibrary.DesertStones), ArtLibrary.DesertStones),
        new("Rocks", nameof(ArtLibrary.TundraStones), ArtLibrary.TundraStones),
        new("Rocks", nameof(ArtLibrary.DesertQuarz), ArtLibrary.DesertQuarz),
        new("Rocks", nameof(ArtLibrary.copperOres), ArtLibrary.copperOres),
        new("Rocks", nameof(ArtLibrary.aluminiumOres), ArtLibrary.aluminiumOres),
        new("Rocks", nameof(ArtLibrary.ironOres), ArtLibrary.ironOres),
        new("Rocks", nameof(ArtLibrary.goldOres), ArtLibrary.goldOres),
        new("Rocks", nameof(ArtLibrary.coalOres), ArtLibrary.coalOres),
        new("Items", nameof(ArtLibrary.itemIcons), ArtLibrary.itemIcons),
        new("Items", nameof(ArtLibrary.toolIcons), ArtLibrary.toolIcons),
        new("Robot", "WalkDown / WalkUp", Frames("WalkDown", "WalkUp")),
        new("Robot", "IdleDown / IdleUp", Frames("IdleDown", "IdleUp")),
        new("Robot", "player_FlyingDown / Up", Frames("player_FlyingDown", "player_FlyingUp")),
        new("Robot", "drone, health bar", new[] { ArtLibrary.drone[0], ArtLibrary.drone[1], ArtLibrary.healthBarBack, ArtLibrary.healthBarFill }),
        new("Robot", "markers", new[] { ArtLibrary.fingerIndicator, ArtLibrary.waterMarker, ArtLibrary.tipArrow }),
        new("Robot", "particles", Join(ArtLibrary.dashPuffs, ArtLibrary.jetSparks, ArtLibrary.gatheringPieces)),
        new("Controls", "controls", Controls()),
    };

    /// <summary>
    /// Puts all frames of the first animation before those of the second. Names must match the
    /// robot's states exactly, including case: PlayerAnimation returns null for an unknown one, and
    /// the null-forgiving mark does not stop the resulting exception, which would make All fail as
    /// a whole.
    /// </summary>
    private static Sprite[] Frames(string first, string second) =>
        Join(ArtLibrary.PlayerAnimation(first)!.frames, ArtLibrary.PlayerAnimation(second)!.frames);

    /// <summary>
    /// The control pictures are separate members rather than a table, so each is named here, and a
    /// new one must be added by hand to appear.
    /// </summary>
    private static Sprite[] Controls()
    {
        var c = ArtLibrary.controls;
        // The 25 single pictures come first and the pickup icons after them, so an icon's index in
        // the row is 25 plus its index in pickupIcons.
        return Join(new[]
        {
            c.joystickBase, c.joystickKnob, c.dashButton, c.fireButton, c.scannerButton, c.sprBag, c.sprGoBack, c.sprMap,
            c.sprMapBack, c.sprDev, c.sprDevBack, c.quickSlotFrame, c.quickSlotSelection, c.placeButton, c.nextVariantButton,
            c.toolButton, c.subResourceButton, c.pickupButton, c.pickupArrow, c.tipArrow, c.progressRing, c.tabInventory, c.recycleBin, c.searchIcon,
            c.lockIcon,
        }, c.pickupIcons);
    }

    /// <summary>
    /// Copies the parts one after another into a new array, leaving the sources untouched. Parts of
    /// 2 and 3 pictures give 5, with the second part at indexes 2 to 4. An empty part adds nothing;
    /// a null part throws in AddRange.
    /// </summary>
    private static Sprite[] Join(params Sprite[][] parts)
    {
        var all = new List<Sprite>();
        foreach (Sprite[] p in parts)
            all.AddRange(p);
        // Only the array is new; the sprites in it are the same objects the library holds.
        return all.ToArray();
    }
}
