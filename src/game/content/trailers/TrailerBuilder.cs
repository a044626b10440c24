using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// Builds a trailer from a <see cref="TrailerModel"/>, hidden. The root's origin is the coupling point (put at
/// the truck's hitch); the trailer faces +Z and extends backwards. Root children: 0 the entry (the body),
/// 1 the wheels, 2 the dolly (dolly trailers only). Entry children: 0 the rear hitch (where a second trailer's
/// root goes; on a full trailer also the head of the chain down to the drawbar), 1 "YUKLER", whose child 0 is
/// the cargo group (hidden until the level drops the load in), then the looks.
/// </summary>
internal static class TrailerBuilder
{
    const float RearHitchBehind = 0.35f;

    public static GameObject Build(TrailerModel m, Transform parent, string name, int seed)
    {
        using var _ = Runtime.Current.BeginBuild();
        var root = new GameObject(name, parent) { Layer = TrailerKit.VehicleLayer };
        root.SetActive(false);
        var kit = new TrailerKit(m, root);

        var entryGo = kit.PartAt("Trailer " + m.Name, root, new Vector3(0f, 0f, kit.BedCentreZ));
        var entry = kit.Body(entryGo, m.BodyMass);
        entry.CenterOfMass = new Vector3(0f, kit.DeckBottom - 0.1f, 0f);
        var wheels = kit.Part("Wheels", root);

        var rearHitch = kit.Part("Rear hitch", entryGo);
        rearHitch.Transform.LocalPosition = new Vector3(0f, 0f, -m.BedLength * 0.5f - RearHitchBehind);
        var yukler = kit.Part("YUKLER", entryGo, TrailerKit.CargoLayer);
        var cargo = kit.Part("Cargo", yukler, TrailerKit.CargoLayer);
        cargo.SetActive(false);

        // the body's own coupling: pulled through it on a drawbar trailer, and on any first trailer of a pair
        TrailerJoints.Coupling(entryGo, kit.LocalOf(entryGo, Vector3.Zero));

        var looks = new BodyLooks();
        var area = TrailerBeds.Build(kit, entryGo, looks);
        RearHitchLooks(kit, looks);
        switch (m.Hitch)
        {
            case TrailerHitch.Drawbar: DrawbarOnBody(kit, entryGo, looks); break;
            case TrailerHitch.Dolly: DollyGear.Build(kit, wheels, entry); break;
            case TrailerHitch.Turntable: TurntableGear.Build(kit, wheels, rearHitch, entry); break;
        }
        for (int a = 0; a < m.Axles.Length; a++)
        {
            float z = kit.BedCentreZ + m.Axles[a];
            TrailerWheels.AxleLooks(kit, entryGo, looks, z);
            TrailerWheels.Axle(kit, wheels, entry, z, a.ToString());
        }
        looks.Attach(entryGo, kit.Material);
        CargoPieces.Fill(kit, cargo, area, seed);

        IgnoreOwnBodies(kit.Bodies);
        return root;
    }

    /// <summary>The A-frame from the bed's front to the eye at the coupling.</summary>
    static void DrawbarOnBody(TrailerKit kit, GameObject entry, BodyLooks looks)
    {
        var m = kit.Model;
        var front = new Vector3(0f, kit.DeckBottom - 0.12f, m.BedLength * 0.5f);
        var eye = kit.LocalOf(entry, new Vector3(0f, -0.05f, -0.12f));
        foreach (float side in new[] { -1f, 1f })
            looks.Beam(front + new Vector3(side * 0.6f, 0f, 0f), eye, 0.1f, 0.12f, m.Paint);
        looks.Box(new Vector3(0.16f, 0.14f, 0.3f), eye, new Color(0.12f, 0.12f, 0.13f));
        looks.Box(new Vector3(0.12f, 0.3f, 0.12f), eye + new Vector3(0.25f, -0.2f, -0.5f), new Color(0.2f, 0.2f, 0.2f));
        // a level drawbar can take the ground on a crest; a low loader's dives to its deck and is left to look
        if (m.Bed != TrailerBed.LowLoader)
            kit.Box(entry, new Vector3(0.3f, 0.15f, m.DrawbarLength - 0.45f), new Vector3(0f, (front.Y + eye.Y) * 0.5f, m.BedLength * 0.5f + (m.DrawbarLength - 0.45f) * 0.5f));
    }

    static void RearHitchLooks(TrailerKit kit, BodyLooks looks)
    {
        float rear = -kit.Model.BedLength * 0.5f;
        looks.Beam(new Vector3(0f, kit.DeckBottom - 0.1f, rear + 0.3f), new Vector3(0f, 0f, rear - RearHitchBehind + 0.05f), 0.14f, 0.14f, new Color(0.15f, 0.15f, 0.16f));
        looks.Box(new Vector3(0.2f, 0.18f, 0.16f), new Vector3(0f, 0f, rear - RearHitchBehind + 0.05f), new Color(0.1f, 0.1f, 0.1f));
    }

    /// <summary>The trailer's own bodies overlap where they meet (wheels under the bed, the dolly under the kingpin): none of them collide with each other.</summary>
    static void IgnoreOwnBodies(List<Rigidbody> bodies)
    {
        var colliders = bodies.Select(b => b.GetComponentsInChildren<Collider>(includeInactive: true)
            .Where(c => c.GetComponentInParent<Rigidbody>() == b).ToList()).ToList();
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
                foreach (var a in colliders[i])
                    foreach (var b in colliders[j])
                        Physics.IgnoreCollision(a, b);
    }
}
