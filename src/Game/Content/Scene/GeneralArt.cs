using Botworks.Game.Content.Art;
using Botworks.Game.Foundation;

namespace Botworks.Game.Content.Scene;

/// <summary>Hands the painted tables to the general controller, as the editor's sprite slots would.</summary>
public static class GeneralArt
{
    public static void CopyInto(GeneralCtrl g)
    {
        g.groundGryadka = ArtLibrary.groundGryadka;
        g.groundGrassland = ArtLibrary.groundGrassland;
        g.groundJungle = ArtLibrary.groundJungle;
        g.groundDesert = ArtLibrary.groundDesert;
        g.groundArctic = ArtLibrary.groundArctic;
        g.groundSandBlocks = ArtLibrary.groundSandBlocks;
        g.waterBlocks = ArtLibrary.waterBlocks;
        g.waterColdedBlocks = ArtLibrary.waterColdedBlocks;

        g.grassGrassland = ArtLibrary.grassGrassland;
        g.grassDesert = ArtLibrary.grassDesert;
        g.grassJungle = ArtLibrary.grassJungle;
        g.grassTundra = ArtLibrary.grassTundra;
        g.foregroundSand = ArtLibrary.foregroundSand;
        g.foregroundDesert = ArtLibrary.foregroundDesert;
        g.foregroundGrassland = ArtLibrary.foregroundGrassland;
        g.foregroundArctic = ArtLibrary.foregroundArctic;
        g.foregroundJungle = ArtLibrary.foregroundJungle;

        g.GrasslandTrees = ArtLibrary.GrasslandTrees;
        g.jungleTrees = ArtLibrary.jungleTrees;
        g.JunglePalms = ArtLibrary.JunglePalms;
        g.DesertCactus1 = ArtLibrary.DesertCactus1;
        g.TundraTrees1 = ArtLibrary.TundraTrees1;
        g.DesertDryTree1 = ArtLibrary.DesertDryTree1;
        g.DesertPalms = ArtLibrary.DesertPalms;
        g.DesertQuarz = ArtLibrary.DesertQuarz;
        g.GrasslandStones = ArtLibrary.GrasslandStones;
        g.JungleStones = ArtLibrary.JungleStones;
        g.TundraStones = ArtLibrary.TundraStones;
        g.DesertStones = ArtLibrary.DesertStones;
        g.bambukJungle = ArtLibrary.bambukJungle;
        g.bushesJungle = ArtLibrary.bushesJungle;
        g.bushesGrassland = ArtLibrary.bushesGrassland;
        g.bushesTundra = ArtLibrary.bushesTundra;
        g.bushesDesert = ArtLibrary.bushesDesert;
        g.JungleWaterLilypad = ArtLibrary.JungleWaterLilypad;
        g.appleTree1 = ArtLibrary.appleTree1;
        g.orangeTree1 = ArtLibrary.orangeTree1;
        g.cocoPalmTree1 = ArtLibrary.cocoPalmTree1;

        g.aluminiumOres = ArtLibrary.aluminiumOres;
        g.copperOres = ArtLibrary.copperOres;
        g.ironOres = ArtLibrary.ironOres;
        g.goldOres = ArtLibrary.goldOres;
        g.coalOres = ArtLibrary.coalOres;

        g.carrots = ArtLibrary.carrots;
        g.tomatos = ArtLibrary.tomatos;
        g.corns = ArtLibrary.corns;
        g.watermelons = ArtLibrary.watermelons;
        g.beets = ArtLibrary.beets;
        g.redBerries = ArtLibrary.redBerries;
        g.blueBerries = ArtLibrary.blueBerries;

        g.toolIcons = ArtLibrary.toolIcons;
        g.itemIcons = ArtLibrary.itemIcons;
    }
}
