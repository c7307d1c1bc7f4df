/*
 * Follows particles from emission to death under game time, pause, gravity, the particle limit and
 * the emission cone. The constructor sets up a seeded emitter at height 2 with a lifetime of one
 * second. Emit adds particles at once, whereas Play only adds them as the host steps frames.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class ParticleEmitterTests
{
    private readonly HeadlessHost _host = new();
    private readonly ParticleEmitter _emitter;

    public ParticleEmitterTests()
    {
        _emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        // A fixed seed makes the random directions repeat from run to run.
        _emitter.SetRandomSeed(7);
        _emitter.lifetime = 1f;
        _emitter.startColor = new Color(1f, 0.5f, 0f, 0.8f);
        _emitter.transform.position = new Vector3(0f, 2f, 0f);
    }

    [Fact]
    public void Emitted_particles_fade_and_die_after_their_lifetime_of_game_time()
    {
        _emitter.Emit(5);
        Assert.Equal(5, _emitter.particleCount);
        Assert.All(_emitter.particles.ToArray(), p => Assert.Equal(new Vector3(0f, 2f, 0f), p.position));

        _host.Step(0.5f);
        Assert.Equal(5, _emitter.particleCount);
        // Halfway through its life a particle has half its starting alpha: 0.8 × 0.5 = 0.4.
        Assert.All(_emitter.particles.ToArray(), p => Assert.Equal(0.4f, p.color.A, 4));
        // Compares the distance from the emitter, since each particle flies its own way.
        Assert.All(_emitter.particles.ToArray(), p => Assert.Equal(_emitter.startSpeed * 0.5f, (p.position - new Vector3(0f, 2f, 0f)).Length(), 3));

        // The age now equals the lifetime exactly, which already ends the particle.
        _host.Step(0.5f);
        Assert.Equal(0, _emitter.particleCount);
    }

    [Fact]
    public void Particles_freeze_while_the_game_is_paused()
    {
        _emitter.Emit(3);
        _host.Raise(ApplicationEvent.Pause);
        // Five seconds in all, five times the lifetime, so any progress of time would leave none
        // alive.
        _host.StepFrames(10, 0.5f);

        Assert.Equal(3, _emitter.particleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down()
    {
        // Without a starting speed the velocity comes from gravity alone: -10 × 5 × 0.1 = -5.
        _emitter.startSpeed = 0f;
        _emitter.gravity = new Vector3(0f, -10f, 0f);
        _emitter.Emit(1);

        _host.StepFrames(5, 0.1f);

        var particle = _emitter.particles[0];
        Assert.Equal(-5f, particle.velocity.Y, 3);
        Assert.True(particle.position.Y < 2f);
    }

    [Fact]
    public void Playing_emits_at_its_rate_until_stopped_and_clear_removes_everything()
    {
        // Longer than the two seconds stepped below, so the counts change through emission only.
        _emitter.lifetime = 10f;
        _emitter.emissionRate = 10f;
        _emitter.Play();
        _host.StepFrames(10, 0.1f);
        Assert.Equal(10, _emitter.particleCount);

        // Stopping ends the emission but leaves living particles in place; Clear is what removes
        // them.
        _emitter.Stop();
        _host.StepFrames(10, 0.1f);
        Assert.Equal(10, _emitter.particleCount);
        Assert.False(_emitter.isPlaying);

        _emitter.Clear();
        Assert.Equal(0, _emitter.particleCount);
    }

    [Fact]
    public void Bursts_beyond_the_particle_limit_are_dropped()
    {
        _emitter.maxParticles = 20;
        _emitter.Emit(15);
        // Only five of these still fit under the limit of 20.
        _emitter.Emit(15);

        Assert.Equal(20, _emitter.particleCount);
    }

    [Fact]
    public void Particles_leave_inside_the_cone_around_the_forward_axis()
    {
        _emitter.coneAngle = 30f;
        // Turns the forward axis from +Z to +Y, so the cone must follow the object's rotation.
        _emitter.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        _emitter.Emit(50);

        var up = _emitter.transform.forward;
        // A direction is inside the cone when its cosine to the axis is at least cos 30°.
        // Normalising takes out the speed, and the small margin absorbs rounding.
        Assert.All(_emitter.particles.ToArray(),
            p => Assert.True(Vector3.Dot(Vector3.Normalize(p.velocity), up) >= MathF.Cos(MathF.PI / 6f) - 1e-4f));
    }
}
