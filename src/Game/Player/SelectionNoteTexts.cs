/*
 * Builds the rich-text strings that SelectionNote puts in the information note, one path for
 * natural objects and crops, another for buildings. Both join localized words, live counts and
 * colour tags, and a building's text also takes in its energy state through ExtraText. Optional
 * parts are either empty or begin with their own line break, so they can be appended without
 * checking what came before. No state is kept here: SelectionNote compares a NoteKey and asks for
 * a new text only when that key differs, so a value shown here but not reflected in the key would
 * go stale on screen.
 */
using System.Globalization;
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Game.World;
using static Botworks.Game.Items.GameTexts;

namespace Botworks.Game.Player;

/// <summary>The texts of the information note, built from the localized words and fixed colour tags.</summary>
public static class SelectionNoteTexts
{
    /// <summary>
    /// These tags are joined into composite format strings below, so none of them may contain a
    /// brace.
    /// </summary>
    private const string Green = "<color=#33FF33FF>";
    private const string Red = "<color=#FF2222FF>";
    private const string NameGreen = "<color=#22FF22FF>";
    private const string HealthRed = "<color=#CC2222FF>";
    private const string Close = "</color>";

    /// <summary>A generator's node says it needs nothing with this need.</summary>
    private const int GeneratorNeed = -1;

    /// <summary>Label, name, stocks and, for a planted crop, its water and growth.</summary>
    public static string UpperObject(UpperObjectCtrl upper, in UpperObjectNoteRow row)
    {
        string counts = "";
        // A maximum below 1 means the object has no such stock, and its line is left out rather
        // than shown as 0 / 0.
        if (upper.maxResourcesCount >= 1)
            counts = Count(OtherLocalization.Resources, upper.resourcesCount, upper.maxResourcesCount);
        if (upper.maxCollectableResourcesCount >= 1)
            counts += Count(OtherLocalization.Collectable, upper.collectableResourcesCount, upper.maxCollectableResourcesCount);
        if (upper.isPlayerCrops)
            counts += CropLines(upper);
        return Word(row.label) + row.nameColour + Word(row.name) + Close + counts;
    }

    /// <summary>Name, health and contents of a building; null for kinds whose note keeps its old text.</summary>
    public static string? Building(BuildigInfoCtrl building)
    {
        ItemID kind = building.createdFromItemID;
        BuildingNoteForm form = BuildingNoteForms.FormOf(kind);
        if (form == BuildingNoteForm.Drill)
        {
            return string.Format(CultureInfo.InvariantCulture, NameGreen + "{0}" + Close + "\n{1} {2} {3}\n{4} {5}", ItemName(kind),
                Word(OtherLocalization.Status), HealthText(building), ExtraText(building), Word(OtherLocalization.Resources),
                BuildingNoteForms.ResourcesUnder(building));
        }
        // On null the caller keeps both the displayed text and its key, so it asks again on the
        // next selection run.
        if (form == BuildingNoteForm.Unchanged)
            return null;
        string head = NameGreen + ItemName(kind) + Close + "\n" + Word(OtherLocalization.Status) + " " + HealthText(building);
        return form == BuildingNoteForm.Full ? head + " " + ExtraText(building) : head;
    }

    private static string HealthText(BuildigInfoCtrl building)
    {
        // Ownership is tested first, so an enemy building never reveals its health or whether it
        // can be dismantled.
        string value = building.isEnemiesBuilding ? Word(OtherLocalization.EnemiedUnknown)
            : !building.destroyable ? Word(OtherLocalization.ImpossibleToDismantle)
            : building.health.ToString(CultureInfo.InvariantCulture);
        return HealthRed + value + Close;
    }

    private static string ExtraText(BuildigInfoCtrl building)
    {
        string extra = !building.haveItemsContainer || building.myItemsContainer == null ? ""
            : string.Format(CultureInfo.InvariantCulture, "\n{0} {1}", Word(OtherLocalization.ItemsInContainer), building.myItemsContainer.itemsList.Count);
        ElectricItemCtrl? node = building.GetBehaviour<ElectricItemCtrl>();
        return node == null ? extra : extra + EnergyText(node);
    }

    /// <summary>What a consumer gets against its need, or what a generator gives; an overloaded network says so.</summary>
    public static string EnergyText(ElectricItemCtrl node)
    {
        ElectricGroup? group = ElectricCtrl.GroupOf(node);
        bool overloaded = group != null && group.isOverloaded;
        // Must come before the checks for consumers, or an idle generator with 0 watts would be
        // reported as having no power.
        if (node.wattsINeeded == GeneratorNeed)
        {
            if (node.wattsOnME <= 0)
                return "";
            string made = string.Format(CultureInfo.InvariantCulture, "\n{0} {1} {2}", Word(OtherLocalization.Energy), node.wattsOnME, Word(OtherLocalization.Watt));
            return overloaded ? made + " " + HealthRed + "(" + Word(OtherLocalization.NetworkOverloaded) + ")" + Close : made;
        }
        // Overload outranks the wattage, so the figures are hidden even if the node still receives
        // some.
        if (overloaded)
            return "\n" + Word(OtherLocalization.Energy) + " " + Red + Word(OtherLocalization.NetworkOverloaded) + Close;
        if (node.wattsOnME == 0)
            return "\n" + Word(OtherLocalization.Energy) + " " + Red + Word(OtherLocalization.NoPower) + Close;
        string got = string.Format(CultureInfo.InvariantCulture, "\n{0} " + Green + "{1} {2}" + Close + " | {3} {4} {5}", Word(OtherLocalization.Energy),
            Word(OtherLocalization.have), node.wattsOnME, Word(OtherLocalization.required), node.wattsINeeded, Word(OtherLocalization.Watt));
        // With 30 watts against a need of 50 the low power warning follows the figures; with 50
        // against 50 it does not.
        return node.wattsOnME < node.wattsINeeded ? got + " " + HealthRed + "(" + Word(OtherLocalization.LowPower) + ")" + Close : got;
    }

    private static string Count(int word, int count, int max) =>
        string.Format(CultureInfo.InvariantCulture, "\n{0} " + Green + "{1} / {2}" + Close, Word(word), count, max);

    private static string CropLines(UpperObjectCtrl crop)
    {
        string lines = "\n" + Green + Word(OtherLocalization.PlayersPlant) + Close;
        if (crop.waterIndicator != null && crop.waterIndicator.activeSelf)
            lines += " " + Red + Word(OtherLocalization.WateringRequired) + Close;
        // Sprites 0 and 1 count as growing, 2 and above as mature. Both branches leave their
        // colour tag open for the return to close.
        lines += crop.spriteID > 1
            ? "\n" + Green + Word(OtherLocalization.cropMature)
            : "\n" + Red + Word(OtherLocalization.cropGrows);
        return lines + Close;
    }
}
