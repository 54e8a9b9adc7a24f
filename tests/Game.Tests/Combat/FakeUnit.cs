using Botworks.Game.Combat;
using Botworks.Game.Content.Scene;
using Botworks.Platform.Maths;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Tests.Combat;

/// <summary>A stand-in for one of the player's robots: a round shape on the units' layer that notes the enemy shots it takes.</summary>
internal sealed class FakeUnit : Behaviour, IPlayerUnit
{
    public readonly List<(EnemyCtrl? shooter, short damage, Vec2 at)> shots = new();

    public void TakeEnemyShot(EnemyCtrl? shooter, short damage, Vec2 shotPosition) => shots.Add((shooter, damage, shotPosition));

    public static FakeUnit Make(Scene scene, Vec2 at)
    {
        SceneObject unit = scene.CreateObject("Unit");
        EnemyTemplates.DefineLayers();
        unit.layer = PhysicsLayers.NameToLayer(EnemyTemplates.UnitsLayer);
        unit.position = at;
        unit.AddBehaviour(new CircleCollider { radius = 0.4f });
        return unit.AddBehaviour<FakeUnit>();
    }
}
