using Botworks.Game.Combat;
using Botworks.Platform.Drawing;
using Botworks.Platform.Physics;
using Botworks.Platform.Scenes;

namespace Botworks.Game.Content.Scene;

/// <summary>The two parts every shot is made of, for the enemies' and the player's side alike.</summary>
public static class ShotParts
{
    /// <summary>The part that is seen: a bolt with a body and nothing to collide with.</summary>
    public static ObjectTemplate Seen(string name, int layer, Sprite bolt, float mass) =>
        new ObjectTemplate(name)
            .OnLayer(layer)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = bolt;
                r.sortingLayer = SortingLayers.Effects;
            })
            .With<Rigidbody>(b => b.mass = mass);

    /// <summary>The part that hits: a small trigger flying with the same push, carrying <typeparamref name="THit"/>.</summary>
    public static ObjectTemplate Hitting<THit>(string name, int layer, float mass, float radius) where THit : ShotHitter, new() =>
        new ObjectTemplate(name)
            .OnLayer(layer)
            .With<Rigidbody>(b => b.mass = mass)
            .With<CircleCollider>(c =>
            {
                c.radius = radius;
                c.isTrigger = true;
            })
            .With<THit>();
}
