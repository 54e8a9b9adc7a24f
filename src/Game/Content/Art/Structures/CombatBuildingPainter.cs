using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Buildings of the fight: the enemy's hive spawner, the turret in eight directions and empty, and the
/// player's unit spawner with its bay door.
/// </summary>
public static class CombatBuildingPainter
{
    public const int TurretDirections = 8;

    public static Sprite EnemySpawner()
    {
        var bc = new BuildingCanvas(56);
        bc.model.Add(new IsoCylinder(0f, 0f, 0.92f, 0f, 2f, StructurePalette.Enemy));
        IsoDome hive = bc.model.Add(new IsoDome(0f, 0f, 0.78f, 0.78f, 1f, 22f, StructurePalette.Hive));
        hive.decal = hit =>
        {
            // Glowing vents in rings around the hive, and ribbed plates between them.
            float ring = hit.h / 5f - MathF.Floor(hit.h / 5f);
            float around = MathF.Atan2(hit.b, hit.a) * 3f;
            if (ring > 0.35f && ring < 0.75f && (around - MathF.Floor(around)) < 0.35f && hit.h < 17f)
                return StructurePalette.HiveFlesh.Lit(0.6f + ring * 0.3f, hit.x, hit.y);
            return ring < 0.15f ? hit.Shade(StructurePalette.Hive, -0.3f) : null;
        };
        foreach (var (a, b) in new[] { (0.7f, -0.3f), (-0.4f, 0.7f), (-0.6f, -0.6f) })
            bc.model.Add(new IsoBox(a - 0.08f, a + 0.08f, b - 0.08f, b + 0.08f, 0f, 12f, StructurePalette.Enemy, -a * 9f, -b * 9f));
        bc.model.Add(new IsoCylinder(0f, 0f, 0.14f, 20f, 25f, StructurePalette.HiveFlesh, 2f));
        bc.Render();
        return bc.Finish("enemySpawner");
    }

    /// <summary>The turret aiming at angle index × 45° counterclockwise from screen-right, index 0..7.</summary>
    public static Sprite Turret(int index) => PaintTurret(index * 45f, false, "turret_" + index);

    /// <summary>The turret without ammunition: gun lowered, a red lamp lit.</summary>
    public static Sprite TurretNoAmmo() => PaintTurret(270f, true, "turret_noAmmo");

    public static Sprite UnitSpawner()
    {
        var f = new Facing(0);
        var bc = new BuildingCanvas(56);
        MachineKit.Plinth(bc);
        const float top = MachineKit.PlinthHeight + 14f;
        bc.model.Add(new IsoBox(-0.72f, 0.72f, -0.72f, 0.72f, MachineKit.PlinthHeight, top, Materials.RobotFrame)).decal = hit =>
        {
            if (hit.isTop)
                return MachineKit.Roof(f, hit, Materials.RobotFrame, false);
            // Bay doors on both front walls, striped at the edges.
            float along = MathF.Abs(hit.a) > 0.7f ? hit.b : hit.a;
            if (MathF.Abs(along) < 0.4f && hit.h < top - 3f)
                return MathF.Abs(along) > 0.33f ? hit.Shade(Materials.Hazard) : ((int)hit.h % 3 == 0 ? hit.Shade(Materials.RobotFrame, -0.4f) : hit.Shade(Materials.RobotFrame, -0.15f));
            return null;
        };
        bc.model.Add(new IsoCylinder(0f, 0f, 0.3f, top, top + 2f, Materials.Steel)).decal =
            hit => hit.isTop ? StructurePalette.Slot[2] : null;
        bc.model.Add(new IsoCylinder(0.5f, 0.5f, 0.08f, top, top + 8f, Materials.Steel));
        bc.model.Add(new IsoCylinder(0.5f, 0.5f, 0.12f, top + 8f, top + 9f, Materials.Heal, 2f));
        bc.Render();
        return bc.Finish("unitSpawner");
    }

    /// <summary>Height of the unit spawner's roof pad in pixels, where the unit icon floats.</summary>
    public const float UnitSpawnerRoof = MachineKit.PlinthHeight + 16f;

    private static Sprite PaintTurret(float angleDegrees, bool empty, string name)
    {
        var bc = new BuildingCanvas(52);
        bc.model.Add(new IsoBox(-0.8f, 0.8f, -0.8f, 0.8f, 0f, 3f, StructurePalette.Foundation)).decal = hit =>
            hit.isTop && MathF.Max(MathF.Abs(hit.a), MathF.Abs(hit.b)) > 0.66f && ((int)((hit.a + hit.b) * 5f + 20f) & 1) == 0 ? hit.Shade(Materials.Hazard) : null;
        bc.model.Add(new IsoCylinder(0f, 0f, 0.55f, 3f, 9f, Materials.Steel));
        IsoCylinder head = bc.model.Add(new IsoCylinder(0f, 0f, 0.42f, 9f, 14f, Materials.Danger, 5f));
        Vec2 d = GroundDirection(angleDegrees);
        var side = new Vec2(-d.y, d.x);
        head.decal = hit =>
        {
            float along = hit.a * d.x + hit.b * d.y, across = hit.a * side.x + hit.b * side.y;
            if (hit.h > 12f && along > 0.08f && MathF.Abs(across) < 0.14f)
                return empty ? StructurePalette.Slot[2] : Materials.Energy[3];
            return null;
        };
        float h0 = empty ? 9f : 11f, h1 = h0 + 3f;
        foreach (float off in new[] { -0.1f, 0.1f })
        {
            Vec2 o = side * off;
            bc.model.Add(new IsoPrism(h0, h1, Materials.Iron,
                o + d * 0.2f + side * 0.05f, o + d * 1.0f + side * 0.05f, o + d * 1.0f - side * 0.05f, o + d * 0.2f - side * 0.05f));
        }
        bc.model.Add(new IsoCylinder(-0.38f, -0.38f, 0.09f, 3f, 5f, empty ? Materials.Danger : Materials.Heal, 1.5f));
        bc.Render();
        return bc.Finish(name);
    }

    /// <summary>The ground direction (a, b) whose picture on screen points at <paramref name="degrees"/> from screen-right, counterclockwise.</summary>
    public static Vec2 GroundDirection(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float east = MathF.Cos(r) / IsoModel.UnitX, north = MathF.Sin(r) / IsoModel.UnitY;
        var v = new Vec2((east + north) / 2f, (north - east) / 2f);
        return v / v.magnitude;
    }
}
