namespace Botworks.Platform.Physics;

/// <summary>
/// The one table of named physics layers (up to 32) and of which layer pairs collide. Layer 0 is "Default";
/// the game names the others at start. A layer index is what <see cref="Scenes.SceneObject.layer"/> holds, and a
/// mask has bit i set for layer i. Triggers and solid contacts both honour the collision matrix; queries use only
/// the mask they are given.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;

    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    private static readonly string[] Names = new string[Count];
    private static readonly int[] Matrix = new int[Count];

    static PhysicsLayers() => Reset();

    /// <summary>Grows on every change of the matrix, so the physics knows when to refilter its shapes.</summary>
    internal static int version { get; private set; }

    /// <summary>Back to one layer "Default" and a matrix in which every pair collides.</summary>
    public static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Array.Fill(Matrix, AllLayers);
        version++;
    }

    /// <summary>Names layer <paramref name="index"/> (0..31).</summary>
    public static void Define(int index, string name)
    {
        CheckIndex(index);
        Names[index] = name;
    }

    /// <summary>Names the first unnamed layer and returns its index; an existing name returns its layer.</summary>
    public static int Add(string name)
    {
        int existing = NameToLayer(name);
        if (existing >= 0)
            return existing;
        for (int i = 0; i < Count; i++)
        {
            if (Names[i].Length == 0)
            {
                Names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException("All 32 physics layers are named already.");
    }

    /// <summary>Index of a named layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        if (name.Length == 0)
            return -1;
        for (int i = 0; i < Count; i++)
        {
            if (Names[i] == name)
                return i;
        }
        return -1;
    }

    /// <summary>Name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int index) => index is >= 0 and < Count ? Names[index] : "";

    /// <summary>Mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        for (int i = 0; i < names.Length; i++)
        {
            int layer = NameToLayer(names[i]);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> collide (both ways).</summary>
    public static void SetCollision(int a, int b, bool collide)
    {
        CheckIndex(a);
        CheckIndex(b);
        if (collide)
        {
            Matrix[a] |= 1 << b;
            Matrix[b] |= 1 << a;
        }
        else
        {
            Matrix[a] &= ~(1 << b);
            Matrix[b] &= ~(1 << a);
        }
        version++;
    }

    public static void SetCollision(string a, string b, bool collide) => SetCollision(Require(a), Require(b), collide);

    public static bool Collides(int a, int b) => (Matrix[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>Mask of the layers that layer <paramref name="layer"/> collides with.</summary>
    public static int CollisionMask(int layer) => Matrix[layer & 31];

    private static int Require(string name)
    {
        int layer = NameToLayer(name);
        return layer >= 0 ? layer : throw new ArgumentException($"No physics layer is named \"{name}\".", nameof(name));
    }

    private static void CheckIndex(int index)
    {
        if (index is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "Physics layers are 0..31.");
    }
}
