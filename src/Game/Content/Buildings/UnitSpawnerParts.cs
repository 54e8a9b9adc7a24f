/*
 * Turns a plain building template into the spawner of the player's robots by adding a sound
 * source, the controller with its robot templates and icons, and four child objects. The children
 * take their names from constants on PlayerUnitsSpawnerCtrl, so controller and template share one
 * spelling. Icon and line start disabled, the ring starts inactive and the burst does not play on
 * start, so none of them shows by itself on a new building.
 */
using Botworks.Game.Combat;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Scene;
using Botworks.Platform.Audio;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Buildings;

/// <summary>The unit spawner's own parts on its building template: its two robots, the icon, the line and ring of the selection, the spawn burst and sound.</summary>
public static class UnitSpawnerParts
{
    public static ObjectTemplate With(ObjectTemplate building)
    {
        // Built outside the lambda below, so that each run of it hands over the same two
        // templates.
        ObjectTemplate battle = UnitTemplates.BattleRobot();
        ObjectTemplate healer = UnitTemplates.HealerRobot();
        var icon = new ObjectTemplate(PlayerUnitsSpawnerCtrl.RobotIconName).With<SpriteRenderer>(r =>
        {
            r.sprite = StructureArt.robotIcons[1];
            r.sortingLayer = SortingLayers.Effects;
            r.enabled = false;
        });
        var line = new ObjectTemplate(PlayerUnitsSpawnerCtrl.LineName).With<LineRenderer>(l =>
        {
            StructureArt.unitSpawnerLine.ApplyTo(l);
            // The line's points are scene positions, so the child's zero offset does not place
            // them.
            l.useWorldSpace = true;
            l.sortingLayer = SortingLayers.Effects;
            l.enabled = false;
        });
        // The ring marks how far the robot wanders from home.
        var ring = new ObjectTemplate(PlayerUnitsSpawnerCtrl.RadiusViewerName) { startsActive = false }
            .With<SpriteRenderer>(r =>
            {
                r.sprite = StructureArt.radiusViewer;
                r.sortingLayer = SortingLayers.Ground;
                r.sortingOrder = EnemyTemplates.GroundMarkSortingOrder;
            });
        var fx = new ObjectTemplate(PlayerUnitsSpawnerCtrl.SpawnFXName).With<ParticleEffect>(p =>
        {
            StructureArt.unitSpawnFX.ApplyTo(p);
            // Set after ApplyTo, so that this value wins over whatever the shared style writes.
            p.playOnStart = false;
            p.sortingLayer = SortingLayers.Effects;
        });
        return building
            .With<AudioSource>(a => a.clip = SoundLibrary.teleporterSending)
            .With<PlayerUnitsSpawnerCtrl>(s =>
            {
                s.battleUnitTemplate = battle;
                s.healerUnitTemplate = healer;
                s.robotIcons = new Sprite?[] { StructureArt.robotIcons[0], StructureArt.robotIcons[1] };
            })
            .WithChild(icon, StructureArt.robotIconOffset)
            .WithChild(line, Vec2.zero)
            .WithChild(ring, Vec2.zero)
            .WithChild(fx, Vec2.zero);
    }
}
