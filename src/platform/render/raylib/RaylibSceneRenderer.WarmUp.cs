using System.Numerics;
using Gravelpeak.Platform.Scene;
using Raylib_cs;
using Color = Gravelpeak.Platform.Scene.Color;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// First-use work done on a loading screen's frames, so the next scene's first frame does not pay for it: the
/// shadow map at the quality set, one whole draw of a scene built in steps before it goes live (with the entries
/// of every mesh it holds made ahead) and the dynamic meshes its effects will be drawn into. The software
/// rasteriser makes a shader variant for each draw state it meets (blend, depth, textures, target), so that
/// draw is the real one, into the real target, and then wiped; a stand-in draw in another state is no help.
/// </summary>
internal sealed partial class RaylibSceneRenderer
{
    void WarmShadowMap()
    {
        // a scene built in steps has its map made on a frame of its own (WarmShadows)
        var scenes = Runtime.Current.Scenes;
        if (!scenes.LoadingInBackground || scenes.LoadingInSteps) return;
        WarmShadows();
    }

    public void WarmShadows()
    {
        if (QualitySettings.ShadowDistance > 0f) FitShadowMap();
    }

    /// <summary>Dynamic meshes a course's first frames draw their effects into (the wheels' tracks, a rope, the flares).</summary>
    const int EffectMeshesAhead = 8;

    /// <summary>
    /// The effects' dynamic meshes made ahead, each drawn once with the effect shader: the scene's first frame
    /// would otherwise make one for every trail it draws. Drawn where the last frame's camera looks, then wiped.
    /// </summary>
    public void WarmEffects()
    {
        int meshes = EffectMeshesAhead;
        _pool.Reset();
        BeginCameraMatrices();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var effect = EffectFor(null, softDot: false, out var texture);
        effect.SetColor(Color.White, texture);
        var forward = new Vector3(-_view.M13, -_view.M23, -_view.M33);
        var p = _camPos + (forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ) * 5f;
        for (int i = 0; i < meshes; i++)
        {
            var batch = _pool.Next();
            int a = batch.AddVertex(p, Vector3.UnitY, Vector2.Zero, Color.White);
            batch.AddVertex(p + _camRight * 0.01f, Vector3.UnitY, Vector2.UnitX, Color.White);
            batch.AddVertex(p + _camUp * 0.01f, Vector3.UnitY, Vector2.UnitY, Color.White);
            batch.AddTriangle(a, a + 1, a + 2);
            batch.Draw(effect.Material);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib_cs.Raylib.EndMode3D();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    public void WarmUp(RenderSystem scene)
    {
        // what comes into view later (ground chunks, props round a bend) finds its entry made and room in the list
        foreach (var r in scene.Renderers)
            if (r.Mesh is { } mesh) _meshes.Reserve(mesh);
        _visible.EnsureCapacity(scene.Renderers.Count);
        Draw(scene);
        // the loading frame goes on from the picture the window began it with
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
    }
}
