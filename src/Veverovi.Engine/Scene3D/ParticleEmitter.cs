using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Throws small camera-facing dots from its object's position into a cone around its forward axis. Bursts
/// come from <see cref="Emit"/>; while playing it also emits <see cref="emissionRate"/> per second.
/// Particles move on game time in world space, fall with <see cref="gravity"/> and fade out as they age.
/// </summary>
public sealed class ParticleEmitter : Behaviour, IStageDrawable
{
    private protected override bool isStagePart => true;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _emissionDebt;
    private Random _random = new();

    /// <summary>Seconds a particle lives.</summary>
    public float lifetime { get; set; } = 1f;
    public float startSpeed { get; set; } = 2f;
    public float startSize { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units per second squared, e.g. (0, -9.81, 0).</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Half the opening of the emission cone in degrees; 180 throws in every direction.</summary>
    public float coneAngle { get; set; } = 25f;

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate { get; set; }

    /// <summary>Emission beyond this many live particles is dropped.</summary>
    public int maxParticles { get; set; } = 1000;

    /// <summary>When set, a particle's alpha falls from the start colour's to 0 over its life.</summary>
    public bool fadeOut { get; set; } = true;

    /// <summary>The dot's picture; without one the renderer draws a soft round dot.</summary>
    public TextureHandle texture { get; set; }

    public bool isPlaying { get; private set; }

    public int particleCount => _count;

    /// <summary>The live particles, for the drawer; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    bool IStageDrawable.isTransparent => true;

    float IStageDrawable.DistanceFrom(Vector3 eye) => Vector3.Distance(eye, transform.position);

    /// <summary>Makes the same particles every run, for tests and replays.</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var room = Math.Max(0, maxParticles - _count);
        for (var i = 0; i < Math.Min(count, room); i++)
        {
            Add(new Particle(transform.position, RandomDirection() * startSpeed, startSize, startColor, startColor, 0f, lifetime));
        }
    }

    public void Play() => isPlaying = true;

    /// <summary>Stops emitting; the particles already out live their lives.</summary>
    public void Stop()
    {
        isPlaying = false;
        _emissionDebt = 0f;
    }

    public void Clear() => _count = 0;

    protected override void Update()
    {
        var deltaTime = Time.deltaTime;
        if (deltaTime <= 0f)
        {
            return;
        }
        Advance(deltaTime);
        if (isPlaying && emissionRate > 0f)
        {
            _emissionDebt += emissionRate * deltaTime;
            var due = (int)_emissionDebt;
            _emissionDebt -= due;
            Emit(due);
        }
    }

    void IStageDrawable.Draw(IRenderer renderer)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            renderer.DrawBillboard(particle.position, particle.size, particle.color, 0f, texture);
        }
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _particles = new Particle[_particles.Length];
        _count = 0;
        _emissionDebt = 0f;
        _random = new Random();
    }

    private void Advance(float deltaTime)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            var age = particle.age + deltaTime;
            if (age >= particle.lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            var velocity = particle.velocity + gravity * deltaTime;
            var color = fadeOut ? particle.startColor with { A = particle.startColor.A * (1f - age / particle.lifetime) } : particle.color;
            _particles[i] = particle with
            {
                position = particle.position + velocity * deltaTime,
                velocity = velocity,
                age = age,
                color = color,
            };
        }
    }

    private void Add(Particle particle)
    {
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, _particles.Length * 2);
        }
        _particles[_count++] = particle;
    }

    /// <summary>A direction spread evenly over the cone's cap, turned with the object.</summary>
    private Vector3 RandomDirection()
    {
        var openingCosine = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * MathF.PI / 180f);
        var cosine = 1f - (float)_random.NextDouble() * (1f - openingCosine);
        var sine = MathF.Sqrt(MathF.Max(0f, 1f - cosine * cosine));
        var turn = (float)_random.NextDouble() * 2f * MathF.PI;
        var local = new Vector3(sine * MathF.Cos(turn), sine * MathF.Sin(turn), cosine);
        return Vector3.Transform(local, transform.rotation);
    }
}
