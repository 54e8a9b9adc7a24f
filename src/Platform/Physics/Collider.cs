using Botworks.Platform.Scenes;

namespace Botworks.Platform.Physics;

/// <summary>A collision shape on a scene object (placeholder until the physics facade lands).</summary>
public abstract class Collider : Behaviour
{
}
