using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world units.</summary>
public struct Particle
{
    public Vec2 position;
    public Vec2 velocity;
    public float age;
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float normalizedAge => lifetime <= 0f ? 1f : age / lifetime;
}
