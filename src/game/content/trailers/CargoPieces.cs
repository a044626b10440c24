/*
 * Turns a trailer's cargo load into physics pieces. Fill takes one pose per piece from the stacker
 * and gives each a rigid body, a collider and a "Looks" child that carries the mesh. Crates,
 * barrels, logs and pipes share one mesh from SharedMesh and get a primitive collider from
 * Collider, while Stone builds both mesh and hull for each boulder. The load's size drives look
 * and collider alike, so a change to one needs the same change in the other.
 */
using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>The loose cargo: one rigid body per piece, no joints, under the trailer's cargo group.</summary>
internal static class CargoPieces
{
    static readonly PhysicMaterial Wood = new("cargo wood") { DynamicFriction = 0.65f, StaticFriction = 0.65f };
    static readonly PhysicMaterial Bark = new("cargo bark") { DynamicFriction = 0.75f, StaticFriction = 0.75f };
    static readonly PhysicMaterial SteelDrum = new("cargo steel") { DynamicFriction = 0.5f, StaticFriction = 0.5f };
    static readonly PhysicMaterial Rock = new("cargo rock") { DynamicFriction = 0.75f, StaticFriction = 0.75f };

    public static void Fill(TrailerKit kit, GameObject group, CargoArea area, int seed)
    {
        var load = kit.Model.Cargo;
        var poses = CargoStacker.Lay(load, area, seed);
        // Null here also marks a stone load in the loop below.
        var shared = load.Kind == CargoKind.Stone ? null : SharedMesh(load);
        // One generator serves the whole load, so a stone's shape and shade depend on the draws
        // made for the stones before it; an extra draw alters those that follow.
        var rng = new Random(seed * 7919 + 13);
        // The stacker's pose count, not the load's Count, decides how many pieces are built.
        for (int n = 0; n < poses.Count; n++)
        {
            var go = kit.Part($"{load.Kind} {n}", group, TrailerKit.CargoLayer);
            go.Transform.LocalPosition = poses[n].position;
            go.Transform.LocalRotation = poses[n].rotation;
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = load.Mass;
            rb.AngularDrag = 0.2f;
            // Stone adds its own collider to the piece, so Collider runs only for shared looks.
            var mesh = shared ?? Stone(go, load, rng);
            if (shared is not null) Collider(go, load);
            var look = kit.Part("Looks", go, TrailerKit.CargoLayer);
            BodyLooks.Show(look, mesh, kit.Material);
        }
    }

    /// <summary>
    /// Direction uses the same axis numbers as BodyLooks.Cylinder, 1 for Y and 2 for Z, and must
    /// match the axis in SharedMesh. Trim is left out of the collider.
    /// </summary>
    static void Collider(GameObject go, CargoLoad load)
    {
        var s = load.Size;
        switch (load.Kind)
        {
            case CargoKind.Crate:
                var box = go.AddComponent<BoxCollider>();
                box.Size = s;
                box.Material = Wood;
                break;
            case CargoKind.Barrel:
                var drum = go.AddComponent<CylinderCollider>();
                drum.Direction = 1;
                drum.Radius = s.X * 0.5f;
                drum.Height = s.Y;
                drum.Material = SteelDrum;
                break;
            // Logs and pipes differ only in material.
            default:
                var log = go.AddComponent<CylinderCollider>();
                log.Direction = 2;
                log.Radius = s.X * 0.5f;
                log.Height = s.Z;
                log.Material = load.Kind == CargoKind.Log ? Bark : SteelDrum;
                break;
        }
    }

    /// <summary>One look for every piece of a load but stones, which each get their own shape.</summary>
    static Mesh SharedMesh(CargoLoad load)
    {
        var s = load.Size;
        var c = load.Colour;
        var darker = new Color(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f);
        var looks = new BodyLooks();
        switch (load.Kind)
        {
            case CargoKind.Crate:
                looks.Box(s, Vector3.Zero, c);
                // corner battens
                foreach (float x in new[] { -1f, 1f })
                    foreach (float z in new[] { -1f, 1f })
                        looks.Box(new Vector3(0.06f, s.Y + 0.005f, 0.06f), new Vector3(x * (s.X * 0.5f - 0.025f), 0f, z * (s.Z * 0.5f - 0.025f)), darker);
                // The band stands 0.005 out from each side face, since 0.01 is split between two
                // sides.
                looks.Box(new Vector3(s.X + 0.01f, 0.07f, s.Z + 0.01f), Vector3.Zero, darker);
                break;
            case CargoKind.Barrel:
                looks.Cylinder(s.X * 0.5f, s.Y, 1, Vector3.Zero, c, 14);
                // Hoops sit 0.3 of the height either side of the middle: at ±0.27 on a barrel 0.9
                // high.
                foreach (float y in new[] { -0.3f, 0.3f })
                    looks.Cylinder(s.X * 0.5f + 0.012f, 0.04f, 1, new Vector3(0f, y * s.Y, 0f), darker, 14);
                looks.Cylinder(s.X * 0.08f, 0.02f, 1, new Vector3(s.X * 0.22f, s.Y * 0.5f + 0.005f, 0f), darker, 6);
                break;
            case CargoKind.Log:
                looks.Cylinder(s.X * 0.5f, s.Z, 2, Vector3.Zero, c, 10);
                // Narrower but 0.01 longer than the bark, so only a pale disc shows, 0.005 beyond
                // each end.
                looks.Cylinder(s.X * 0.45f, s.Z + 0.01f, 2, Vector3.Zero, new Color(0.78f, 0.64f, 0.42f), 10);
                break;
            default:
                looks.Cylinder(s.X * 0.5f, s.Z, 2, Vector3.Zero, c, 14);
                // The same trick in near black makes a solid cylinder look hollow.
                looks.Cylinder(s.X * 0.42f, s.Z + 0.01f, 2, Vector3.Zero, new Color(0.06f, 0.06f, 0.06f), 14);
                break;
        }
        // Only the first baked mesh is used, so a look must stay small enough to fit in one.
        return looks.Bake(load.Kind.ToString())[0];
    }

    /// <summary>
    /// A boulder: a lumpy ball with a flat underside (so it lies still rather than rolls), whose points are
    /// also its convex collider; its underside is at half its height below its origin, where the stacker lays it.
    /// </summary>
    static Mesh Stone(GameObject go, CargoLoad load, Random rng)
    {
        var ball = MeshBuilder.Sphere(0.5f, 7, 5);
        var lumps = new Dictionary<(int, int, int), float>();
        var v = ball.Vertices;
        for (int i = 0; i < v.Length; i++)
        {
            // the seam repeats points: key the bump on the position so the surface stays closed
            var key = ((int)MathF.Round(v[i].X * 1000f), (int)MathF.Round(v[i].Y * 1000f), (int)MathF.Round(v[i].Z * 1000f));
            // The factor runs from 0.75 to just under 1, so bumps only shrink the ball.
            if (!lumps.TryGetValue(key, out float f)) lumps[key] = f = 0.75f + (float)rng.NextDouble() * 0.25f;
            var p = v[i] * f * load.Size;
            v[i] = p with { Y = MathF.Max(p.Y, -0.3f * load.Size.Y) };
        }
        // With height 1 and the lowest point cut at -0.3, lift is -0.5 + 0.3 = -0.2, which puts
        // the underside at -0.5.
        float lift = -0.5f * load.Size.Y - v.Min(p => p.Y);
        for (int i = 0; i < v.Length; i++) v[i].Y += lift;
        var mesh = new Mesh { Name = "stone", Vertices = v, Triangles = ball.Triangles };
        mesh.RecalculateNormals();
        mesh.SetColor(Shade(load.Colour, rng));
        var hull = go.AddComponent<ConvexCollider>();
        // The hull is taken after the lift, so it matches the drawn points.
        hull.Points = v.Distinct().ToArray();
        hull.Material = Rock;
        return mesh;
    }

    /// <summary>
    /// Scales all channels by one factor between 0.85 and 1.15, capping each at 1.
    /// </summary>
    static Color Shade(Color c, Random rng)
    {
        float k = 0.85f + (float)rng.NextDouble() * 0.3f;
        return new Color(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k));
    }
}
