using Botworks.Game.Foundation;
using Botworks.Game.Guidance;
using Botworks.Game.Items;
using Botworks.Game.Power;
using Botworks.Platform.Drawing;
using Botworks.Platform.Input;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Player;

/// <summary>
/// Joining electric buildings by hand: with wires in the selected quick slot, press on one building, drag to
/// another and release. Two joined buildings are parted by the same gesture; a new wire costs one Wires.
/// </summary>
public sealed class WiringGesture
{
    /// <summary>The drag's source is dropped once the robot is farther than this from it.</summary>
    public const float WireRange = 9f;

    private const float ElectricIndicatorsTipDelay = 2f;

    private readonly UpperFinderCollectorCtrl _finder;

    public WiringGesture(UpperFinderCollectorCtrl finder)
    {
        _finder = finder;
    }

    /// <summary>Late in each frame: the press, the release, and the line following the selection.</summary>
    public void LateStep()
    {
        if (Input.GetMouseButtonDown(0) && !GeneralCtrl.IsCursorAboveUI() && HoldsWires())
            Press();
        if (Input.GetMouseButtonUp(0))
            Release();
        DrawDragLine();
    }

    /// <summary>Each frame: the range marker stands at the source, and the source goes when the robot walks off.</summary>
    public void RangeStep()
    {
        PlayerCtrl? player = PlayerCtrl.thisCtrl;
        SceneObject? marker = player == null ? null : player.radiusViewer;
        ElectricItemCtrl? source = _finder.currentElectricItem;
        if (source != null)
        {
            if (marker != null)
            {
                if (!marker.activeSelf)
                    marker.SetActive(true);
                marker.transform.position = source.transform.position;
            }
            if (player != null && Vec2.Distance(source.transform.position, player.transform.position) > WireRange)
            {
                _finder.currentElectricItem = null;
                // The release will do nothing now, so the borrowed line must not stay hanging.
                PutAwayDragLine();
            }
            return;
        }
        if (marker != null && marker.activeSelf)
        {
            marker.SetActive(false);
            GeneralCtrl? general = GeneralCtrl.thisCtrl;
            if (general != null && general.gatheringSubResIcon != null)
                general.gatheringSubResIcon.color = Rgba.white;
        }
    }

    private static bool HoldsWires()
    {
        QuickSlotItem? slot = InventoryCtrl.currentSelectedQSlot;
        return slot != null && slot.myItemID == ItemID.Wires;
    }

    private void Press()
    {
        _finder.SelectObjectUnderPos(Input.mousePosition, false);
        ElectricItemCtrl? source = _finder.electricCtrl;
        if (source == null)
            return;
        _finder.isDragWires = true;
        ConnectorElectricItem? free = source.GetFreeConnector();
        if (free != null && free.line != null)
        {
            free.line.enabled = true;
            _finder.wiresLine = free.line;
        }
        _finder.currentElectricItem = source;
    }

    private void Release()
    {
        _finder.isDragWires = false;
        ElectricItemCtrl? source = _finder.currentElectricItem;
        if (source == null)
            return;
        PutAwayDragLine();
        _finder.SelectObjectUnderPos(Input.mousePosition, false);
        ElectricItemCtrl? target = _finder.electricCtrl;
        if (target != null && target != source)
            JoinOrPart(source, target);
        _finder.currentElectricItem = null;
    }

    private void JoinOrPart(ElectricItemCtrl source, ElectricItemCtrl target)
    {
        if (source.TryWireTo(target, true))
        {
            InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
            if (inventory != null)
                inventory.RemoveItemByItemID_Count1(ItemID.Wires, 1);
            Buzz();
            if (TipsCtrl.currentTipID == TipID.WiresConnection)
                TipsCtrl.ShowTipByID(TipID.ElectricIndicators, ElectricIndicatorsTipDelay);
            return;
        }
        ConnectorElectricItem? joint = source.GetConnectTo(target);
        if (joint == null)
            joint = target.GetConnectTo(source);
        if (joint == null)
            return;
        joint.RemoveConnection(false);
        Buzz();
    }

    private void DrawDragLine()
    {
        ElectricItemCtrl? source = _finder.currentElectricItem;
        ElectricItemCtrl? selected = _finder.electricCtrl;
        LineRenderer? line = _finder.wiresLine;
        if (!_finder.isDragWires || source == null || selected == null || line == null)
            return;
        line.SetPosition(0, source.connectorPointPosition);
        line.SetPosition(1, selected.connectorPointPosition);
    }

    private void PutAwayDragLine()
    {
        LineRenderer? line = _finder.wiresLine;
        if (line == null)
            return;
        if (line.enabled)
        {
            Vec2 at = line.transform.position;
            line.SetPosition(0, at);
            line.SetPosition(1, at);
            line.enabled = false;
        }
        _finder.wiresLine = null;
    }

    private void Buzz()
    {
        if (_finder.audSrcBuzzWires != null)
            _finder.audSrcBuzzWires.Play();
    }
}
