using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>The truck's body from boxes and cylinders, and its colliders, by body style.</summary>
internal static class TruckLooks
{
    static readonly Color Glass = new(0.25f, 0.35f, 0.42f);
    static readonly Color Steel = new(0.32f, 0.33f, 0.35f);
    static readonly Color Chrome = new(0.75f, 0.76f, 0.78f);
    static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);

    /// <summary>Adds the shapes under the body object; returns the body's colliders.</summary>
    public static List<Collider> Build(TruckModel m, GameObject body)
    {
        var paint = new Material(m.Paint) { Name = m.Name + " paint" };
        var trim = new Material(m.Trim) { Name = "trim" };
        var steel = new Material(Steel) { Name = "steel" };
        var colliders = new List<Collider>();
        float len = m.Length, w = m.Width;
        float frameW = m.Track - m.WheelWidth - 0.25f;
        float cabLen = m.Body == TruckBody.Tractor ? 2.4f : 2.0f;
        float cabZ = len * 0.5f - cabLen * 0.5f - 0.2f;

        colliders.Add(BoxCollider(body, new Vector3(frameW, 0.45f, len - 0.3f), new Vector3(0f, 0f, 0f)));
        colliders.Add(BoxCollider(body, new Vector3(w - 0.1f, 1.6f, cabLen), new Vector3(0f, 1.0f, cabZ)));

        Box(body, "frame", new Vector3(frameW, 0.4f, len - 0.2f), steel, new Vector3(0f, 0f, 0f));
        Box(body, "cab", new Vector3(w, 1.5f, cabLen), paint, new Vector3(0f, 1.0f, cabZ));
        Box(body, "cab roof", new Vector3(w - 0.2f, 0.12f, cabLen - 0.3f), trim, new Vector3(0f, 1.8f, cabZ - 0.1f));
        // the windscreen is one outward face: from the driver's seat the road shows through it
        var screen = new GameObject("windscreen", body.Transform) { Layer = body.Layer };
        screen.Transform.LocalPosition = new Vector3(0f, 1.3f, cabZ + cabLen * 0.5f + 0.01f);
        Mesh(screen, FrontFace(w - 0.3f, 0.65f), new Material(Glass));
        // seen from the cab view only: the dashboard's top edge along the bottom of the windscreen
        Box(body, "dashboard", new Vector3(w - 0.3f, 0.4f, 0.45f), paint, new Vector3(0f, 1.0f, cabZ + cabLen * 0.5f - 0.26f));
        Box(body, "dashboard top", new Vector3(w - 0.32f, 0.03f, 0.4f), new Material(Steel), new Vector3(0f, 1.21f, cabZ + cabLen * 0.5f - 0.28f));
        foreach (float side in new[] { -1f, 1f })
            Box(body, "side window", new Vector3(0.05f, 0.55f, cabLen * 0.45f), new Material(Glass), new Vector3(side * (w * 0.5f + 0.01f), 1.35f, cabZ + cabLen * 0.15f));
        Box(body, "grille", new Vector3(w * 0.7f, 0.6f, 0.06f), trim, new Vector3(0f, 0.55f, cabZ + cabLen * 0.5f + 0.02f));
        Box(body, "bumper", new Vector3(w + 0.1f, 0.3f, 0.3f), new Material(Chrome), new Vector3(0f, 0.05f, len * 0.5f + 0.05f));
        var stack = new GameObject("exhaust stack", body.Transform);
        stack.Transform.LocalPosition = new Vector3(w * 0.5f - 0.15f, 1.6f, cabZ - cabLen * 0.5f - 0.1f);
        Mesh(stack, MeshBuilder.Cylinder(0.09f, 1.7f, 10, Vector3.UnitY), new Material(Chrome));
        foreach (float side in new[] { -1f, 1f })
            Box(body, "fender", new Vector3(m.WheelWidth + 0.15f, 0.12f, m.WheelRadius * 2.3f), new Material(Rubber),
                new Vector3(side * m.Track * 0.5f, m.WheelRadius * 0.55f, m.Axles[0]));

        float bedLen = len - cabLen - 0.6f;
        float bedZ = cabZ - cabLen * 0.5f - 0.2f - bedLen * 0.5f;
        switch (m.Body)
        {
            case TruckBody.Flatbed:
                Box(body, "deck", new Vector3(w, 0.15f, bedLen), trim, new Vector3(0f, 0.35f, bedZ));
                foreach (float side in new[] { -1f, 1f })
                    Box(body, "rail", new Vector3(0.08f, 0.35f, bedLen), paint, new Vector3(side * (w * 0.5f - 0.04f), 0.55f, bedZ));
                break;
            case TruckBody.Tipper:
                colliders.AddRange(TipperBody.Build(body, w, bedLen, bedZ, steel, paint));
                break;
            case TruckBody.Tanker:
                var tank = new GameObject("tank", body.Transform);
                tank.Transform.LocalPosition = new Vector3(0f, 1.2f, bedZ);
                Mesh(tank, MeshBuilder.Cylinder(w * 0.46f, bedLen, 20, Vector3.UnitZ), new Material(Chrome));
                colliders.Add(BoxCollider(body, new Vector3(w * 0.9f, w * 0.9f, bedLen), new Vector3(0f, 1.2f, bedZ)));
                break;
            case TruckBody.Box:
                Box(body, "box", new Vector3(w, 2.0f, bedLen), new Material(new Color(0.92f, 0.92f, 0.9f)), new Vector3(0f, 1.35f, bedZ));
                Box(body, "stripe", new Vector3(w + 0.02f, 0.25f, bedLen * 0.9f), paint, new Vector3(0f, 1.1f, bedZ));
                colliders.Add(BoxCollider(body, new Vector3(w, 2.0f, bedLen), new Vector3(0f, 1.35f, bedZ)));
                break;
            case TruckBody.Logger:
                Box(body, "deck", new Vector3(w * 0.8f, 0.15f, bedLen), steel, new Vector3(0f, 0.35f, bedZ));
                for (int i = 0; i < 3; i++)
                {
                    float z = bedZ - bedLen * 0.4f + i * bedLen * 0.4f;
                    foreach (float side in new[] { -1f, 1f })
                        Box(body, "stake", new Vector3(0.12f, 1.3f, 0.12f), steel, new Vector3(side * (w * 0.5f - 0.06f), 1.0f, z));
                }
                for (int i = 0; i < 3; i++)
                {
                    var log = new GameObject("log", body.Transform);
                    log.Transform.LocalPosition = new Vector3((i - 1) * 0.6f, 0.72f, bedZ);
                    Mesh(log, MeshBuilder.Cylinder(0.3f, bedLen * 0.95f, 10, Vector3.UnitZ), new Material(new Color(0.45f, 0.3f, 0.17f)));
                }
                break;
            case TruckBody.Tractor:
                Box(body, "fifth wheel", new Vector3(1.2f, 0.15f, 1.2f), steel, new Vector3(0f, 0.3f, bedZ + bedLen * 0.15f));
                Box(body, "sleeper", new Vector3(w, 1.7f, 0.9f), paint, new Vector3(0f, 1.1f, cabZ - cabLen * 0.5f - 0.45f));
                Box(body, "air deflector", new Vector3(w - 0.2f, 0.5f, 1.2f), paint, new Vector3(0f, 2.05f, cabZ - 0.3f));
                break;
        }
        return colliders;
    }

    /// <summary>A rectangle facing +Z, drawn from the front only.</summary>
    static Mesh FrontFace(float width, float height)
    {
        float x = width * 0.5f, y = height * 0.5f;
        return new Mesh
        {
            Name = "front face",
            Vertices = [new(-x, -y, 0f), new(x, -y, 0f), new(x, y, 0f), new(-x, y, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            UV = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    internal static BoxCollider BoxCollider(GameObject body, Vector3 size, Vector3 center)
    {
        var c = body.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        return c;
    }

    internal static GameObject Box(GameObject parent, string name, Vector3 size, Material m, Vector3 at)
    {
        var go = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        go.Transform.LocalPosition = at;
        Mesh(go, MeshBuilder.Box(size), m);
        return go;
    }

    internal static void Mesh(GameObject go, Mesh mesh, Material m)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = m;
    }
}
