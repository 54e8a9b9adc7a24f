using Botworks.Platform.Scenes;

namespace Botworks.Platform.Physics;

/// <summary>The scene's 2D physics world (placeholder until the facade over the physics engine lands).</summary>
public sealed class PhysicsWorld : ISceneSystem
{
    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public Scene scene { get; }

    public void FixedStep(float dt) { }

    public void AfterFrame() { }
}
