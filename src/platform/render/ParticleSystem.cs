using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// An emitter of particles that leave in a cone around the object's +Z, fall with gravity times the
/// gravity modifier, grow and fade over their life. Drawn as soft camera-facing quads, or as a small lit
/// mesh per particle when <see cref="Mesh"/> is set. All emitters together stay within the quality's particle budget.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    float _startSpeed = 5f, _startLifetime = 5f, _startSize = 1f, _gravity, _emissionRate = 10f;
    float _shapeAngle = 25f, _shapeRadius, _sizeGrowth = 1f, _drag, _randomness = 0.25f, _stretch;
    int _maxParticles = 1000;
    float _emitDebt;
    Random? _rng;

    // storage is given when the emitter goes live, sized to what its settings can keep alive, so a steady
    // frame never grows it; rate and lifetime are the highest emitted with, since particles outlive a change
    internal Vector3[] Positions = [];
    internal Vector3[] Velocities = [];
    internal float[] Ages = [];
    internal float[] Lifetimes = [];
    internal float[] Sizes = [];
    internal Color[] Colors = [];
    internal float[] Spins = [];
    float _peakRate, _peakLifetime;
    bool _live, _sized;

    /// <summary>Initial speed of new particles in units a second.</summary>
    public float StartSpeed { get => _startSpeed; set => Set(ref _startSpeed, value, -1e4f, 1e4f, "start speed"); }
    /// <summary>Seconds a new particle lives.</summary>
    public float StartLifetime { get => _startLifetime; set => Set(ref _startLifetime, value, 0f, 1e4f, "start lifetime"); }
    /// <summary>Width of a new particle in world units.</summary>
    public float StartSize { get => _startSize; set => Set(ref _startSize, value, 0f, 1e4f, "start size"); }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Scale of the world's gravity on the particles (0 floats, 1 falls).</summary>
    public float GravityModifier { get => _gravity; set => Set(ref _gravity, value, -100f, 100f, "gravity modifier"); }
    /// <summary>New particles a second while playing.</summary>
    public float EmissionRate { get => _emissionRate; set => Set(ref _emissionRate, value, 0f, 1e6f, "emission rate"); }
    /// <summary>Most particles this emitter keeps alive.</summary>
    public int MaxParticles { get => _maxParticles; set => _maxParticles = Math.Clamp(value, 0, 100_000); }

    /// <summary>Half-angle of the emission cone in degrees (0 is a straight jet, 90 a hemisphere).</summary>
    public float ShapeAngle { get => _shapeAngle; set => Set(ref _shapeAngle, value, 0f, 180f, "shape angle"); }
    /// <summary>Radius of the disc new particles start on.</summary>
    public float ShapeRadius { get => _shapeRadius; set => Set(ref _shapeRadius, value, 0f, 1e4f, "shape radius"); }
    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float SizeGrowth { get => _sizeGrowth; set => Set(ref _sizeGrowth, value, 0f, 100f, "size growth"); }
    /// <summary>Fraction of speed lost per second (air drag).</summary>
    public float Drag { get => _drag; set => Set(ref _drag, value, 0f, 100f, "drag"); }
    /// <summary>Spread of each particle's speed, size and lifetime around the start values, 0..1.</summary>
    public float Randomness { get => _randomness; set => Set(ref _randomness, value, 0f, 1f, "randomness"); }
    /// <summary>World: particles stay where they were emitted; Local: they move with the emitter.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Drawn per particle, lit, instead of a soft quad (debris).</summary>
    public Mesh? Mesh { get; set; }
    /// <summary>Colour and texture of the particles; null draws the built-in soft dot (or white meshes).</summary>
    public Material? Material { get; set; }
    /// <summary>Quads drawn long along the motion, this many seconds of travel long (rain streaks); 0 draws round dots.</summary>
    public float VelocityStretch { get => _stretch; set => Set(ref _stretch, value, 0f, 10f, "velocity stretch"); }

    /// <summary>Alpha fades to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;
    public bool IsPlaying { get; private set; }
    public bool IsEmitting => IsPlaying && _emissionRate > 0f;
    public int ParticleCount { get; private set; }

    protected internal override void Awake() { if (PlayOnAwake) IsPlaying = true; }

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop() { IsPlaying = false; _emitDebt = 0f; }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits a number of particles at once (within the limits).</summary>
    public void Emit(int count)
    {
        int room = Math.Min(count, MaxParticles - ParticleCount);
        if (room > 0 && ParticleCount + room > Positions.Length) Resize(ParticleCount + room);
        for (int i = 0; i < room; i++) Spawn();
    }

    internal void Simulate(float dt, int budgetLeft)
    {
        if (dt > 0f)
        {
            var g = Gravity * _gravity * dt;
            float keep = MathF.Max(0f, 1f - _drag * dt);
            var moved = SimulationSpace == ParticleSimulationSpace.Local ? Transform.Position - _lastOrigin : Vector3.Zero;
            for (int i = 0; i < ParticleCount; i++)
            {
                Ages[i] += dt;
                if (Ages[i] >= Lifetimes[i]) { RemoveAt(i); i--; continue; }
                Velocities[i] = Velocities[i] * keep + g;
                Positions[i] += Velocities[i] * dt + moved;
            }
        }
        _lastOrigin = Transform.Position;
        if (!IsPlaying || dt <= 0f) return;
        Reserve();
        _emitDebt += _emissionRate * dt;
        int want = (int)_emitDebt;
        _emitDebt -= want;
        int n = Math.Min(want, Math.Min(MaxParticles - ParticleCount, budgetLeft));
        for (int i = 0; i < n; i++) Spawn();
        // a burst that found no room is not saved up
        if (n < want) _emitDebt = 0f;
    }

    Vector3 _lastOrigin;

    void Spawn()
    {
        if (StartLifetime <= 0f) return;
        // each emitter draws from its own sequence, so dust never shifts the game's own random draws
        _rng ??= new Random(RenderSystem.Current.NextEmitterSeed());
        int i = ParticleCount;
        if (i == Positions.Length) Resize(Math.Max(16, i * 2));
        var rot = Transform.Rotation;
        float r = _randomness;
        float cone = _shapeAngle * Mathf.Deg2Rad * MathF.Sqrt(Next());
        float around = Next() * MathF.PI * 2f;
        var dirLocal = new Vector3(MathF.Sin(cone) * MathF.Cos(around), MathF.Sin(cone) * MathF.Sin(around), MathF.Cos(cone));
        float disc = _shapeRadius * MathF.Sqrt(Next());
        var offLocal = new Vector3(MathF.Cos(around) * disc, MathF.Sin(around) * disc, 0f);
        Positions[i] = Transform.Position + Vector3.Transform(offLocal, rot);
        Velocities[i] = Vector3.Transform(dirLocal, rot) * (_startSpeed * Jitter(r));
        Ages[i] = 0f;
        Lifetimes[i] = _startLifetime * Jitter(r);
        Sizes[i] = _startSize * Jitter(r);
        Colors[i] = StartColor;
        Spins[i] = Next() * MathF.PI * 2f;
        ParticleCount++;
    }

    float Next() => (float)_rng!.NextDouble();
    float Jitter(float r) => 1f + (Next() * 2f - 1f) * r;

    void RemoveAt(int i)
    {
        int last = ParticleCount - 1;
        Positions[i] = Positions[last]; Velocities[i] = Velocities[last]; Ages[i] = Ages[last];
        Lifetimes[i] = Lifetimes[last]; Sizes[i] = Sizes[last]; Colors[i] = Colors[last]; Spins[i] = Spins[last];
        ParticleCount--;
    }

    /// <summary>Particles this emitter can have alive at once with the settings it has emitted with.</summary>
    internal int Capacity()
    {
        // alive at most: what the rate emits over the longest jittered life, plus a slow frame's worth
        double alive = _peakRate * (_peakLifetime * (1f + _randomness) + 0.25f) + 2;
        return (int)Math.Min(Limit, Math.Ceiling(alive));
    }

    /// <summary>Never more than its own limit or, emitting by rate, the quality's budget for all emitters.</summary>
    int Limit => Math.Min(_maxParticles, QualitySettings.ParticleBudget);

    /// <summary>Grows the storage before any particle needs it, when the settings (or the quality) can keep more alive.</summary>
    void Reserve()
    {
        if (!_live) return;
        _peakRate = MathF.Max(_peakRate, _emissionRate);
        _peakLifetime = MathF.Max(_peakLifetime, _startLifetime);
        int need = Capacity();
        if (need <= Positions.Length) return;
        // the first size comes from the settings the emitter goes live with; settings that ask for more later
        // change as it plays (dust easing up with a wheel's speed): then it takes all it may hold, at once
        Resize(_sized ? Math.Max(need, Limit) : need);
    }

    void Resize(int need)
    {
        // to a power of two, so a rate easing upwards reallocates a few times, not on every step
        int n = (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)need), Math.Max(need, Limit));
        Array.Resize(ref Positions, n); Array.Resize(ref Velocities, n); Array.Resize(ref Ages, n);
        Array.Resize(ref Lifetimes, n); Array.Resize(ref Sizes, n); Array.Resize(ref Colors, n); Array.Resize(ref Spins, n);
    }

    /// <summary>Size and colour of particle i now, after growth and fading.</summary>
    internal (float size, Color color) Look(int i)
    {
        float t = Ages[i] / MathF.Max(Lifetimes[i], 1e-6f);
        float size = Sizes[i] * (1f + (_sizeGrowth - 1f) * t);
        var c = Colors[i];
        if (FadeOut)
        {
            float fadeIn = MathF.Min(1f, t * 8f);
            c = c with { A = c.A * fadeIn * (1f - t) };
        }
        return (size, c);
    }

    void Set(ref float field, float value, float min, float max, string what)
    {
        if (!float.IsFinite(value)) { Log.WarnOnce("particles:" + what + Name, $"non-finite particle {what} dropped on {Name}"); return; }
        field = Math.Clamp(value, min, max);
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        _lastOrigin = Transform.Position;
        _live = live;
        Reserve();
        _sized = live;
        RenderSystem.Track(RenderSystem.Current.ParticleSystems, this, live);
    }
}
