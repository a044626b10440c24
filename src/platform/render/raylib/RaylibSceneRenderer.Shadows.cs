using System.Numerics;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

internal sealed partial class RaylibSceneRenderer
{
    const int CullFront = 0, CullBack = 1;

    /// <summary>The sun's depth map at the quality's size, made or remade as needed.</summary>
    ShadowMap FitShadowMap()
    {
        int size = QualitySettings.ShadowMapSize;
        if (_shadowMap is null || _shadowMap.Size != size)
        {
            _shadowMap?.Dispose();
            _shadowMap = new ShadowMap(size);
        }
        return _shadowMap;
    }

    /// <summary>
    /// Draws the casters into the sun's depth map over a square that covers the shadow distance ahead of the camera.
    /// The square moves in whole texels so shadow edges do not shimmer as the camera moves.
    /// </summary>
    bool DrawShadowMap(RenderSystem scene, Light sun, out Matrix4x4 lightVP)
    {
        lightVP = Matrix4x4.Identity;
        var map = FitShadowMap();
        if (!map.Valid) return false;

        float dist = QualitySettings.ShadowDistance;
        var forward = -new Vector3(_view.M13, _view.M23, _view.M33);
        float radius = dist * 0.6f;
        var centre = _camPos + forward * (dist * 0.45f);
        var dir = Vector3.Normalize(sun.Transform.Forward);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;

        var axes = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        var local = Vector3.Transform(centre, axes);
        float texel = 2f * radius / map.Size;
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        Matrix4x4.Invert(axes, out var axesInv);
        centre = Vector3.Transform(local, axesInv);

        const float casterReach = 120f;
        var eye = centre - dir * (radius + casterReach);
        var lightView = Matrix4x4.CreateLookAt(eye, eye + dir, up);
        var lightProj = ProjectionMath.Orthographic(radius, radius, 1f, radius * 2f + casterReach * 2f);
        lightVP = lightView * lightProj;
        var frustum = new Frustum(lightVP);

        Raylib_cs.Raylib.BeginTextureMode(map.Target);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.White);
        BeginMatrices(lightProj, lightView);
        Rlgl.SetCullFace(CullFront);

        foreach (var r in scene.Renderers)
        {
            if (!r.CastShadows) continue;
            var mesh = r.Mesh;
            if (mesh is null) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(bounds)) continue;
            // a caster with coarser levels casts in the form the camera sees
            var parts = _meshes.Get(mesh.LevelAt(DistanceToBox(_camPos, bounds)));
            if (parts is null) continue;
            var rlWorld = RaylibConvert.ToRaylib(world);
            foreach (var p in parts) { Raylib_cs.Raylib.DrawMesh(p, _depth.Material, rlWorld); DrawCalls++; }
        }
        DrawParticleMeshesInto(scene, _depth, shadowPass: true);

        Rlgl.SetCullFace(CullBack);
        Raylib_cs.Raylib.EndMode3D();
        Raylib_cs.Raylib.EndTextureMode();
        return true;
    }
}
