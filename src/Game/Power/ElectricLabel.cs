/*
 * Runs each late frame in two stages: a cheap check decides whether the text is visible, and a
 * timed refresh then reads the node found among the parents. The refresh takes wire ends from the
 * node and watts from its network's last balance, so it calculates no power itself. A snapshot of
 * the values last shown decides whether the string is built again.
 */
using System.Globalization;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Drawing;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Power;

/// <summary>
/// A desktop help for wiring: while wires are in the selected quick slot, each electric building shows how
/// many of its wire ends are in use and what its network makes against what it takes.
/// </summary>
public sealed class ElectricLabel : Behaviour
{
    public const string LabelName = "ElectricLabel";
    public const float RefreshInterval = 0.25f;

    private WorldText? _text;
    private ElectricItemCtrl? _node;
    private float _sinceRefresh = RefreshInterval;
    private LabelValues _shown;

    protected override void OnCreated()
    {
        _text = GetBehaviour<WorldText>();
        _node = GetBehaviourInParent<ElectricItemCtrl>();
    }

    protected override void OnLateFrame()
    {
        if (_text == null)
            return;
        bool show = _node != null && WiresSelected();
        if (_text.enabled != show)
        {
            _text.enabled = show;
            // A full interval lets the check below pass in this same frame, so a label that
            // appears never shows old numbers first.
            _sinceRefresh = RefreshInterval;
        }
        if (!show)
            return;
        // Unscaled time keeps the label refreshing when game time is slowed or stopped.
        _sinceRefresh += scene.Time.unscaledDeltaTime;
        if (_sinceRefresh < RefreshInterval)
            return;
        _sinceRefresh = 0f;
        Refresh(_node!);
    }

    private static bool WiresSelected()
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return slot != null && slot.myItemID == ItemID.Wires && (inventory == null || !inventory.isShown);
    }

    // PERF: the text is built again only when a shown value changed.
    private void Refresh(ElectricItemCtrl node)
    {
        ElectricGroup? group = ElectricCtrl.GroupOf(node);
        // The two tables are compared by reference, so swapping in another table rebuilds the
        // text, while editing a row in place does not.
        var values = new LabelValues(UsedEnds(node), node.connectors.Length, group != null,
            group == null ? 0 : group.producedWatts, group == null ? 0 : group.neededWatts, GeneralCtrl.otherLocalization, InventoryCtrl.itemNames);
        if (values == _shown)
            return;
        _shown = values;
        string wires = Text(InventoryCtrl.itemNames, (int)ItemID.Wires);
        string balance = values.hasNetwork
            ? string.Format(CultureInfo.InvariantCulture, "{0} / {1} {2}", values.have, values.need, Text(GeneralCtrl.otherLocalization, OtherLocalization.Watt))
            : "\u2014";
        _text!.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}\n{3}", wires, values.usedEnds, values.ends, balance);
    }

    /// <summary>
    /// Only the node's own ends count: a building reached solely by other nodes' wires shows 0
    /// used.
    /// </summary>
    private static int UsedEnds(ElectricItemCtrl node)
    {
        int used = 0;
        ConnectorElectricItem[] ends = node.connectors;
        for (int i = 0; i < ends.Length; i++)
        {
            if (ends[i].isConnected)
                used++;
        }
        return used;
    }

    /// <summary>
    /// The cast turns a negative row into a huge number, so one comparison rejects both sides.
    /// </summary>
    private static string Text(string[] table, int row) => (uint)row < (uint)table.Length ? table[row] : "";

    private readonly record struct LabelValues(int usedEnds, int ends, bool hasNetwork, int have, int need, string[]? words, string[]? names);
}
