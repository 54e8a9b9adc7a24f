namespace Botworks.Platform.Drawing;

/// <summary>
/// Every sprite made in the process, in order of making. Sprites register themselves when constructed; the
/// backend takes the ones not yet in the atlas once per frame and packs them (at start that is all the art).
/// </summary>
public static class SpriteRegistry
{
    private static readonly object Gate = new();
    private static readonly List<Sprite> Pending = new();

    /// <summary>True when sprites were made since the last <see cref="TakePending"/>.</summary>
    public static bool hasPending
    {
        get
        {
            lock (Gate)
                return Pending.Count > 0;
        }
    }

    internal static void Register(Sprite sprite)
    {
        lock (Gate)
            Pending.Add(sprite);
    }

    /// <summary>Moves the sprites made since the last call into <paramref name="into"/>.</summary>
    public static void TakePending(List<Sprite> into)
    {
        lock (Gate)
        {
            into.AddRange(Pending);
            Pending.Clear();
        }
    }
}
