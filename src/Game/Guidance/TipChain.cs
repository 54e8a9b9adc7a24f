using Botworks.Game.Foundation;
using Botworks.Game.World;
using Botworks.Platform.Maths;

namespace Botworks.Game.Guidance;

/// <summary>
/// The scripted order of the tutorial: what closing each tip leads to, and where a game that starts or resumes
/// picks the chain up. The events of play that move it (a tab shown, a building placed, a wire joined) are told
/// by the parts of the game where they happen.
/// </summary>
public static class TipChain
{
    /// <summary>Real seconds before the next tip when one is closed.</summary>
    public const float NextTipDelay = 0.5f;

    /// <summary>Real seconds before the conveyor tip follows the power signs.</summary>
    public const float ConveyorTipDelay = 0.4f;

    /// <summary>Real seconds before a tip shows at the start of play or after a screen event.</summary>
    public const float ResumeDelay = 0.25f;

    /// <summary>Where the on-screen arrow stands beside the scanner button, in units of 52 canvas units (y up).</summary>
    public static readonly Vec2 ScanerArrowOffset = new(-2.6f, 1.4f);

    /// <summary>Where the on-screen arrow stands beside the container tab.</summary>
    public static readonly Vec2 ContainerTabArrowOffset = new(0f, 1f);

    /// <summary>The step after the player closed <paramref name="closed"/> with tips on.</summary>
    public static void AfterClosing(TipsCtrl tips, TipID closed)
    {
        switch (closed)
        {
            case TipID.NewGame:
                TipsCtrl.ShowTipByID(TipID.HUB, NextTipDelay);
                tips.findAndMarkHUB();
                break;
            case TipID.HUB:
                tips.findAndMarkHUB();
                break;
            case TipID.HUB_Description:
                TipsCtrl.ShowTipByID(TipID.ItemSelection, NextTipDelay);
                break;
            case TipID.ObjectsSelection:
                tips.findAndMarkCraftTerminal();
                break;
            case TipID.ContainerOfCraftTerminal:
                TipsCtrl.ShowTipByID(TipID.SplitingOfItems, NextTipDelay);
                break;
            case TipID.SplitingOfItems:
                TipsCtrl.ShowTipByID(TipID.Rokirovka, NextTipDelay);
                break;
            case TipID.Rokirovka:
                // Shown when the inventory screen closes.
                TipsCtrl.currentTipID = TipID.Scaner;
                break;
            case TipID.AfterScaning:
                tips.findAndMarkClosestOre(FirstOreToDrill());
                break;
            case TipID.ToConnectElectricObjects:
                TipsCtrl.ShowTipByID(TipID.WiresConnection, NextTipDelay);
                break;
            case TipID.ElectricIndicators:
                TipsCtrl.ShowTipByID(TipID.ConveyorBelts, ConveyorTipDelay);
                break;
        }
    }

    /// <summary>Once the world is loaded and faded in, with tips on: the tip or mark the chain stands at.</summary>
    public static void OnPlayResumed(TipsCtrl tips, TipID current)
    {
        switch (current)
        {
            case TipID.NewGame:
            case TipID.ObjectsSelection:
            case TipID.BioGenerator:
            case TipID.ElectricIndicators:
            case TipID.ConveyorBelts:
                TipsCtrl.ShowTipByID(current, ResumeDelay);
                break;
            case TipID.HUB:
            case TipID.HUB_Description:
                tips.findAndMarkHUB();
                break;
            case TipID.CraftTerminal:
                tips.findAndMarkCraftTerminal();
                break;
            case TipID.Scaner:
                TipsCtrl.ShowTipByID(TipID.Scaner, ResumeDelay);
                tips.ShowScanerArrow();
                break;
            case TipID.AfterScaning:
                TipsCtrl.ShowTipByID(TipID.AfterScaning, ResumeDelay);
                // The same ore as when the tip was first closed: iron is not found near every base.
                tips.findAndMarkClosestOre(FirstOreToDrill());
                break;
        }
    }

    /// <summary>The ore the drill tip sends the player to, by the biome the base stands in.</summary>
    public static ObjectID FirstOreToDrill() => GeneratorCtrl.firstBiomID switch
    {
        BiomID.Arctic => ObjectID.OreCooper,
        BiomID.Desert => ObjectID.OreAluminium,
        _ => ObjectID.OreIron,
    };
}
