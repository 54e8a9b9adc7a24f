using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;

namespace Botworks.Game.Content.Art.Structures;

/// <summary>
/// The look of a particle effect: its sprite and how the particles fly, grow and fade. Building templates
/// copy it onto their effect with <see cref="ApplyTo"/>; the offset says where on the sprite it starts.
/// </summary>
public sealed record ParticleLook(string name, Sprite sprite, Rgba startColor, Rgba endColor)
{
    public float rate { get; init; } = 10f;
    public float lifetime { get; init; } = 0.8f;
    public float speed { get; init; } = 0.6f;
    public float directionDegrees { get; init; } = 90f;
    public float spreadDegrees { get; init; } = 60f;
    public Vec2 gravity { get; init; }
    public float startSize { get; init; } = 0.2f;
    public float endSize { get; init; } = 0.2f;
    public bool loop { get; init; } = true;
    public float duration { get; init; } = 1f;
    /// <summary>Where the particles start, in world units from the building's pivot.</summary>
    public Vec2 offset { get; init; }

    public void ApplyTo(ParticleEffect effect)
    {
        effect.sprite = sprite;
        effect.startColor = startColor;
        effect.endColor = endColor;
        effect.rate = rate;
        effect.lifetime = lifetime;
        effect.speed = speed;
        effect.directionDegrees = directionDegrees;
        effect.spreadDegrees = spreadDegrees;
        effect.gravity = gravity;
        effect.startSize = startSize;
        effect.endSize = endSize;
        effect.loop = loop;
        effect.duration = duration;
        effect.emissionOffset = offset;
    }
}
