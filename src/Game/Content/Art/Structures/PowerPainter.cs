using Botworks.Game.Content.Art.Painting;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// Electricity: the wooden pillar with insulators, the bio generator with its tank and burner, the burner's
/// flame frames, and the three status sprites shown over a node (OK, no power, low power, by <c>ElectricStatusType</c>).
/// </summary>
public static class PowerPainter
{
    /// <summary>Height above the pillar's foot where wires meet it, in pixels.</summary>
    public const float PillarTop = 40f;

    public static Sprite Pillar()
    {
        var bc = new BuildingCanvas(62);
        bc.model.Add(new IsoBox(-0.3f, 0.3f, -0.3f, 0.3f, 0f, 3f, StructurePalette.Foundation));
        bc.model.Add(new IsoCylinder(0f, 0f, 0.11f, 3f, PillarTop, Materials.Wood)).decal =
            hit => ((int)hit.h % 7) == 0 ? hit.Shade(Materials.Wood, -0.3f) : null;
        bc.model.Add(new IsoBox(-0.7f, 0.7f, -0.08f, 0.08f, PillarTop - 6f, PillarTop - 3f, Materials.Wood));
        foreach (float a in new[] { -0.58f, 0f, 0.58f })
            bc.model.Add(new IsoCylinder(a, 0f, 0.08f, PillarTop - 3f, PillarTop + (a == 0f ? 3f : 0f), Materials.Glass, 1.5f));
        bc.Render();
        return bc.Finish("electricPillar", 0.35f);
    }

    public static Sprite BioGenerator()
    {
        var f = new Facing(0);
        var bc = new BuildingCanvas(64);
        MachineKit.Plinth(bc);
        const float top = MachineKit.PlinthHeight + 10f;
        bc.model.Add(new IsoBox(-0.7f, 0.7f, -0.7f, 0.7f, MachineKit.PlinthHeight, top, StructurePalette.Power)).decal = hit =>
            hit.isTop ? MachineKit.Roof(f, hit, StructurePalette.Power, false) : Burner(hit) ?? MachineKit.Vents(StructurePalette.Power, 4f, 9f)(hit);
        IsoCylinder tank = bc.model.Add(new IsoCylinder(0.2f, 0.15f, 0.36f, top, top + 14f, Materials.Glass, 3f));
        tank.decal = hit => !hit.isTop && hit.h < top + 10f ? hit.Shade(Materials.Heal, ArtHash.Unit(hit.x, hit.y, 3) > 0.85f ? 0.4f : 0f) : null;
        bc.model.Add(new IsoCylinder(-0.4f, -0.35f, 0.12f, top, top + 12f, Materials.Iron)).decal =
            hit => hit.isTop ? StructurePalette.Slot[1] : null;
        bc.model.Add(new IsoBox(-0.5f, -0.1f, 0.3f, 0.6f, top, top + 3f, Materials.Copper));
        bc.Render();
        Shading.Glint(bc.canvas, (int)bc.Point(0.2f, 0.15f, top + 12f).x - 3, (int)bc.Point(0.2f, 0.15f, top + 12f).y, Rgba.white);
        return bc.Finish("bioGenerator");
    }

    /// <summary>Point of the burner mouth on the generator sprite, in pixels from its pivot (x right, y up).</summary>
    public static Vec2 BurnerOffset => new(-6f, 7f);

    /// <summary>Four frames of a small flame licking up, pivoted at its base.</summary>
    public static Sprite[] Flame(string name, Ramp fire)
    {
        var frames = new Sprite[4];
        for (int i = 0; i < frames.Length; i++)
        {
            var c = new PixelCanvas(11, 16);
            float sway = (i % 2 == 0 ? -0.8f : 0.8f) * (i < 2 ? 1f : 0.5f), tall = 11f + (i == 1 ? 2f : i == 3 ? -1f : 0f);
            Shading.Taper(c, 5.5f, 15f - tall, 15f, 1.5f, 8f, fire, 0.05f, sway);
            Shading.Taper(c, 5.5f, 15f - tall * 0.6f, 15f, 1f, 4.5f, fire, 0.45f, sway * 0.6f);
            Outliner.Outline(c, fire.outline.WithAlpha(0.6f));
            frames[i] = c.ToSprite($"{name}_{i}", ArtScale.PixelsPerUnit, 5.5f, 15f);
        }
        return frames;
    }

    /// <summary>Status sprites by <c>ElectricStatusType</c>: a green bolt, a red crossed bolt, an orange bolt with a mark.</summary>
    public static Sprite[] StatusSprites() => new[]
    {
        Status("electricStatus_OK", Materials.Heal, false, false),
        Status("electricStatus_NO_POWER", Materials.Danger, true, false),
        Status("electricStatus_LOW_POWER", Materials.Hazard, false, true),
    };

    private static Sprite Status(string name, Ramp badge, bool crossed, bool warning)
    {
        var c = new PixelCanvas(17, 17);
        Shading.Dome(c, 8.5f, 8.5f, 7.5f, 7.5f, badge, 0.1f);
        c.Ring(8.5f, 8.5f, 7.5f, 6.5f, badge.lightest.WithAlpha(0.6f));
        Rgba bolt = Rgba.white;
        c.FillPolygon(bolt, new Vec2(9.5f, 2.5f), new Vec2(4.5f, 9.5f), new Vec2(8f, 9.5f), new Vec2(6.5f, 14.5f), new Vec2(12.5f, 7f), new Vec2(9f, 7f));
        if (crossed)
            c.ThickLine(3.5f, 13.5f, 13.5f, 3.5f, 2f, badge.outline);
        if (warning)
        {
            c.FillRect(13, 2, 2, 6, badge.outline);
            c.FillRect(13, 10, 2, 2, badge.outline);
        }
        Outliner.Outline(c);
        return c.ToSprite(name, ArtScale.PixelsPerUnit);
    }

    private static Rgba? Burner(IsoHit hit) =>
        hit.a < -0.66f && MathF.Abs(hit.b + 0.2f) < 0.22f && hit.h > 4f && hit.h < 9f ? Materials.Fire.Lit((9f - hit.h) / 5f, hit.x, hit.y) : null;
}
