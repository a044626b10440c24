/*
 * Draw runs one frame in a fixed order: camera state, shadow map, shared uniforms, opaque meshes,
 * mesh particles, sky, then transparent effects. Each stage leaves its results in fields
 * (matrices, frustum, light arrays, shadow parameters) that later stages read, so moving a step
 * can feed stale values to the next. Lit programs are compiled on demand and indexed by a variant
 * bitmask; ApplyFrameUniforms serves both those that exist when the frame starts and any compiled
 * in the middle of it. Blending state and flush counters are tracked in fields across draws.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Raylib_cs;
using Color = Gravelpeak.Platform.Scene.Color;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// Draws the scene through raylib: the sun's shadow map (props and vehicles only), the gradient sky, lit
/// meshes with fog, then particles, trails, lines and flares. Needs the window's GL context.
/// </summary>
internal sealed partial class RaylibSceneRenderer : ISceneRenderer, IDisposable
{
    /// <summary>
    /// The texture unit the shadow map is bound to. DrawOpaque binds there, Lit points the sampler
    /// at it and Draw unbinds it, so all three must agree.
    /// </summary>
    const int ShadowSlot = 10;
    const int MaxPointLights = 4;

    readonly GpuMeshes _meshes = new();
    readonly GpuTextures _textures = new();
    readonly DynamicMeshPool _pool = new();
    // variant bits: 1 shadows, 2 point lights, 4 textured, 8 soft shadows; each compiled on first use
    const int Shadowed = 1, PointLit = 2, Textured = 4, SoftShadowed = 8;
    /// <summary>
    /// Indexed directly by the variant bits, so four bits need 16 slots: shadowed and textured is 1
    /// | 4 = 5. A fifth bit would need 32.
    /// </summary>
    readonly ShaderProgram?[] _lit = new ShaderProgram?[16];
    readonly ShaderProgram _sky, _depth;
    // effects: flat colour, the soft dot, textured
    readonly ShaderProgram[] _effects;
    readonly Mesh _skySphere = MeshBuilder.Sphere(1f, 24, 12);
    /// <summary>
    /// raylib's built-in white pixel, used where there is no texture so that the colour comes
    /// through unchanged. It belongs to raylib, so Dispose leaves it alone. Reading its id here
    /// means the GL context must exist before the renderer is constructed.
    /// </summary>
    readonly Texture2D _white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    /// <summary>
    /// Parallel arrays, one index per light. Only the first _pointLights entries belong to the
    /// current frame; the rest may be left from earlier ones.
    /// </summary>
    readonly Vector4[] _lightPos = new Vector4[MaxPointLights], _lightColor = new Vector4[MaxPointLights], _lightSpot = new Vector4[MaxPointLights];
    ShadowMap? _shadowMap;
    readonly EdgeSmoothing _smoothing = new();
    int _frames;
    // triangles submitted since the last flush: every so many, the rasteriser's threads get them to shade
    const int FlushTriangles = 4000;
    // and every 16 draws: the rasteriser keeps a copy of the draw state per draw until it shades it
    const int FlushDraws = 16;
    int _unflushedDraws;
    int _unflushed;

    // the frame being drawn
    Vector3 _camPos, _camRight, _camUp;
    Matrix4x4 _view, _proj;
    Frustum _frustum;
    /// <summary>
    /// True only when DrawShadowMap succeeded this frame, which is why code behind it may take
    /// _shadowMap and the sun as not null.
    /// </summary>
    bool _shadowsOn;
    int _pointLights;
    Vector4 _fogParams;
    Vector3 _sunDir, _sunColor, _ambSky, _ambEquator, _ambGround, _fogColor;
    Matrix4x4 _lightVP;
    Vector4 _shadowParams;
    int _shadowVariant;

    public GpuTextures Textures => _textures;

    /// <summary>Draw calls of the last frame (meshes, batches), for the benchmark's notes.</summary>
    public int DrawCalls { get; private set; }

    public RaylibSceneRenderer()
    {
        _sky = new ShaderProgram("sky", ShaderSources.WithDefines(ShaderSources.SkyVertex), ShaderSources.WithDefines(ShaderSources.SkyFragment));
        // The order is fixed by EffectFor, which picks by index: 0 flat, 1 soft dot, 2 textured.
        _effects = [Effect("effect"), Effect("effect soft dot", "SOFT_DOT"), Effect("effect textured", "TEXTURED")];
        _depth = new ShaderProgram("depth", ShaderSources.WithDefines(ShaderSources.DepthVertex), ShaderSources.WithDefines(ShaderSources.DepthFragment));
    }

    public void Draw(RenderSystem scene)
    {
        // The sweeps come before anything is fetched for this frame. The count also advances on
        // calls that return early below.
        if (++_frames % 300 == 0) { _meshes.Sweep(); _textures.Sweep(); }
        DrawCalls = 0;
        _pool.Reset();
        var cam = Camera.Main;
        if (cam is null || Screen.Width <= 0 || Screen.Height <= 0) return;

        _camPos = cam.Transform.Position;
        _view = cam.WorldToCameraMatrix;
        _proj = cam.ProjectionMatrix;
        // System.Numerics multiplies row vectors, so the view comes first and the projection
        // second.
        _frustum = new Frustum(_view * _proj);
        // The view matrix holds the camera's world axes in its columns: the first is right, the
        // second up. The third points backwards, so code that needs the forward direction negates
        // it.
        _camRight = new Vector3(_view.M11, _view.M21, _view.M31);
        _camUp = new Vector3(_view.M12, _view.M22, _view.M32);

        WarmShadowMap();
        var env = scene.Environment;
        var sun = scene.FindSun();
        Matrix4x4 lightVP = Matrix4x4.Identity;
        // The checks run left to right, so the map is drawn only when the sun casts shadows, has
        // some intensity and the quality allows a distance. The pass sets its own target and
        // matrices and puts them back, so it has to finish before the camera's matrices go on.
        _shadowsOn = sun is { Shadows: not LightShadows.None } && QualitySettings.ShadowDistance > 0f && sun.Intensity > 0f
            && DrawShadowMap(scene, sun, out lightVP);
        SetFrameUniforms(scene, env, sun, cam, lightVP);

        bool smooth = QualitySettings.AntiAliasing > 0;
        if (smooth) _smoothing.Begin(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        BeginCameraMatrices();

        bool skybox = cam.ClearFlags == CameraClearFlags.Skybox && env.Skybox is not null;
        // With a skybox the sky shader fills the uncovered pixels instead. A camera set to Skybox
        // in a scene that has none falls back to its background colour here.
        if (!skybox) Raylib_cs.Raylib.ClearBackground(RaylibConvert.ToRaylib(cam.BackgroundColor));

        DrawOpaque(scene);
        DrawMeshParticles(scene);
        // Takes the depth texture off its unit, so it is not still bound for sampling when the
        // next shadow pass renders into it. Slot 0 is made active again because later binds go to
        // the active slot.
        if (_shadowsOn) { Rlgl.ActiveTextureSlot(ShadowSlot); Rlgl.DisableTexture(); Rlgl.ActiveTextureSlot(0); }
        // after the opaque pass, so the depth test leaves only the uncovered pixels for the sky shader
        if (skybox) DrawSky(env.Skybox!, env, cam);
        // Hands over the draws still below Submitted's thresholds, along with the sky, which
        // Submitted does not count.
        GpuFlush.Now();
        DrawTransparent(scene);
        GpuFlush.Now();

        // Pops the projection that BeginMatrices pushed, so each BeginMatrices needs one
        // EndMode3D.
        Raylib_cs.Raylib.EndMode3D();
        if (smooth) _smoothing.End();
    }

    /// <summary>
    /// Works out the frame's light, fog and shadow values, keeps them in fields and sends them to
    /// the programs that exist already. It must run after _shadowsOn is decided and before the
    /// first lit draw.
    /// </summary>
    void SetFrameUniforms(RenderSystem scene, RenderEnvironment env, Light? sun, Camera cam, Matrix4x4 lightVP)
    {
        // Points towards the sun, against the light's own direction. Without a sun it is straight
        // up with a black colour, so the sun adds no light.
        var sunDir = sun is null ? Vector3.UnitY : -Vector3.Normalize(sun.Transform.Forward);
        var sunColor = sun is null ? Vector3.Zero : RaylibConvert.Rgb(sun.Color) * sun.Intensity;
        Vector3 ambSky, ambEq, ambGround;
        // The guarded Skybox case must stay ahead of the plain one, which takes any other sky
        // material and a missing skybox. Only the two Skybox cases scale by AmbientIntensity; Flat
        // and the three-colour default use their colours as set.
        switch (env.AmbientMode)
        {
            case AmbientMode.Skybox when env.Skybox is SkyMaterial s:
                ambSky = RaylibConvert.Rgb(s.TopColor) * env.AmbientIntensity;
                ambEq = RaylibConvert.Rgb(s.HorizonColor) * env.AmbientIntensity;
                ambGround = RaylibConvert.Rgb(s.BottomColor) * env.AmbientIntensity;
                break;
            case AmbientMode.Skybox:
                ambSky = ambEq = ambGround = RaylibConvert.Rgb(env.Skybox?.Color ?? env.AmbientSkyColor) * env.AmbientIntensity;
                break;
            case AmbientMode.Flat:
                ambSky = ambEq = ambGround = RaylibConvert.Rgb(env.AmbientSkyColor);
                break;
            default:
                ambSky = RaylibConvert.Rgb(env.AmbientSkyColor);
                ambEq = RaylibConvert.Rgb(env.AmbientEquatorColor);
                ambGround = RaylibConvert.Rgb(env.AmbientGroundColor);
                break;
        }
        // X is the mode, Y the density, Z the start and W the end. With fog off X is 0, which
        // FogFactor treats as no fog; its cases 1 to 3 rely on FogMode's numeric values.
        _fogParams = env.Fog ? new Vector4((int)env.FogMode, env.FogDensity, env.FogStart, env.FogEnd) : Vector4.Zero;
        _fogColor = RaylibConvert.Rgb(env.FogColor);
        _sunDir = sunDir; _sunColor = sunColor; _ambSky = ambSky; _ambEquator = ambEq; _ambGround = ambGround;
        if (_shadowsOn)
        {
            _lightVP = RaylibConvert.ToRaylib(lightVP);
            // X is one texel as a fraction of the map's width, 1/1024 for a map of 1024.
            _shadowParams = new Vector4(1f / _shadowMap!.Size, sun!.ShadowStrength, QualitySettings.ShadowDistance, 0.0006f);
            // one depth sample a pixel unless soft shadows are asked for and the quality allows them: each sample costs on llvmpipe
            _shadowVariant = Shadowed | (sun.Shadows == LightShadows.Soft && QualitySettings.SoftShadows ? SoftShadowed : 0);
        }
        // Must come before the loop below, which uploads the light arrays, and before DrawOpaque,
        // which chooses the point light variant from the count.
        CollectPointLights(scene, cam);

        // The index is also the variant's bitmask. Empty slots are passed over, as Lit sends the
        // same values when it fills one.
        for (int v = 0; v < _lit.Length; v++) if (_lit[v] is { } p) ApplyFrameUniforms(p, v);
        foreach (var e in _effects) { e.Set("camPos", _camPos); e.Set("fogColor", _fogColor); e.Set("fogParams", _fogParams); }
        _sky.Set("sunDir", sunDir);
    }

    /// <summary>The camera's projection and view for the 3D draws that follow; <c>EndMode3D</c> gives the 2D ones back.</summary>
    void BeginCameraMatrices() => BeginMatrices(_proj, _view);

    void BeginMatrices(Matrix4x4 projection, Matrix4x4 view)
    {
        // Draws already queued were meant for the old matrices, so they are flushed before these
        // change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        // Only the projection is saved. EndMode3D pops it and resets the model view to identity by
        // itself.
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    static ShaderProgram Effect(string name, params string[] defines)
        => new(name, ShaderSources.WithDefines(ShaderSources.EffectVertex, defines), ShaderSources.WithDefines(ShaderSources.EffectFragment, defines));

    /// <summary>The effect program for a material: its texture if it has one, else the soft dot or a flat colour.</summary>
    ShaderProgram EffectFor(Material? material, bool softDot, out Texture2D texture)
    {
        if (material?.MainTexture is { } t) { texture = _textures.Get(t); return _effects[2]; }
        texture = _white;
        return _effects[softDot ? 1 : 0];
    }

    /// <summary>The lit program of a variant, compiled the first time it is asked for.</summary>
    ShaderProgram Lit(int variant)
    {
        if (_lit[variant] is { } ready) return ready;
        var defines = new List<string>();
        if ((variant & Shadowed) != 0) defines.Add("SHADOWS");
        if ((variant & SoftShadowed) != 0) defines.Add("SOFT_SHADOWS");
        if ((variant & PointLit) != 0) defines.Add("POINT_LIGHTS");
        if ((variant & Textured) != 0) defines.Add("TEXTURED");
        var d = defines.ToArray();
        var p = new ShaderProgram("lit " + string.Join('+', d), ShaderSources.WithDefines(ShaderSources.LitVertex, d), ShaderSources.WithDefines(ShaderSources.LitFragment, d));
        // Set once, since the unit is constant and a GL program keeps its uniform values between
        // draws.
        if ((variant & Shadowed) != 0) p.SetInt("shadowMap", ShadowSlot);
        _lit[variant] = p;
        // This program was not there when SetFrameUniforms ran its loop, so without this call its
        // first frame would lack the sun, ambient and fog values.
        ApplyFrameUniforms(p, variant);
        return p;
    }

    void ApplyFrameUniforms(ShaderProgram p, int variant)
    {
        p.Set("sunDir", _sunDir); p.Set("sunColor", _sunColor);
        p.Set("ambSky", _ambSky); p.Set("ambEquator", _ambEquator); p.Set("ambGround", _ambGround);
        p.Set("camPos", _camPos); p.Set("fogColor", _fogColor); p.Set("fogParams", _fogParams);
        // A shadowed program can outlive the shadows being on. It is not drawn with while they are
        // off, so its old matrix can stay.
        if ((variant & Shadowed) != 0 && _shadowsOn)
        {
            p.SetMatrix("lightVP", _lightVP);
            p.Set("shadowParams", _shadowParams);
        }
        if ((variant & PointLit) != 0)
        {
            p.SetInt("lightCount", _pointLights);
            p.SetArray("lightPos", _lightPos, _pointLights);
            p.SetArray("lightColor", _lightColor, _pointLights);
            p.SetArray("lightSpot", _lightSpot, _pointLights);
        }
    }

    readonly List<(Light light, float distance)> _nearLights = new();

    void CollectPointLights(RenderSystem scene, Camera cam)
    {
        _pointLights = 0;
        float reach = cam.EffectiveFarClip;
        // nearest first, without a query's garbage every frame
        _nearLights.Clear();
        // The distance kept is squared, which sorts the same and saves a root; the reach test
        // below takes the true distance.
        foreach (var l in scene.Lights)
            if (l.Type != LightType.Directional && l.Intensity > 0f) _nearLights.Add((l, Vector3.DistanceSquared(l.Transform.Position, _camPos)));
        _nearLights.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        for (int k = 0; k < _nearLights.Count && k < MaxPointLights; k++)
        {
            var l = _nearLights[k].light;
            // Drops a light whose whole range lies beyond the far clip. With a far clip of 500, a
            // light 530 away is dropped at range 20 (510) and kept at range 40 (490). The slot is
            // taken only after this test, so the arrays stay packed.
            if (Vector3.Distance(l.Transform.Position, _camPos) - l.Range > reach) continue;
            int i = _pointLights++;
            // W is the inverse squared range, so squared distance times W reaches 1 at the edge:
            // range 10 gives 0.01, and 100 * 0.01 = 1.
            _lightPos[i] = new Vector4(l.Transform.Position, 1f / (l.Range * l.Range));
            _lightColor[i] = new Vector4(RaylibConvert.Rgb(l.Color) * l.Intensity, 0f);
            // W is the cosine of half the cone's angle: 60 degrees gives cos 30, about 0.866.
            // Other lights get -2, below any cosine, so no direction falls outside their cone.
            _lightSpot[i] = l.Type == LightType.Spot
                ? new Vector4(Vector3.Normalize(l.Transform.Forward), MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad))
                : new Vector4(0, 0, 0, -2f);
        }
    }

    void DrawSky(Material sky, RenderEnvironment env, Camera cam)
    {
        // A material that is not a SkyMaterial gives one colour to top, horizon and bottom, and
        // sets skySun's Z to 0.
        var s = sky as SkyMaterial;
        var top = s?.TopColor ?? sky.Color;
        var horizon = s?.HorizonColor ?? sky.Color;
        var bottom = s?.BottomColor ?? sky.Color;
        _sky.Set("skyTop", RaylibConvert.Rgb(top));
        _sky.Set("skyHorizon", RaylibConvert.Rgb(horizon));
        _sky.Set("skyBottom", RaylibConvert.Rgb(bottom));
        float sunSize = MathF.Max(s?.SunSize ?? 0f, 1e-4f);
        // X and Y are cosines of the sun's full size and of 0.7 of it. A smaller angle has the
        // larger cosine, so Y is never below X.
        _sky.Set("skySun", new Vector4(MathF.Cos(sunSize), MathF.Cos(sunSize * 0.7f), s is null ? 0f : 1f, MathF.Max(0.1f, s?.Exponent ?? 1f)));
        // The fogged share at the far clip or 200, whichever is nearer. It reads _fogParams, so
        // SetFrameUniforms must have run.
        float fogAmount = env.Fog ? 1f - FogFactor(MathF.Min(cam.EffectiveFarClip, 200f)) : 0f;
        _sky.Set("skyFog", new Vector4(RaylibConvert.Rgb(env.FogColor), fogAmount));
        // Fog widens the band: no fog gives 1 / 0.06, about 16.7, and full fog 1 / 0.7, about 1.4.
        _sky.Set("skyBand", 1f / Mathf.Lerp(0.06f, 0.7f, fogAmount));
        var parts = _meshes.Get(_skySphere);
        if (parts is null) return;
        // The sky writes no depth, so effects drawn later are tested against the opaque meshes
        // alone. Culling is off because the camera is inside the sphere.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Blending(false);
        _sky.SetColor(Color.White, _white);
        Raylib_cs.Raylib.DrawMesh(parts[0], _sky.Material, RaylibConvert.ToRaylib(Matrix4x4.CreateTranslation(_camPos)));
        DrawCalls++;
        Blending(true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The share of a surface's own colour left at distance d: 1 is clear, 0 is all fog. Linear fog
    /// from 50 to 150 gives 0.5 at 100, and the 0.001 floor avoids dividing by zero when start and
    /// end meet. Exponential fog of density 0.01 gives e^-1, about 0.37, at 100.
    /// </summary>
    float FogFactor(float d)
    {
        switch ((int)_fogParams.X)
        {
            case 1: return Math.Clamp((_fogParams.W - d) / MathF.Max(_fogParams.W - _fogParams.Z, 0.001f), 0f, 1f);
            case 2: return MathF.Exp(-_fogParams.Y * d);
            case 3: { float e = _fogParams.Y * d; return MathF.Exp(-e * e); }
            default: return 1f;
        }
    }

    /// <summary>
    /// Refilled each frame and reused to spare allocations. It keeps each world matrix and
    /// distance, so both DrawVisible passes use the same values.
    /// </summary>
    readonly List<(float distance, MeshRenderer renderer, Matrix4x4 world, Bounds bounds)> _visible = new();

    void DrawOpaque(RenderSystem scene)
    {
        int variantBase = _pointLights > 0 ? PointLit : 0;
        _visible.Clear();
        foreach (var r in scene.Renderers)
        {
            var mesh = r.Mesh;
            if (mesh is null) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            if (_frustum.Intersects(bounds)) _visible.Add((DistanceToBox(_camPos, bounds), r, world, bounds));
        }
        // near first: the software rasteriser skips shading what the depth test already hides
        _visible.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        // what takes no shadow goes first, so the rasteriser's threads finish the shadow map while this thread
        // works out those vertices. The first draw that samples the map waits for it.
        DrawVisible(variantBase, shadowed: false);
        if (_shadowsOn)
        {
            Rlgl.ActiveTextureSlot(ShadowSlot); Rlgl.EnableTexture(_shadowMap!.Target.Depth.Id); Rlgl.ActiveTextureSlot(0);
            DrawVisible(variantBase, shadowed: true);
        }
        // The last opaque surface may have left blending off, and the particles that follow start
        // from it being on.
        Blending(true);
    }

    /// <summary>
    /// Mirrors the GL state, starting from raylib's default of on. Switching blending without going
    /// through Blending would make this wrong and cause a needed change to be skipped.
    /// </summary>
    bool _blending = true;

    /// <summary>
    /// Blending on or off for the draws that follow. A surface that cannot be seen through is drawn without it,
    /// which gives the same pixels without reading back those under them.
    /// </summary>
    void Blending(bool on)
    {
        if (on == _blending) return;
        _blending = on;
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
    }

    /// <summary>
    /// DrawVisible compares this with its pass, so a visible renderer lands in exactly one of the
    /// two. With shadows off it is false for all, and the first pass draws everything.
    /// </summary>
    bool TakesShadow(MeshRenderer r, float distance) => _shadowsOn && r.ReceiveShadows && distance < QualitySettings.ShadowDistance;

    void DrawVisible(int variantBase, bool shadowed)
    {
        foreach (var (distance, r, world, _) in _visible)
        {
            if (TakesShadow(r, distance) != shadowed) continue;
            var mesh = r.Mesh!.LevelAt(distance);
            var parts = _meshes.Get(mesh);
            if (parts is null) continue;
            var mats = r.SharedMaterials;
            var rlWorld = RaylibConvert.ToRaylib(world);
            for (int i = 0; i < parts.Length; i++)
            {
                // Parts beyond the material list reuse the last one: three parts with two
                // materials take 0, 1, 1. The list must hold at least one.
                var m = mats[Math.Min(i, mats.Length - 1)];
                // For example, point lights (2), hard shadows (1) and a texture (4) make variant
                // 7.
                var program = Lit(variantBase | (shadowed ? _shadowVariant : 0) | (m.MainTexture is null ? 0 : Textured));
                // A texture's alpha is not examined here, so any textured surface is blended, as
                // is one with a translucent colour or vertex colours that are not opaque.
                Blending(m.MainTexture is not null || m.Color.A < 1f || !mesh.ColorsOpaque);
                BindMaterial(program, m);
                Raylib_cs.Raylib.DrawMesh(parts[i], program.Material, rlWorld);
                DrawCalls++;
                Submitted(parts[i].TriangleCount);
            }
        }
    }

    /// <summary>
    /// Either limit triggers a flush: 16 boxes of 12 triangles go at only 192 triangles, and one
    /// mesh of 5000 goes at once. Both counters restart together.
    /// </summary>
    void Submitted(int triangles)
    {
        _unflushed += triangles;
        _unflushedDraws++;
        if (_unflushed < FlushTriangles && _unflushedDraws < FlushDraws) return;
        _unflushed = 0;
        _unflushedDraws = 0;
        GpuFlush.Now();
    }

    /// <summary>
    /// Programs are shared between materials, so this must run before each part is drawn or the
    /// part would show the previous material's values.
    /// </summary>
    void BindMaterial(ShaderProgram program, Material m)
    {
        program.SetColor(m.Color, m.MainTexture is { } t ? _textures.Get(t) : _white);
        program.Set("emission", RaylibConvert.Rgb(m.EmissionColor));
        program.Set("unlit", m.Unlit ? 1f : 0f);
    }

    /// <summary>
    /// Distance to the nearest point of the box, 0 inside it. With half-sizes of 1 about the
    /// origin, (4, 5, 0) leaves (3, 4, 0), so the result is 5.
    /// </summary>
    static float DistanceToBox(Vector3 p, Bounds b)
    {
        var d = Vector3.Max(Vector3.Abs(p - b.Center) - b.Extents, Vector3.Zero);
        return d.Length();
    }

    /// <summary>
    /// Needs the GL context still alive, as programs and GPU resources are released here. Variants
    /// that were not compiled are null and passed over.
    /// </summary>
    public void Dispose()
    {
        _pool.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _shadowMap?.Dispose();
        _smoothing.Dispose();
        foreach (var p in _lit) p?.Dispose();
        _sky.Dispose(); _depth.Dispose();
        foreach (var e in _effects) e.Dispose();
    }
}
