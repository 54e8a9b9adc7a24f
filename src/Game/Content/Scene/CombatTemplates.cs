using Botworks.Game.Buildings;
using Botworks.Game.Combat;
using Botworks.Game.Content.Art.Structures;
using Botworks.Game.Content.Audio;
using Botworks.Game.Content.Buildings;
using Botworks.Game.Foundation;
using Botworks.Platform.Audio;
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>The enemy spawner building and the chunk's spawner curve, with their editor values.</summary>
public static class CombatTemplates
{
    /// <summary>Takes about twenty turret volleys; the player's own buildings have 100.</summary>
    public const short EnemySpawnerMaxHealth = 400;

    /// <summary>Damage of a new enemy's shot from the first quest to the last finished one.</summary>
    public const float FirstQuestEnemyDamage = 10f;
    public const float LastQuestEnemyDamage = 30f;

    /// <summary>Spawners a chunk may hold beyond the first, growing with its distance across the world: none near the start, two in the far corners.</summary>
    public static AnimationCurve EnemySpawnersAgressionCurve() => AnimationCurve.Linear(0f, 0f, 0.6f, 2f);

    public static AnimationCurve EnemyDamageCurve() => AnimationCurve.Linear(0f, FirstQuestEnemyDamage, 1f, LastQuestEnemyDamage);

    /// <summary>The spawner's own parts on its building template: the appear sound, the spawn rule and the burst.</summary>
    public static ObjectTemplate WithSpawnerParts(ObjectTemplate building)
    {
        AnimationCurve damage = EnemyDamageCurve();
        return building
            .With<AudioSource>(a => a.clip = SoundLibrary.spawnerAppear)
            .With<EnemySpawnerCtrl>(s => s.enemyDamageCurve = damage)
            .WithChild(SpawnFXTemplate(), Vec2.zero);
    }

    /// <summary>The spawner building exactly as placement, the save and the chunk make it.</summary>
    public static ObjectTemplate EnemySpawnerL1()
    {
        SelectionAssembly.DefineLayers();
        return BuildingTemplates.For(BuildingKinds.EnemySpawner)[0];
    }

    // On a child, so the burst's own bounds never tell the spawner it went off screen.
    private static ObjectTemplate SpawnFXTemplate() =>
        new ObjectTemplate("SpawnFX").With<ParticleEffect>(p =>
        {
            StructureArt.enemySpawnFX.ApplyTo(p);
            p.playOnStart = false;
            p.sortingLayer = SortingLayers.Effects;
        });
}
