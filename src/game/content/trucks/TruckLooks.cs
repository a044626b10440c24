/*
 * Turns a truck model's measurements into the shapes that are seen and the boxes that are hit.
 * Sizes and positions are in the body object's space, whose origin TruckBuilder puts WheelRadius +
 * 0.55 above the ground, with +Z forward. The outer Build hands an empty BodyLooks to the private
 * one, which fills it, adds colliders to the body as it goes, and branches on the body style for
 * whatever sits behind the cab. The caller switches off collisions between the returned colliders
 * and the wheels, so a collider missing from that list would push against them.
 */
using System.Numerics;
using Gravelpeak.Content.Trailers;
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

    /// <summary>
    /// Adds the body's look under the body object, its rigid shapes baked into one vertex-coloured mesh (one
    /// draw, not one per panel); returns the body's colliders. The tipper's body moves and keeps its own.
    /// </summary>
    public static List<Collider> Build(TruckModel m, GameObject body)
    {
        var shapes = new BodyLooks();
        var colliders = Build(m, body, shapes);
        // Attached only after the private Build has added its shapes, since they are baked
        // together here; the material is white so that the vertex colours give the tint.
        shapes.Attach(body, new Material(Color.White) { Name = m.Name + " body" });
        return colliders;
    }

    static List<Collider> Build(TruckModel m, GameObject body, BodyLooks looks)
    {
        Color paint = m.Paint, trim = m.Trim, steel = Steel;
        var colliders = new List<Collider>();
        float len = m.Length, w = m.Width;
        // Track runs between wheel centres, so taking off one wheel width and 0.25 leaves 0.125
        // clear on each side: track 2.0 and wheel 0.45 give a frame 1.3 wide, its side at 0.65 and
        // the tyre's inner face at 0.775.
        float frameW = m.Track - m.WheelWidth - 0.25f;
        // TruckSoundsAndLights repeats these two cab lengths to find the top of the exhaust stack,
        // so change them in both places.
        float cabLen = m.Body == TruckBody.Tractor ? 2.4f : 2.0f;
        // Puts the cab's front 0.2 behind the front end of the length: 7 long with a 2.0 cab gives
        // a centre at 2.3 and a cab from 1.3 to 3.3.
        float cabZ = len * 0.5f - cabLen * 0.5f - 0.2f;

        // Each style gets these two boxes, frame and cab. Flatbed, logger and tractor add no
        // others, so their beds, posts and logs are looks only.
        colliders.Add(BoxCollider(body, new Vector3(frameW, 0.45f, len - 0.3f), new Vector3(0f, 0f, 0f)));
        colliders.Add(BoxCollider(body, new Vector3(w - 0.1f, 1.6f, cabLen), new Vector3(0f, 1.0f, cabZ)));

        looks.Box(new Vector3(frameW, 0.4f, len - 0.2f), new Vector3(0f, 0f, 0f), steel);
        looks.Box(new Vector3(w, 1.5f, cabLen), new Vector3(0f, 1.0f, cabZ), paint);
        looks.Box(new Vector3(w - 0.2f, 0.12f, cabLen - 0.3f), new Vector3(0f, 1.8f, cabZ - 0.1f), trim);
        // the windscreen is one outward face: from the driver's seat the road shows through it
        looks.Add(FrontFace(w - 0.3f, 0.65f), new Vector3(0f, 1.3f, cabZ + cabLen * 0.5f + 0.01f), Quaternion.Identity, Glass);
        // seen from the cab view only: the dashboard's top edge along the bottom of the windscreen
        looks.Box(new Vector3(w - 0.3f, 0.4f, 0.45f), new Vector3(0f, 1.0f, cabZ + cabLen * 0.5f - 0.26f), paint);
        // Its centre is 0.01 above the dashboard's top at 1.2, so the strip shows on top of the
        // painted box instead of sharing a face with it.
        looks.Box(new Vector3(w - 0.32f, 0.03f, 0.4f), new Vector3(0f, 1.21f, cabZ + cabLen * 0.5f - 0.28f), steel);
        foreach (float side in new[] { -1f, 1f })
            looks.Box(new Vector3(0.05f, 0.55f, cabLen * 0.45f), new Vector3(side * (w * 0.5f + 0.01f), 1.35f, cabZ + cabLen * 0.15f), Glass);
        looks.Box(new Vector3(w * 0.7f, 0.6f, 0.06f), new Vector3(0f, 0.55f, cabZ + cabLen * 0.5f + 0.02f), trim);
        looks.Box(new Vector3(w + 0.1f, 0.3f, 0.3f), new Vector3(0f, 0.05f, len * 0.5f + 0.05f), Chrome);
        // The third argument is the axis, 1 for upright and 2 for along the truck. The stack's top
        // is at 1.6 + 0.85 = 2.45, just under the smoke emitters at 2.5.
        looks.Cylinder(0.09f, 1.7f, 1, new Vector3(w * 0.5f - 0.15f, 1.6f, cabZ - cabLen * 0.5f - 0.1f), Chrome, 10);
        foreach (float side in new[] { -1f, 1f })
            looks.Box(new Vector3(m.WheelWidth + 0.15f, 0.12f, m.WheelRadius * 2.3f),
                new Vector3(side * m.Track * 0.5f, m.WheelRadius * 0.55f, m.Axles[0]), Rubber);

        // The bed starts 0.2 behind the cab and ends 0.2 short of the tail: length 7 with a 2.0
        // cab gives 4.4, centred at -1.1, so from 1.1 back to -3.3.
        float bedLen = len - cabLen - 0.6f;
        float bedZ = cabZ - cabLen * 0.5f - 0.2f - bedLen * 0.5f;
        switch (m.Body)
        {
            case TruckBody.Flatbed:
                looks.Box(new Vector3(w, 0.15f, bedLen), new Vector3(0f, 0.35f, bedZ), trim);
                foreach (float side in new[] { -1f, 1f })
                    looks.Box(new Vector3(0.08f, 0.35f, bedLen), new Vector3(side * (w * 0.5f - 0.04f), 0.55f, bedZ), paint);
                break;
            case TruckBody.Tipper:
                // Gets the body object rather than the shared shapes, because a part baked into
                // the one mesh could not tip; its colliders still join the list.
                colliders.AddRange(TipperBody.Build(body, w, bedLen, bedZ, steel, paint));
                break;
            case TruckBody.Tanker:
                looks.Cylinder(w * 0.46f, bedLen, 2, new Vector3(0f, 1.2f, bedZ), Chrome, 20);
                // A box stands in for the round tank, slightly narrower than its diameter: 2.16
                // against 2.21 at a width of 2.4.
                colliders.Add(BoxCollider(body, new Vector3(w * 0.9f, w * 0.9f, bedLen), new Vector3(0f, 1.2f, bedZ)));
                break;
            case TruckBody.Box:
                looks.Box(new Vector3(w, 2.0f, bedLen), new Vector3(0f, 1.35f, bedZ), new Color(0.92f, 0.92f, 0.9f));
                // Wider than the box body by 0.01 on each side, so the painted band does not
                // flicker against the wall.
                looks.Box(new Vector3(w + 0.02f, 0.25f, bedLen * 0.9f), new Vector3(0f, 1.1f, bedZ), paint);
                colliders.Add(BoxCollider(body, new Vector3(w, 2.0f, bedLen), new Vector3(0f, 1.35f, bedZ)));
                break;
            case TruckBody.Logger:
                looks.Box(new Vector3(w * 0.8f, 0.15f, bedLen), new Vector3(0f, 0.35f, bedZ), steel);
                for (int i = 0; i < 3; i++)
                {
                    // Three pairs of posts, at 0.4 of the bed length behind the middle, at the
                    // middle, and 0.4 ahead of it.
                    float z = bedZ - bedLen * 0.4f + i * bedLen * 0.4f;
                    foreach (float side in new[] { -1f, 1f })
                        looks.Box(new Vector3(0.12f, 1.3f, 0.12f), new Vector3(side * (w * 0.5f - 0.06f), 1.0f, z), steel);
                }
                // Centres 0.6 apart with a radius of 0.3 make the logs touch side by side, and
                // their undersides at 0.42 meet the bed's top at 0.425.
                for (int i = 0; i < 3; i++)
                    looks.Cylinder(0.3f, bedLen * 0.95f, 2, new Vector3((i - 1) * 0.6f, 0.72f, bedZ), new Color(0.45f, 0.3f, 0.17f), 10);
                break;
            case TruckBody.Tractor:
                looks.Box(new Vector3(1.2f, 0.15f, 1.2f), new Vector3(0f, 0.3f, bedZ + bedLen * 0.15f), steel);
                // Half its 0.9 depth is the 0.45 offset, which sets its front flush against the
                // cab's rear wall.
                looks.Box(new Vector3(w, 1.7f, 0.9f), new Vector3(0f, 1.1f, cabZ - cabLen * 0.5f - 0.45f), paint);
                looks.Box(new Vector3(w - 0.2f, 0.5f, 1.2f), new Vector3(0f, 2.05f, cabZ - 0.3f), paint);
                break;
        }
        return colliders;
    }

    /// <summary>A rectangle facing +Z, drawn from the front only.</summary>
    static Mesh FrontFace(float width, float height)
    {
        // The corners run counter-clockwise seen from +Z, matching the normals; reversing the
        // triangle order would turn the visible side towards the driver.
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
        // Takes the parent's layer, so a part built under the truck stays on the vehicle layer.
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
