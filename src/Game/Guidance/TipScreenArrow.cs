using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Guidance;

/// <summary>
/// The arrow on the screen that points a tip at a control (the container tab, the scanner button): the interface
/// element <see cref="GeneralCtrl.tipsArrowUIRt"/>, whose picture points right when it is not turned.
/// </summary>
public static class TipScreenArrow
{
    /// <summary>Shown or hidden whether tips are on or off; <see cref="TipsCtrl.ShowTipArrowUI"/> asks first.</summary>
    public static void Show(Vec2 pos, Vec2 arrowOffset, bool show, UiRect? parent)
    {
        UiRect? arrow = Arrow();
        if (arrow == null)
            return;
        arrow.gameObject.SetActive(show);
        if (!show)
            return;
        UiRect? holder = parent != null ? parent : InterfaceCanvas();
        if (holder != null && arrow.transform.parent != holder.transform)
            arrow.transform.SetParent(holder.transform, keepWorldPosition: false);
        Vec2 target = OriginOf(holder) + pos;
        Vec2 step = new Vec2(arrowOffset.x, -arrowOffset.y) * TipsCtrl.ArrowOffsetScale;
        Canvas? canvas = arrow.canvas;
        Vec2 screen = canvas != null ? canvas.size : UiScreen.size;
        // The offsets were chosen for one layout of the controls; beside a control at the screen's edge the arrow
        // would stand (partly) outside it, so it goes to the other side instead. Past a side edge it goes to the
        // opposite corner: a column of buttons at that edge has its neighbours above and below, not across.
        Vec2 at = target + step;
        float half = MathF.Max(arrow.size.x, arrow.size.y) * 0.5f;
        if (at.x < half || at.x > screen.x - half)
        {
            step = -step;
            at = target + step;
        }
        if (at.y < half || at.y > screen.y - half)
        {
            step = new Vec2(step.x, -step.y);
            at = target + step;
        }
        arrow.SetCanvasPosition(at);
        // The direction is worked out with y up, as on the world's view axis; the canvas runs y down.
        arrow.transform.localRotation = GeneralCtrl.point_direction(new Vec2(at.x, -at.y), new Vec2(target.x, -target.y));
    }

    public static void Hide()
    {
        UiRect? arrow = Arrow();
        if (arrow != null)
            arrow.gameObject.SetActive(false);
    }

    /// <summary>The middle of <paramref name="control"/> as a point of <paramref name="parent"/> (the interface canvas when none).</summary>
    public static Vec2 LocalPointOf(UiRect control, UiRect? parent) =>
        control.canvasRect.center - OriginOf(parent != null ? parent : InterfaceCanvas());

    private static Vec2 OriginOf(UiRect? holder) => holder == null ? Vec2.zero : holder.canvasRect.min;

    private static UiRect? Arrow()
    {
        GeneralCtrl? general = GeneralCtrl.thisCtrl;
        return general == null ? null : general.tipsArrowUIRt;
    }

    private static UiRect? InterfaceCanvas()
    {
        InventoryCtrl? inventory = InventoryCtrl.thisCtrl;
        return inventory == null || inventory.parentCanvas == null ? null : inventory.parentCanvas.GetBehaviour<UiRect>();
    }
}
