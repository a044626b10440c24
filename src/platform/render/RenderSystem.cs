using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>
/// Keeps what the scene shows (renderers, cameras, lights, effects), advances particles and trails after
/// LateUpdate, and hands the frame to the drawing backend when a window exists. Headless, nothing is drawn.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    public override int Order => 100;

    internal readonly List<MeshRenderer> Renderers = new();
    internal readonly List<Camera> Cameras = new();
    internal readonly List<Light> Lights = new();
    internal readonly List<ParticleSystem> ParticleSystems = new();
    internal readonly List<TrailRenderer> Trails = new();
    readonly List<ParticleSystem> _simulating = new();
    internal readonly List<LineRenderer> Lines = new();
    internal readonly List<LensFlare> Flares = new();

    internal RenderEnvironment Environment { get; private set; } = new();
    internal QualityState Quality { get; } = new();

    /// <summary>The render system of the current runtime, created on first use.</summary>
    public static RenderSystem Current => Runtime.Current.GetSystem<RenderSystem>();

    /// <summary>Particles alive over all emitters (held under <see cref="QualitySettings.ParticleBudget"/>).</summary>
    public int LiveParticles { get; private set; }

    /// <summary>Frames handed to a drawing backend so far.</summary>
    public int FramesDrawn { get; private set; }

    int _emitters;

    /// <summary>Seeds emitters in the order they first emit, so a run repeats without touching the game's random sequence.</summary>
    internal int NextEmitterSeed() => unchecked(0x5EED1 + ++_emitters * 7919);

    /// <summary>The drawing backend; set by the window, null when headless.</summary>
    internal static ISceneRenderer? Output { get; set; }

    internal static void Track<T>(List<T> list, T item, bool live) where T : class
    {
        if (live) { if (!list.Contains(item)) list.Add(item); }
        else list.Remove(item);
    }

    public override void LateFrame()
    {
        float dt = Time.FrameDeltaTime;
        int live = 0;
        foreach (var p in ParticleSystems) live += p.ParticleCount;
        // a system may start or stop another while it runs: step a copy
        _simulating.Clear();
        _simulating.AddRange(ParticleSystems);
        foreach (var p in _simulating)
        {
            int before = p.ParticleCount;
            p.Simulate(dt, Math.Max(0, Quality.ParticleBudget - live));
            live += p.ParticleCount - before;
        }
        LiveParticles = live;
        foreach (var t in Trails) t.Advance();
    }

    public override void Render()
    {
        if (Output is not { } output) return;
        FramesDrawn++;
        output.Draw(this);
    }

    /// <summary>Each scene brings its own lighting environment.</summary>
    public override void SceneUnloaded() => Environment = new RenderEnvironment();

    /// <summary>The light that acts as the sun: the one set in RenderSettings, else the brightest live directional light.</summary>
    internal Light? FindSun()
    {
        if (Environment.Sun is { } s && s.IsActiveAndEnabled) return s;
        Light? best = null;
        foreach (var l in Lights)
            if (l.Type == LightType.Directional && (best is null || l.Intensity > best.Intensity)) best = l;
        return best;
    }
}
