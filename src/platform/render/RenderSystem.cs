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

    RenderEnvironment _environment = new();
    RenderEnvironment? _stagedEnvironment;
    GameScene? _stagedFor;
    bool _warming;

    /// <summary>
    /// The lighting of the scene on show; while a scene is built in steps, its steps (and its warm-up draw) set
    /// and see the lighting of their own scene, which takes over at the switch.
    /// </summary>
    internal RenderEnvironment Environment
    {
        get
        {
            if (Runtime?.Staging is not { } staging || !(_warming || Runtime.Scenes.BuildingScene == staging)) return _environment;
            if (_stagedFor != staging) { _stagedFor = staging; _stagedEnvironment = new RenderEnvironment(); }
            return _stagedEnvironment!;
        }
    }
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
    public override void SceneUnloaded()
    {
        _environment = Runtime.Staging is { } staging && _stagedFor == staging ? _stagedEnvironment! : new RenderEnvironment();
        _stagedFor = null;
        _stagedEnvironment = null;
    }

    /// <summary>
    /// Before a scene built in steps goes live, one piece a frame: the shadow map; then a whole draw of the scene
    /// as its first frame will have it (its renderers, lights and camera beside what is kept across loads), wiped at
    /// once, so the drawing backend meets that frame's states on a loading frame instead of in the first frame;
    /// then the dynamic meshes its effects will be drawn into.
    /// A scene's set-up often switches its sun on only as it starts, so the draw is lit by its brightest
    /// shadow-casting sun, shown or not.
    /// </summary>
    internal override int PrepareStaged(IReadOnlyList<Component> staged, int from, long deadline)
    {
        // the pieces: 0 the shadow map, 1 the draw, 2 the effects' meshes, each on a frame of its own
        const int Shadows = 0, Draw = 1, Effects = 2;
        if (Output is not { } output) return staged.Count;
        if (from == Effects)
        {
            output.WarmEffects();
            return staged.Count;
        }
        if (from == Shadows)
        {
            output.WarmShadows();
            // the draw cannot be split: it follows in the same frame only while that frame's budget is still whole
            if (!BudgetLeft(deadline)) return Math.Min(Draw, staged.Count);
        }
        // one draw: lit by the sun the set-up is likely to show if the scene has one, else as it stands
        var sun = StandInSun(staged);
        var saved = (Renderers.ToArray(), Cameras.ToArray(), Lights.ToArray(), ParticleSystems.ToArray(), Trails.ToArray(), Lines.ToArray(), Flares.ToArray());
        View(Renderers, staged); View(Cameras, staged); View(Lights, staged); View(ParticleSystems, staged);
        View(Trails, staged); View(Lines, staged); View(Flares, staged);
        _warming = true;
        var env = Environment;
        var shownSun = env.Sun;
        if (sun is not null)
        {
            Lights.RemoveAll(static l => l.Type == LightType.Directional);
            Lights.Add(sun);
            env.Sun = null;
        }
        try { output.WarmUp(this); }
        finally
        {
            _warming = false;
            env.Sun = shownSun;
            Restore(Renderers, saved.Item1); Restore(Cameras, saved.Item2); Restore(Lights, saved.Item3);
            Restore(ParticleSystems, saved.Item4); Restore(Trails, saved.Item5); Restore(Lines, saved.Item6); Restore(Flares, saved.Item7);
        }
        return Math.Min(Effects, staged.Count);
    }

    /// <summary>Whether most of the loading frame's budget is left before <paramref name="deadline"/>.</summary>
    static bool BudgetLeft(long deadline)
    {
        if (Runtime.Current.Scenes.StepBudgetMilliseconds is not { } budget) return true;
        double left = (deadline - System.Diagnostics.Stopwatch.GetTimestamp()) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        return left >= budget * 0.75;
    }

    static Light? StandInSun(IReadOnlyList<Component> staged)
    {
        Light? best = null;
        foreach (var c in staged)
            if (c is Light { Type: LightType.Directional, IsDestroyed: false } l && l.Shadows != LightShadows.None && l.Intensity > 0f
                && (best is null || l.Intensity > best.Intensity)) best = l;
        return best;
    }

    /// <summary>The list as it will be once the staged scene is live: what is kept across loads, then the staged scene's in the order made.</summary>
    static void View<T>(List<T> list, IReadOnlyList<Component> staged) where T : Component
    {
        list.RemoveAll(static c => c.GameObject.Scene != GameScene.Persistent);
        foreach (var c in staged)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy && (c is not Behaviour b || b.Enabled)) list.Add(t);
    }

    static void Restore<T>(List<T> list, T[] saved)
    {
        list.Clear();
        list.AddRange(saved);
    }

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
