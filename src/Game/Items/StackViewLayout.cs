using Botworks.Platform.Maths;
using Botworks.Platform.Ui;

namespace Botworks.Game.Items;

/// <summary>Puts stack views on the screen in rows, in list order, through <see cref="StackRowLayout"/>.</summary>
public static class StackViewLayout
{
    /// <summary>
    /// Places every view at <paramref name="origin"/> plus its row offset. The view being dragged keeps following
    /// the pointer: it is skipped, and its place stays free until it is dropped.
    /// </summary>
    public static void LayOutRows(List<InventoryItemCtrl> views, Vec2 origin, StackRowLayout layout, InventoryItemCtrl? dragged)
    {
        Vec2 offset = layout.first;
        for (int i = 0; i < views.Count; i++)
        {
            InventoryItemCtrl view = views[i];
            UiRect? rect = view.GetBehaviour<UiRect>();
            if (rect != null && view != dragged)
                rect.SetCanvasPosition(origin + offset);
            offset = layout.Next(offset);
        }
    }

    /// <summary>Every view comes from the one item template, so the first one gives the size of all.</summary>
    public static Vec2 ViewSizeOf(List<InventoryItemCtrl> views)
    {
        UiRect? rect = views.Count > 0 ? views[0].GetBehaviour<UiRect>() : null;
        if (rect == null)
            return Vec2.zero;
        Vec2 size = rect.size;
        Vec2 scale = rect.localScale;
        return new Vec2(size.x * scale.x, size.y * scale.y);
    }
}
