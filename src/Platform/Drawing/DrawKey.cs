namespace Botworks.Platform.Drawing;

/// <summary>Sort key of one collected renderer: layer, order, higher y first, then the order renderers were enabled in.</summary>
internal readonly struct DrawKey : IComparable<DrawKey>
{
    public readonly int layer;
    public readonly int order;
    public readonly float y;
    public readonly long serial;
    public readonly int index;

    public DrawKey(int layer, int order, float y, long serial, int index)
    {
        this.layer = layer;
        this.order = order;
        this.y = y;
        this.serial = serial;
        this.index = index;
    }

    public int CompareTo(DrawKey other)
    {
        if (layer != other.layer)
            return layer < other.layer ? -1 : 1;
        if (order != other.order)
            return order < other.order ? -1 : 1;
        if (y != other.y)
            return y > other.y ? -1 : 1;
        // The enabling order breaks ties, which makes the unstable array sort stable.
        return serial.CompareTo(other.serial);
    }
}
