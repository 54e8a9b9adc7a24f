using Botworks.Platform.Curves;
using Botworks.Platform.Maths;

namespace Botworks.Platform.Drawing;

/// <summary>
/// A simple particle effect: while playing it emits <see cref="rate"/> particles per second at its emission
/// position, each flying off at <see cref="speed"/> within <see cref="spreadDegrees"/> of
/// <see cref="directionDegrees"/>, growing from <see cref="startSize"/> to <see cref="endSize"/> and fading from
/// <see cref="startColor"/> to <see cref="endColor"/> over its <see cref="lifetime"/> (or along
/// <see cref="sizeOverLife"/> and <see cref="colorOverLife"/> when set, evaluated at 0..1 of the life).
/// Particles live in world space, so they stay behind when the object moves. Runs on game time.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private Particle[] _particles = Array.Empty<Particle>();
    private float _emitDebt;
    private float _playedFor;
    private uint _random = 0x9E3779B9u;
    private WorldBounds _bounds;

    /// <summary>Drawn for each particle; null draws plain squares.</summary>
    public Sprite? sprite;

    /// <summary>Where particles are born, relative to the object.</summary>
    public Vec2 emissionOffset;

    public float rate = 10f;
    public float lifetime = 1f;
    public float speed = 1f;
    public float directionDegrees = 90f;
    public float spreadDegrees = 360f;
    public Vec2 gravity;
    public float startSize = 0.2f;
    public float endSize = 0.2f;
    public Rgba startColor = Rgba.white;
    public Rgba endColor = Rgba.white.WithAlpha(0f);
    public int maxParticles = 200;

    /// <summary>Size in world units over the life (0..1); replaces the start and end sizes when set.</summary>
    public AnimationCurve? sizeOverLife;

    /// <summary>Colour over the life (0..1); replaces the start and end colours when set.</summary>
    public ColorGradient? colorOverLife;

    /// <summary>Emits again after <see cref="duration"/>; otherwise stops emitting then.</summary>
    public bool loop = true;

    /// <summary>Seconds of emission of one play when not looping.</summary>
    public float duration = 1f;

    public bool playOnStart = true;

    /// <summary>Seeds the particle directions, so a run looks the same every time.</summary>
    public uint seed
    {
        set => _random = value == 0 ? 0x9E3779B9u : value;
    }

    public bool isPlaying { get; private set; }

    public int particleCount { get; private set; }

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, particleCount);

    /// <summary>World position where particles are born; setting it moves <see cref="emissionOffset"/>.</summary>
    public Vec2 emissionPosition
    {
        get => transform.TransformPoint(emissionOffset);
        set => emissionOffset = transform.InverseTransformPoint(value);
    }

    public void Play()
    {
        isPlaying = true;
        _playedFor = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        _emitDebt = 0f;
        if (clear)
            particleCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles at once (up to <see cref="maxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (_particles.Length < maxParticles)
            Array.Resize(ref _particles, maxParticles);
        Vec2 at = emissionPosition;
        for (int i = 0; i < count && particleCount < maxParticles; i++)
        {
            float angle = (directionDegrees + (NextUnit() - 0.5f) * spreadDegrees) * (MathF.PI / 180f);
            _particles[particleCount++] = new Particle
            {
                position = at,
                velocity = new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                lifetime = lifetime,
            };
        }
    }

    public float SizeAt(in Particle p) =>
        sizeOverLife is not null ? sizeOverLife.Evaluate(p.normalizedAge) : startSize + (endSize - startSize) * p.normalizedAge;

    public Rgba ColorAt(in Particle p) =>
        (colorOverLife is not null ? colorOverLife.Evaluate(p.normalizedAge) : Rgba.Lerp(startColor, endColor, p.normalizedAge)) * color;

    protected internal override void OnCreated() => UpdateBounds();

    protected internal override void OnBeforeFirstFrame()
    {
        if (playOnStart)
            Play();
    }

    protected internal override void OnFrame()
    {
        float dt = scene.Time.deltaTime;
        Age(dt);
        if (isPlaying)
            EmitOverTime(dt);
        UpdateBounds();
    }

    public override WorldBounds GetBounds() => _bounds;

    public override void DrawWith(IWorldDrawer drawer) => drawer.DrawParticles(this);

    private void Age(float dt)
    {
        for (int i = particleCount - 1; i >= 0; i--)
        {
            ref Particle p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--particleCount];
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
        }
    }

    private void EmitOverTime(float dt)
    {
        _playedFor += dt;
        _emitDebt += rate * dt;
        int whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        if (!loop && _playedFor >= duration)
            Stop();
    }

    private void UpdateBounds()
    {
        Vec2 at = emissionPosition;
        var b = new WorldBounds(at.x, at.y, at.x, at.y);
        for (int i = 0; i < particleCount; i++)
            b.Encapsulate(_particles[i].position);
        float pad = sizeOverLife is null ? MathF.Max(startSize, endSize) : LargestCurveSize();
        b = new WorldBounds(b.xMin - pad, b.yMin - pad, b.xMax + pad, b.yMax + pad);
        if (b.xMin == _bounds.xMin && b.yMin == _bounds.yMin && b.xMax == _bounds.xMax && b.yMax == _bounds.yMax)
            return;
        _bounds = b;
        BoundsChanged();
    }

    private float LargestCurveSize()
    {
        float largest = 0f;
        for (int i = 0; i < sizeOverLife!.keyCount; i++)
            largest = MathF.Max(largest, sizeOverLife[i].value);
        return largest;
    }

    private float NextUnit()
    {
        // xorshift32: cheap, seedable, good enough for particle scatter.
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
