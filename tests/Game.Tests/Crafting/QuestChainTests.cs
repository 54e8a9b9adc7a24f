using Botworks.Game.Crafting;
using Botworks.Game.Foundation;
using Botworks.Game.Tests.Foundation;
using Botworks.Game.World;

namespace Botworks.Game.Tests.Crafting;

/// <summary>The seven quests of the chain: what each asks for in a game that started on each biome, and what it unlocks.</summary>
public sealed class QuestChainTests : FreshGameStateTest
{
    public static TheoryData<BiomID, TeleporterQuestID, string> Targets() => new()
    {
        // The standard chain, also that of a start on sand or on no biome chosen yet.
        { BiomID.Grassland, TeleporterQuestID.Quest_1, "OreIron:100" },
        { BiomID.Grassland, TeleporterQuestID.Quest_2, "OreIronClean:160" },
        { BiomID.Grassland, TeleporterQuestID.Quest_3, "OreIronClean:250 OreAluminiumClean:250" },
        { BiomID.Grassland, TeleporterQuestID.Quest_4, "IronIngot:420 AluminiumIngot:420 CopperIngot:420" },
        { BiomID.Grassland, TeleporterQuestID.Quest_5, "IronPlate:800 AluminiumPlate:800 CopperPlate:800 GoldReyka:1000" },
        { BiomID.Grassland, TeleporterQuestID.Quest_6, "ControllBlock:250 IronDrill:340 SmesDlyaStroitelstva:400 ElectricBoard:460" },
        {
            BiomID.Grassland, TeleporterQuestID.Quest_7,
            "RoboticHands:200 AntiradiationContainerWithCarrotAndTomato:700 AntiradiationContainerWithAppleAndOrange:160 IronScrews:1000"
        },
        { BiomID.SandBlocks, TeleporterQuestID.Quest_1, "OreIron:100" },
        { BiomID.lenght, TeleporterQuestID.Quest_4, "IronIngot:420 AluminiumIngot:420 CopperIngot:420" },
        // The start biome's ore in the first four quests.
        { BiomID.Jungle, TeleporterQuestID.Quest_1, "OreGold:100" },
        { BiomID.Jungle, TeleporterQuestID.Quest_2, "OreGoldClean:160" },
        { BiomID.Jungle, TeleporterQuestID.Quest_3, "OreIronClean:250 OreGoldClean:250" },
        { BiomID.Jungle, TeleporterQuestID.Quest_4, "IronIngot:420 GoldIngot:420 AluminiumIngot:420" },
        { BiomID.Desert, TeleporterQuestID.Quest_1, "OreAluminium:100" },
        { BiomID.Desert, TeleporterQuestID.Quest_2, "OreAluminiumClean:160" },
        { BiomID.Desert, TeleporterQuestID.Quest_3, "OreIronClean:250 OreAluminiumClean:250" },
        { BiomID.Desert, TeleporterQuestID.Quest_4, "IronIngot:420 AluminiumIngot:420 CopperIngot:420" },
        { BiomID.Arctic, TeleporterQuestID.Quest_1, "OreCooper:100" },
        { BiomID.Arctic, TeleporterQuestID.Quest_2, "OreCopperClean:160" },
        { BiomID.Arctic, TeleporterQuestID.Quest_3, "OreIronClean:250 OreCopperClean:250" },
        { BiomID.Arctic, TeleporterQuestID.Quest_4, "IronIngot:420 CopperIngot:420 GoldIngot:420" },
        // From the fifth quest on the chain is the same everywhere.
        { BiomID.Jungle, TeleporterQuestID.Quest_5, "IronPlate:800 AluminiumPlate:800 CopperPlate:800 GoldReyka:1000" },
        { BiomID.Arctic, TeleporterQuestID.Quest_6, "ControllBlock:250 IronDrill:340 SmesDlyaStroitelstva:400 ElectricBoard:460" },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Each_quest_asks_for_its_targets_by_the_start_biome_and_unlocks_its_rewards(BiomID startBiome, TeleporterQuestID quest, string targets)
    {
        // Another start's variants are undone, as a second game in one run has them.
        GeneratorCtrl.firstBiomID = startBiome == BiomID.Arctic ? BiomID.Jungle : BiomID.Arctic;
        TeleporterUICtrl.OverrideQuests();

        GeneratorCtrl.firstBiomID = startBiome;
        TeleporterUICtrl.OverrideQuests();

        Assert.Equal(7, TeleporterUICtrl.teleporterQuests.Count);
        Assert.Equal(targets, TeleporterWorld.Targets(quest));
        TeleporterQuest entry = TeleporterUICtrl.teleporterQuests[(int)quest];
        Assert.Equal(QuestRewards.Of(quest), entry.rewards.Select(r => r.id));
        Assert.All(entry.rewards, r => Assert.Equal(1, r.count));
    }
}
