using Botworks.Game.Buildings;
using Botworks.Game.Foundation;

namespace Botworks.Game.Player;

/// <summary>How far a selected building's work is and the item it makes; false while it makes nothing.</summary>
public delegate bool MachineProgressReader(BuildigInfoCtrl building, out float progress, out ItemID icon);
