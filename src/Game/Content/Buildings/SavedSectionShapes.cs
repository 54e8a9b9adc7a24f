using Botworks.Game.Content.Scene;
using Botworks.Game.Logistics;
using Botworks.Game.Persistence;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// The numbers of the building templates that the save file leaves out and its reader needs: the wire ends of
/// each kind's electric node (those <see cref="ElectricTemplates"/> gives it) and a merger's holding slots. They
/// must stay equal to what the templates carry.
/// </summary>
public static class SavedSectionShapes
{
    public const int MergerSlots = MergerCtrl.SlotCount;

    public static BuildingSectionShapes Build() => new(ElectricValues.WireEnds, MergerSlots);
}
