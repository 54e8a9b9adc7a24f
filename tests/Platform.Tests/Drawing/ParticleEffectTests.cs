/*
 * Checks how many particles an effect holds over time, that they stay where they were born, and
 * how size and colour follow their curves. Effect builds a scene with an emitter of 10 particles
 * per second living 2 seconds, which a test adjusts through its callback before anything is
 * stepped. Run then advances the scene in fixed small steps.
 */
using Botworks.Platform.Curves;
using Botworks.Platform.Drawing;
using Botworks.Platform.Maths;
using Botworks.Platform.Scenes;

namespace Botworks.Platform.Tests.Drawing;

public class ParticleEffectTests
{
    private static (Scene scene, ParticleEffect effect) Effect(Action<ParticleEffect> configure)
    {
        var scene = new Scene();
        ParticleEffect effect = scene.CreateObject("smoke").AddBehaviour<ParticleEffect>();
        effect.rate = 10f;
        effect.lifetime = 2f;
        configure(effect);
        return (scene, effect);
    }

    private static void Run(Scene scene, float seconds)
    {
        // Steps of 0.05 s: the emission is exact in binary-friendly steps of 20 per second.
        for (int i = 0; i < (int)MathF.Round(seconds / 0.05f); i++)
            scene.Step(0.05f);
    }

    [Theory]
    [InlineData(true, 1f, 10, true)]   // 10 per second for a second, none dead yet
    [InlineData(true, 2.95f, 20, true)] // after two seconds the first die: two seconds' worth alive
    [InlineData(false, 1f, 5, false)]  // one play of half a second, then it stops emitting
    [InlineData(false, 3f, 0, false)]  // and every particle has lived its two seconds
    public void Particles_are_emitted_at_the_rate_and_die_at_the_end_of_their_life(bool loop, float seconds, int alive, bool playing)
    {
        var (scene, effect) = Effect(e =>
        {
            e.loop = loop;
            e.duration = 0.5f;
        });
        Run(scene, seconds);
        // One less than the expected count is accepted, since a birth or death that falls on a
        // step boundary may land on either side of it.
        Assert.InRange(effect.particleCount, alive - 1, alive);
        Assert.Equal(playing, effect.isPlaying);
    }

    [Fact]
    public void Particles_stay_in_the_world_where_they_were_born_when_the_emitter_moves()
    {
        // Without speed a particle keeps its birth position, so its place tells whether it was
        // born before or after the move.
        var (scene, effect) = Effect(e => e.speed = 0f);
        Run(scene, 0.5f);
        // One second passes in all, less than the 2 second life, so none of these particles can
        // die and the count at the origin must stay exactly the same.
        int before = effect.particleCount;
        effect.transform.position = new Vec2(10f, 0f);
        Run(scene, 0.5f);

        ReadOnlySpan<Particle> all = effect.particles;
        int atOrigin = 0;
        for (int i = 0; i < all.Length; i++)
            atOrigin += all[i].position == Vec2.zero ? 1 : 0;
        Assert.Equal(before, atOrigin);
        Assert.True(effect.GetBounds().Contains(new Vec2(10f, 0f)) && effect.GetBounds().Contains(Vec2.zero));
    }

    [Fact]
    public void Size_and_colour_follow_the_curves_over_the_life_when_set()
    {
        var (_, effect) = Effect(e =>
        {
            e.sizeOverLife = AnimationCurve.Linear(0f, 0f, 1f, 2f);
            e.colorOverLife = ColorGradient.Between(Rgba.white, Rgba.black);
        });
        // Age 1 of 2 is half a life, where the size curve from 0 to 2 gives 1 and white to black
        // gives 0.5. The particle is made by hand, so no stepping is needed.
        var halfLived = new Particle { age = 1f, lifetime = 2f };

        Assert.Equal(1f, effect.SizeAt(halfLived), 3);
        Assert.Equal(0.5f, effect.ColorAt(halfLived).r, 3);
    }
}
