using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// The converter dolly under a semi-trailer: root child 2 holds it, its child 0 is the dolly's body with the
/// coupling to the truck (its first joint) and the fifth wheel the trailer's kingpin turns on (a ball, so the
/// trailer may pitch and roll over the dolly as well as swing).
/// </summary>
internal static class DollyGear
{
    static readonly Color Dark = new(0.12f, 0.12f, 0.13f);

    public static Rigidbody Build(TrailerKit kit, GameObject wheels, Rigidbody entry)
    {
        var assembly = kit.PartAt("Dolly", kit.Root, Vector3.Zero);
        float axleZ = kit.FrontGearZ;
        var go = kit.PartAt("Dolly body", assembly, new Vector3(0f, kit.AxleY + 0.3f, axleZ));
        var body = kit.Body(go, kit.GearMass);
        body.CenterOfMass = kit.LocalOf(go, new Vector3(0f, kit.AxleY + 0.2f, axleZ));

        var coupling = kit.LocalOf(go, Vector3.Zero);
        var kingpin = kit.LocalOf(go, new Vector3(0f, kit.DeckBottom, kit.KingpinZ));
        TrailerJoints.Coupling(go, coupling);
        TrailerJoints.Ball(go, kingpin, entry);

        var looks = new BodyLooks();
        var frame = kit.LocalOf(go, new Vector3(0f, kit.DeckBottom - 0.25f, axleZ + 0.1f));
        kit.Box(go, new Vector3(1.5f, 0.3f, 1.4f), frame);
        looks.Box(new Vector3(1.5f, 0.3f, 1.4f), frame, Dark);
        var plate = kit.LocalOf(go, new Vector3(0f, kit.DeckBottom - 0.05f, kit.KingpinZ));
        kit.Box(go, new Vector3(1.1f, 0.1f, 1.0f), plate);
        looks.Cylinder(0.55f, 0.1f, 1, plate, new Color(0.25f, 0.25f, 0.27f), 16);
        // the drawbar: an A-frame from the frame to the eye at the coupling
        var eye = coupling + new Vector3(0f, -0.05f, -0.15f);
        foreach (float side in new[] { -1f, 1f })
            looks.Beam(frame + new Vector3(side * 0.55f, 0f, 0.6f), eye, 0.1f, 0.12f, kit.Model.Paint);
        looks.Box(new Vector3(0.16f, 0.14f, 0.3f), eye, Dark);
        // from the frame's front to just short of the eye
        kit.Box(go, new Vector3(0.25f, 0.15f, MathF.Max(0.2f, eye.Z - frame.Z - 1.0f)), new Vector3(0f, (eye.Y + frame.Y) * 0.5f, (eye.Z + frame.Z + 0.4f) * 0.5f));
        TrailerWheels.AxleLooks(kit, go, looks, axleZ);
        looks.Attach(go, kit.Material);

        TrailerWheels.Axle(kit, wheels, body, axleZ, "dolly");
        return body;
    }
}
