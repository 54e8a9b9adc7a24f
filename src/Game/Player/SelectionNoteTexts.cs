using System.Globalization;
using Botworks.Game.Buildings;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using static Botworks.Game.Items.GameTexts;

namespace Botworks.Game.Player;

/// <summary>The texts of the information note, built from the localized words and fixed colour tags.</summary>
public static class SelectionNoteTexts
{
    private const string Green = "<color=#33FF33FF>";
    private const string Red = "<color=#FF2222FF>";
    private const string NameGreen = "<color=#22FF22FF>";
    private const string HealthRed = "<color=#CC2222FF>";
    private const string Close = "</color>";

    /// <summary>Label, name, stocks and, for a planted crop, its water and growth.</summary>
    public static string UpperObject(UpperObjectCtrl upper, in UpperObjectNoteRow row)
    {
        string counts = "";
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
        bool full = BuildingNoteForms.HasFullForm(building.createdFromItemID);
        if (!full && !BuildingNoteForms.HasShortForm(building.createdFromItemID))
            return null;
        string head = NameGreen + ItemName(building.createdFromItemID) + Close + "\n" + Word(OtherLocalization.Status) + " " + HealthText(building);
        return full ? head + " " + ExtraText(building) : head;
    }

    private static string HealthText(BuildigInfoCtrl building)
    {
        string value = building.isEnemiesBuilding ? Word(OtherLocalization.EnemiedUnknown)
            : !building.destroyable ? Word(OtherLocalization.ImpossibleToDismantle)
            : building.health.ToString(CultureInfo.InvariantCulture);
        return HealthRed + value + Close;
    }

    private static string ExtraText(BuildigInfoCtrl building)
    {
        if (!building.haveItemsContainer || building.myItemsContainer == null)
            return "";
        return string.Format(CultureInfo.InvariantCulture, "\n{0} {1}", Word(OtherLocalization.ItemsInContainer), building.myItemsContainer.itemsList.Count);
    }

    private static string Count(int word, int count, int max) =>
        string.Format(CultureInfo.InvariantCulture, "\n{0} " + Green + "{1} / {2}" + Close, Word(word), count, max);

    private static string CropLines(UpperObjectCtrl crop)
    {
        string lines = "\n" + Green + Word(OtherLocalization.PlayersPlant) + Close;
        if (crop.waterIndicator != null && crop.waterIndicator.activeSelf)
            lines += " " + Red + Word(OtherLocalization.WateringRequired) + Close;
        lines += crop.spriteID > 1
            ? "\n" + Green + Word(OtherLocalization.cropMature)
            : "\n" + Red + Word(OtherLocalization.cropGrows);
        return lines + Close;
    }
}
