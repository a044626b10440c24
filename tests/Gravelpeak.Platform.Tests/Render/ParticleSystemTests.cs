/*
 * Runs particle emitters in a headless host and checks their counts, positions and settings after
 * a stretch of simulated time. Tests build the harness first, then get an emitter from the shared
 * helper, step fixed 0.02 s frames and read the emitter or the render system back. Expected
 * numbers come from rate, lifetime and gravity worked out by hand, with a small margin where frame
 * steps round them.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class ParticleSystemTests
{
    /// <summary>
    /// Turns randomness off so that counts and positions follow from the arguments alone; the
    /// random-sequence test turns it back on.
    /// </summary>
    static ParticleSystem Emitter(string name = "fx", float rate = 100f, float life = 1f)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.EmissionRate = rate;
        ps.StartLifetime = life;
        ps.Randomness = 0f;
        return ps;
    }

    [Fact]
    public void Emission_rate_and_lifetime_set_how_many_are_alive()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var ps = Emitter(rate: 100f, life: 0.5f);
        // 100 a second for 0.3 s gives 30, and none has yet reached its 0.5 s lifetime.
        h.StepSeconds(0.3f);
        Assert.InRange(ps.ParticleCount, 28, 31);
        h.StepSeconds(1f);
        // steady state: rate times lifetime
        Assert.InRange(ps.ParticleCount, 48, 51);
        ps.Stop();
        // Longer than the 0.5 s lifetime, so the last particle emitted before the stop has expired
        // too.
        h.StepSeconds(0.6f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Caps_hold_per_emitter_and_over_all_emitters()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        QualitySettings.ParticleBudget = 150;
        var a = Emitter("a", rate: 1000f, life: 10f);
        a.MaxParticles = 60;
        var b = Emitter("b", rate: 1000f, life: 10f);
        // Both emitters ask for 1000 and a 10 s life lets none expire, so only the caps limit
        // them: a stops at its own 60 and b gets the remaining 150 - 60 = 90.
        h.StepSeconds(1f);
        Assert.Equal(60, a.ParticleCount);
        Assert.Equal(90, b.ParticleCount);
        Assert.Equal(150, RenderSystem.Current.LiveParticles);
    }

    [Fact]
    public void Particles_leave_along_the_emitter_and_fall_with_the_gravity_modifier()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var ps = Emitter(rate: 0f, life: 5f);
        ps.ShapeAngle = 0f;
        ps.StartSpeed = 10f;
        ps.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        // With a rate of 0 this is the only particle, so index 0 is certain to be it.
        ps.Emit(1);
        h.StepSeconds(0.5f);
        // 10 units a second for 0.5 s is about 5 along X.
        Assert.True(ps.Positions[0].X > 4f && MathF.Abs(ps.Positions[0].Y) < 1e-3f);

        ps.Clear();
        ps.GravityModifier = 1f;
        ps.StartSpeed = 0f;
        ps.Emit(1);
        h.StepSeconds(1f);
        // about half of g t²
        Assert.InRange(ps.Positions[0].Y, -5.2f, -4.6f);
    }

    [Fact]
    public void Bad_values_are_dropped_and_hidden_emitters_stand_still()
    {
        var h = new HeadlessHarness(frameTime: 0.02f);
        var ps = Emitter(rate: 50f);
        ps.EmissionRate = float.NaN;
        ps.StartSize = float.PositiveInfinity;
        ps.StartSpeed = -float.NaN;
        Assert.Equal(50f, ps.EmissionRate);
        Assert.Equal(1f, ps.StartSize);
        ps.EmissionRate = -3f;
        Assert.Equal(0f, ps.EmissionRate);

        // The rate goes back to 50 because the clamped 0 would give an empty emitter even if it
        // were active.
        ps.EmissionRate = 50f;
        ps.GameObject.SetActive(false);
        h.StepSeconds(0.5f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Emitting_leaves_the_game_random_sequence_alone()
    {
        var h = new HeadlessHarness(seed: 7, frameTime: 0.02f);
        Emitter(rate: 500f).Randomness = 0.5f;
        h.StepSeconds(0.5f);
        float drawn = GameRandom.Value;
        // Seeding again restarts the sequence, so its first value equals the drawn one only if the
        // emitter took nothing from it.
        GameRandom.Seed(7);
        Assert.Equal(GameRandom.Value, drawn);
    }
}
