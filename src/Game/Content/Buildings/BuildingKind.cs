using Botworks.Game.Foundation;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Buildings;

/// <summary>
/// The editor values of one building kind: its item, one sprite per template variant (in variant order), and
/// what every one of its templates carries. Behaviours of the kind are added where the kind is built.
/// </summary>
public sealed record BuildingKind(ItemID item, Sprite[] sprites)
{
    public short maxHealth { get; init; } = 100;

    /// <summary>Tool hits (half a second each) that take the building apart.</summary>
    public short hitsToRemove { get; init; } = 2;

    /// <summary>Stacks of its item container; 0 for a building without one.</summary>
    public byte containerSize { get; init; }

    /// <summary>Its container keeps per-kind totals every frame, for a building that compares them with what it needs.</summary>
    public bool useDictCount { get; init; }

    /// <summary>A flat piece the robot walks over: its shape does not block, and it is drawn under the robot.</summary>
    public bool flat { get; init; }

    public bool destroyable { get; init; } = true;
    public bool isEnemiesBuilding { get; init; }

    /// <summary>Half width and half height of the diamond it takes on its block, in world units.</summary>
    public Vec2 footprint { get; init; } = BuildingKinds.BlockFootprint;
}
