/*
 * Follows an enemy from losing health to the loot it drops. Most tests write the health property
 * and then look at what its setter and the next frame did: the bar, the registry, the explosion
 * and the block underneath. The loot odds are checked apart from any enemy, by calling
 * EnemyLoot.Drop on many blocks with a seeded random source.
 */
using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Foundation;
using Botworks.Game.Items;
using Botworks.Game.World;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Noise;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>An enemy's health bar, its death, and the bag of loot it leaves.</summary>
public class EnemyHealthTests
{
    private static readonly Vec2 At = new(1.8f, 2.56f);

    /// <summary>
    /// 99 and 100 sit on either side of the point where the bar appears. 120 shows that health
    /// above full is kept as written, not cut to 100, and still hides the bar.
    /// </summary>
    [Theory]
    [InlineData((short)100, false)]
    [InlineData((short)99, true)]
    [InlineData((short)40, true)]
    [InlineData((short)120, false)]
    public void The_bar_shows_the_share_of_health_left_below_full_and_hides_at_full(short written, bool shown)
    {
        using var world = new EnemyWorld();
        EnemyCtrl enemy = world.StandingEnemy(At);

        enemy.health = written;

        Assert.Equal(written, enemy.health);
        Assert.Equal(shown, enemy.enemyHealthIndicator!.activeSelf);
        if (!shown)
            return;
        // Full health is 100 here, so 40 gives a bar 0.4 wide, coloured by the gradient at 0.4.
        // The exact comparison works because the bar must use the same division.
        float fraction = written / 100f;
        SceneObject bar = enemy.enemyHealthIndicator.transform.GetChild(0).gameObject;
        Assert.Equal(fraction, bar.transform.localScale.x);
        Assert.Equal(enemy.healthGradient.Evaluate(fraction), bar.GetBehaviour<SpriteRenderer>()!.color);
    }

    [Theory]
    [InlineData("bare ground", true)]
    [InlineData("grass", true)]
    [InlineData("tree", false)]
    [InlineData("stone", false)]
    [InlineData("building", false)]
    public void A_dying_enemy_explodes_leaves_the_registry_and_leaves_a_bag_only_on_bare_ground_or_grass(string under, bool bag)
    {
        using var world = new EnemyWorld();
        BlockCtrl block = world.BlockAt(At);
        SceneObject? standing = under switch
        {
            "grass" => world.PlaceObject(ObjectID.GrasslandGrass, At, walkable: true).gameObject,
            "tree" => world.PlaceObject(ObjectID.GrasslandTree, At).gameObject,
            "stone" => world.PlaceObject(ObjectID.GrasslandStone, At).gameObject,
            "building" => world.Build(ItemID.ChestTier1, At).gameObject,
            _ => null,
        };
        // The spawner position is the key under which the enemy is counted, and the registry check
        // below asks for the count under the same key.
        EnemyCtrl enemy = world.StandingEnemy(At, spawnerLocalPos: new Vec2(30f, 20f));
        // Read before the death, so that the cases without a bag can show that the block was left
        // as it was.
        bool walkableBefore = block.isWalkable;

        enemy.health = (short)(enemy.health - 150);
        world.Frames(1);

        // The local still holds its reference, so this can only be true through the type's own
        // equality, which treats a destroyed behaviour as null.
        Assert.True(enemy == null);
        Assert.Equal(0, EnemiesCtrl.GetCountInDimension(Vec2.zero, new Vec2(30f, 20f)));
        Assert.NotNull(world.scene.Find("Explosion2"));
        // The block may hold no building, or one that was there before, so the item it was created
        // from decides whether it is a bag.
        BuildigInfoCtrl? onBlock = block.buildingOnMe == null ? null : block.buildingOnMe.GetBehaviour<BuildigInfoCtrl>();
        Assert.Equal(bag, onBlock != null && onBlock.createdFromItemID == ItemID.ContainerGarbage);
        if (!bag)
        {
            Assert.True(standing != null, "what stood there stays");
            Assert.Equal(walkableBefore, block.isWalkable);
            return;
        }
        Assert.True(block.objectOnMe == null, "grass gives way to the bag");
        Assert.False(block.isWalkable);
        // The bag has to block the path grid as well as its block, or walks would be planned
        // straight through it.
        Botworks.Game.Combat.Point node = WalkPlanner.GridPointOf(world.chunk, At);
        Assert.False(GeneratorCtrl.worldGrid!.nodes[node.x, node.y].walkable);
        int cells = onBlock!.myItemsContainer!.GetTotalCountOfItem(ItemID.PlasmaCell);
        Assert.InRange(cells, EnemyLoot.PlasmaCellsMin, EnemyLoot.PlasmaCellsMax);
        Assert.True(onBlock.GetBehaviour<GarbageCtrl>()!.isAutodestroyable, "an enemy's bag goes by itself in time");
    }

    [Fact]
    public void Bags_hold_2_to_9_plasma_cells_and_now_and_then_one_or_two_belts_or_one_to_four_wires()
    {
        using var world = new EnemyWorld();
        var random = new RandomSource(7);
        int belts = 0, wires = 0, drops = 0;
        var cellCounts = new HashSet<int>();
        // Each drop needs a block of its own, since a bag occupies the block it lands on. The
        // radius of 12 yields the more than 300 drops that the shares below rely on.
        foreach (BlockCtrl block in world.BlocksAround(Vec2.zero, 12f))
        {
            ContainerItemCtrl bag = EnemyLoot.Drop(block.transform.position, random)!;
            drops++;
            cellCounts.Add(bag.GetTotalCountOfItem(ItemID.PlasmaCell));
            int beltCount = bag.GetTotalCountOfItem(ItemID.ConveyorBeltTier1), wireCount = bag.GetTotalCountOfItem(ItemID.Wires);
            Assert.False(beltCount > 0 && wireCount > 0, "one extra at most");
            // Plasma cells take one entry and an extra takes one more, so a bag has one or two
            // entries and nothing unexpected in them.
            Assert.Equal(bag.itemsList.Count, 1 + (beltCount > 0 ? 1 : 0) + (wireCount > 0 ? 1 : 0));
            if (beltCount > 0)
            {
                Assert.InRange(beltCount, 1, 2);
                belts++;
            }
            if (wireCount > 0)
            {
                Assert.InRange(wireCount, 1, 4);
                wires++;
            }
        }

        // Eight values starting at the minimum of 2 are 2 to 9, so each count must have turned up
        // at least once and no other.
        Assert.Equal(Enumerable.Range(EnemyLoot.PlasmaCellsMin, 8), cellCounts.Order());
        // Each extra comes with a chance of 0.4 × 0.2.
        Assert.True(drops > 300, $"{drops} drops");
        // The expected share is 0.4 × 0.2 = 0.08, about 24 in 300 drops; the band leaves room for
        // chance, and the fixed seed keeps the result the same on each run.
        Assert.InRange(belts / (float)drops, 0.04f, 0.13f);
        Assert.InRange(wires / (float)drops, 0.04f, 0.13f);
    }

    [Fact]
    public void Two_killing_shots_in_one_step_kill_once()
    {
        using var world = new EnemyWorld();
        EnemyCtrl enemy = world.StandingEnemy(At);

        // The first write already kills. The second comes before any frame has run, so the setter
        // must not start another death, which would show up as a second bag or explosion.
        enemy.health = 0;
        enemy.health = -10;
        world.Frames(1);

        var garbage = new List<GarbageCtrl>();
        world.scene.FindAll(garbage);
        Assert.Single(garbage);
        Assert.Equal(1, CountNamed(world.scene, "Explosion2"));
    }

    /// <summary>
    /// Finds explosions through their animators, because several objects can share a name and the
    /// count is what matters.
    /// </summary>
    private static int CountNamed(Scene scene, string name)
    {
        var animators = new List<SpriteAnimator>();
        scene.FindAll(animators);
        return animators.Count(a => a.gameObject.name == name);
    }
}
