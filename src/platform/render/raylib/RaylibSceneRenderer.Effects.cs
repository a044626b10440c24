/*
 * Builds the geometry that changes from frame to frame, which is mesh particles, ribbons,
 * billboards and flares, on the CPU and draws it through pooled dynamic meshes. Each path takes a
 * batch from the pool, fills it, draws it and takes another when the next piece has no room, then
 * draws the last one. DrawTransparent sets the depth and culling state for ribbons, billboards and
 * flares, while mesh particles are drawn apart from it. The camera, fog and point light fields
 * must be set for the frame before these methods run.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Raylib_cs;
using Color = Gravelpeak.Platform.Scene.Color;

namespace Gravelpeak.Platform.Render.Raylib;

internal sealed partial class RaylibSceneRenderer
{
    void DrawMeshParticles(RenderSystem scene)
    {
        DrawParticleMeshesInto(scene, null, shadowPass: false);
    }

    /// <summary>Particles that carry a mesh: every particle's copy baked into one dynamic mesh per emitter, lit like the rest.</summary>
    void DrawParticleMeshesInto(RenderSystem scene, ShaderProgram? depthProgram, bool shadowPass)
    {
        foreach (var ps in scene.ParticleSystems)
        {
            if (ps.Mesh is not { } mesh || ps.ParticleCount == 0) continue;
            var verts = mesh.Vertices; var norms = mesh.Normals; var tris = mesh.Triangles;
            // A mesh with more vertices than a batch holds would not fit even an empty one, so its
            // emitter is skipped.
            if (verts.Length == 0 || tris.Length == 0 || verts.Length > DynamicMesh.VertexCapacity) continue;
            var mat = ps.Material ?? DefaultParticleMeshMaterial;
            // The shadow pass brings its own depth program; otherwise the lit variant is picked
            // from two flags, whether there are point lights and whether the material has a
            // texture.
            var program = depthProgram ?? Lit((_pointLights > 0 ? PointLit : 0) | (mat.MainTexture is null ? 0 : Textured));
            if (!shadowPass) BindMaterial(program, mat);
            else program.SetColor(Color.White, _white);
            var batch = _pool.Next();
            for (int i = 0; i < ps.ParticleCount; i++)
            {
                // Room is checked for a whole particle, since its triangles can only refer to
                // vertices in the same batch.
                if (!batch.HasRoom(verts.Length, tris.Length)) { batch.Draw(program.Material); DrawCalls++; batch = _pool.Next(); }
                var (size, color) = ps.Look(i);
                // One spin value drives two axes so the piece tumbles: a spin of 1 gives a yaw of
                // 1 radian and a pitch of 0.7.
                var rot = Quaternion.CreateFromYawPitchRoll(ps.Spins[i], ps.Spins[i] * 0.7f, 0f);
                // System.Numerics applies the leftmost matrix first: scale and turn about the
                // mesh's own origin, then move into place. Another order would swing the particle
                // around the world origin.
                var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(ps.Positions[i]);
                int first = batch.Vertices;
                for (int v = 0; v < verts.Length; v++)
                {
                    // The matrix also scales the normal by the particle's size, so it is
                    // normalized again when added. Without one normal per vertex, straight up is
                    // used.
                    var n = norms.Length == verts.Length ? Vector3.TransformNormal(norms[v], m) : Vector3.UnitY;
                    batch.AddVertex(Vector3.Transform(verts[v], m), n.Normalized(), Vector2.Zero, color with { A = 1f });
                }
                // The mesh's indices start at 0, so they are shifted to where this particle
                // begins: the second copy of a 24-vertex mesh starts at 24.
                for (int t = 0; t + 2 < tris.Length; t += 3) batch.AddTriangle(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
            }
            batch.Draw(program.Material);
            DrawCalls++;
        }
    }

    static readonly Material DefaultParticleMeshMaterial = new(Color.White);

    void DrawTransparent(RenderSystem scene)
    {
        // Depth is still tested but no longer written, so solid things hide these surfaces while
        // the surfaces do not cut holes in each other. Culling is off because a ribbon can show
        // either side.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawRibbons(scene);
        DrawBillboards(scene);
        DrawFlares(scene);
        // Anything raylib still has queued must be drawn before the state is put back, or it would
        // be drawn with culling and depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    readonly List<(float distance, ParticleSystem system)> _emitters = new();

    void DrawBillboards(RenderSystem scene)
    {
        _emitters.Clear();
        // Squared distance sorts the same as distance and saves the root. The order is between
        // emitters; particles within one keep their stored order.
        foreach (var ps in scene.ParticleSystems)
            if (ps.Mesh is null && ps.ParticleCount > 0) _emitters.Add((Vector3.DistanceSquared(ps.Transform.Position, _camPos), ps));
        // far emitters first, so nearer smoke blends over farther dust
        _emitters.Sort(static (a, b) => b.distance.CompareTo(a.distance));
        foreach (var (_, ps) in _emitters)
        {
            var mat = ps.Material;
            var effect = EffectFor(mat, softDot: true, out var texture);
            effect.SetColor(mat?.Color ?? Color.White, texture);
            var batch = _pool.Next();
            for (int i = 0; i < ps.ParticleCount; i++)
            {
                var (size, color) = ps.Look(i);
                if (color.A <= 0.004f || size <= 0f) continue;
                if (!batch.HasRoom(4, 6)) { batch.Draw(effect.Material); DrawCalls++; batch = _pool.Next(); }
                float half = size * 0.5f;
                var p = ps.Positions[i];
                Vector3 a, b;
                // Below this speed the direction of motion is too weak to normalize, so the
                // particle falls back to the spinning square.
                if (ps.VelocityStretch > 0f && ps.Velocities[i].LengthSquared() > 1e-6f)
                {
                    // long along the motion, as wide as the particle across it, turned to face the camera
                    var along = ps.Velocities[i] * (ps.VelocityStretch * 0.5f);
                    var across = Vector3.Cross(along, _camPos - p).Normalized() * half;
                    // These are half extents: speed 10, stretch 0.1 and size 0.2 give along a
                    // length of 0.5 and b 0.6, so the quad is 1.2 long and 0.2 wide.
                    a = across; b = along + along.Normalized() * half;
                }
                else
                {
                    // Turns the square within the camera's plane: at spin 0, a points right and b
                    // up; a quarter turn later a points up and b left.
                    float c = MathF.Cos(ps.Spins[i]) * half, s = MathF.Sin(ps.Spins[i]) * half;
                    a = _camRight * c + _camUp * s;
                    b = -_camRight * s + _camUp * c;
                }
                int first = batch.AddVertex(p - a - b, Vector3.UnitY, new(0, 1), color);
                batch.AddVertex(p + a - b, Vector3.UnitY, new(1, 1), color);
                batch.AddVertex(p + a + b, Vector3.UnitY, new(1, 0), color);
                batch.AddVertex(p - a + b, Vector3.UnitY, new(0, 0), color);
                batch.AddQuad(first);
            }
            batch.Draw(effect.Material);
            DrawCalls++;
        }
    }

    /// <summary>
    /// The three lists run in parallel, one item per point, and are refilled for each trail or line
    /// before Ribbon reads them.
    /// </summary>
    readonly List<Vector3> _ribbonPoints = new();
    readonly List<Vector3> _ribbonUp = new();
    readonly List<float> _ribbonAlong = new();

    void DrawRibbons(RenderSystem scene)
    {
        foreach (var trail in scene.Trails)
        {
            if (trail.Points.Count == 0 || (trail.StartWidth <= 0f && trail.EndWidth <= 0f)) continue;
            _ribbonPoints.Clear(); _ribbonAlong.Clear(); _ribbonUp.Clear();
            // to the room the trail keeps for its whole life at once, not a growth step each time it lengthens
            RibbonRoom(trail.Points.Capacity + 1);
            // The floor on the lifetime keeps the division below finite for a trail with a time of
            // 0. With a time of 2, a point laid half a second ago gets 0.25.
            float now = Scene.Time.TimeSinceStart, life = MathF.Max(trail.Time, 1e-4f);
            foreach (var (p, t, up) in trail.Points) { _ribbonPoints.Add(p); _ribbonUp.Add(up); _ribbonAlong.Add(Math.Clamp((now - t) / life, 0f, 1f)); }
            // While emitting, the object's present position closes the ribbon, so it reaches the
            // object between laid points; this is the extra point in the room asked for above.
            if (trail.Emitting) { _ribbonPoints.Add(trail.Transform.Position); _ribbonUp.Add(trail.Transform.Up); _ribbonAlong.Add(0f); }
            // along = 0 at the object, 1 at the oldest point
            Ribbon(trail.Material, trail.Alignment, trail.StartWidth, trail.EndWidth, trail.StartColor, trail.EndColor);
        }
        foreach (var line in scene.Lines)
        {
            int n = line.PositionCount;
            // Two points are the least that make a segment, and they also keep n - 1 below from
            // being zero.
            if (n < 2 || (line.StartWidth <= 0f && line.EndWidth <= 0f)) continue;
            _ribbonPoints.Clear(); _ribbonAlong.Clear(); _ribbonUp.Clear();
            RibbonRoom(n);
            for (int i = 0; i < n; i++) { _ribbonPoints.Add(line.WorldPoint(i)); _ribbonUp.Add(Vector3.UnitY); _ribbonAlong.Add(i / (float)(n - 1)); }
            Ribbon(line.Material, line.Alignment, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor);
        }
    }

    void RibbonRoom(int points)
    {
        _ribbonPoints.EnsureCapacity(points);
        _ribbonUp.EnsureCapacity(points);
        _ribbonAlong.EnsureCapacity(points);
    }

    // width and colour run from the start's at along = 0 to the end's at along = 1
    void Ribbon(Material? material, LineAlignment alignment, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        int n = _ribbonPoints.Count;
        if (n < 2) return;
        var effect = EffectFor(material, softDot: false, out var texture);
        effect.SetColor(material?.Color ?? Color.White, texture);
        var batch = _pool.Next();
        // The left vertex of the previous pair, or -1 when this batch has no pair to join to yet.
        int prevLeft = -1;
        bool flat = alignment == LineAlignment.Horizontal;
        for (int i = 0; i < n; i++)
        {
            var p = _ribbonPoints[i];
            // The direction runs from the previous point to the next, which smooths the corners;
            // at either end the point itself stands in for the missing neighbour.
            var tangent = _ribbonPoints[Math.Min(i + 1, n - 1)] - _ribbonPoints[Math.Max(i - 1, 0)];
            if (tangent.LengthSquared() < 1e-10f) tangent = Vector3.UnitZ;
            // a flat ribbon sits a little above the surface it lies on, so the ground does not cover it
            var lift = flat ? _ribbonUp[i] * 0.03f : Vector3.Zero;
            // A flat ribbon spreads at right angles to its up vector; any other spreads at right
            // angles to the line of sight, so its face turns to the camera.
            var across = flat ? Vector3.Cross(tangent, _ribbonUp[i]) : Vector3.Cross(tangent, _camPos - p);
            // Half the width goes to each side: from 0.4 to 0 at along 0.5, the width is 0.2 and
            // each edge lies 0.1 from the centre.
            across = across.Normalized() * (Mathf.Lerp(startWidth, endWidth, _ribbonAlong[i]) * 0.5f);
            var c = Color.Lerp(startColor, endColor, _ribbonAlong[i]);
            // Vertex numbers count within one batch, so the previous pair cannot be joined to from
            // the new one.
            if (!batch.HasRoom(2, 6)) { batch.Draw(effect.Material); DrawCalls++; batch = _pool.Next(); prevLeft = -1; }
            int left = batch.AddVertex(p + lift + across, Vector3.UnitY, new(_ribbonAlong[i], 0), c);
            batch.AddVertex(p + lift - across, Vector3.UnitY, new(_ribbonAlong[i], 1), c);
            if (prevLeft >= 0)
            {
                // Each pair is left then right, so pairs 0, 1 and 2, 3 give the triangles 0, 1, 3
                // and 0, 3, 2.
                batch.AddTriangle(prevLeft, prevLeft + 1, left + 1);
                batch.AddTriangle(prevLeft, left + 1, left);
            }
            prevLeft = left;
        }
        batch.Draw(effect.Material);
        DrawCalls++;
    }

    void DrawFlares(RenderSystem scene)
    {
        if (scene.Flares.Count == 0) return;
        var batch = _pool.Next();
        foreach (var f in scene.Flares)
        {
            if (f.Brightness <= 0f) continue;
            var p = f.Transform.Position;
            float dist = Vector3.Distance(p, _camPos);
            float fog = FogFactor(dist);
            // Half the quad's side, growing with distance so a far lamp shrinks more slowly on
            // screen: brightness 1 gives 1.4 at distance 10 and 3.2 at 100.
            float size = f.Brightness * (1.2f + dist * 0.02f);
            var a = _camRight * size; var b = _camUp * size;
            // pulled towards the camera so the lamp's own body does not hide its glow
            p += Vector3.Normalize(_camPos - p) * MathF.Min(0.3f, dist * 0.5f);
            var c = f.Color with { A = f.Color.A * fog };
            if (!batch.HasRoom(4, 6)) { FlushFlares(batch); batch = _pool.Next(); }
            int first = batch.AddVertex(p - a - b, Vector3.UnitY, new(0, 1), c);
            batch.AddVertex(p + a - b, Vector3.UnitY, new(1, 1), c);
            batch.AddVertex(p + a + b, Vector3.UnitY, new(1, 0), c);
            batch.AddVertex(p - a + b, Vector3.UnitY, new(0, 0), c);
            batch.AddQuad(first);
        }
        FlushFlares(batch);
    }

    void FlushFlares(DynamicMesh batch)
    {
        var effect = EffectFor(null, softDot: true, out var texture);
        effect.SetColor(Color.White, texture);
        // additive light is not fogged towards the fog colour; its alpha already faded with distance
        effect.Set("fogParams", Vector4.Zero);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
        batch.Draw(effect.Material);
        DrawCalls++;
        Raylib_cs.Raylib.EndBlendMode();
        // Billboards without a material ask for this same effect, so the fog setting is put back
        // for whatever draws with it next.
        effect.Set("fogParams", _fogParams);
    }
}
