using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// The steered front axle of a full trailer. The setup looks for the coupling five levels down the entry's
/// first-child chain, which starts at the rear hitch, so the front gear hangs there: rear hitch → fore
/// carriage (a mount point) → turntable (body: axle on a ring that turns under the bed) → drawbar pivot →
/// drawbar (body: its first joint is the coupling to the truck, its other end hinged to the turntable).
/// The drawbar swings the turntable, which steers the front axle.
/// </summary>
internal static class TurntableGear
{
    const float TurntableMass = 480f, DrawbarMass = 170f;
    static readonly Color Dark = new(0.12f, 0.12f, 0.13f);

    public static Rigidbody Build(TrailerKit kit, GameObject wheels, GameObject rearHitch, Rigidbody entry)
    {
        float z = kit.FrontGearZ;
        float ringY = kit.DeckBottom - 0.1f;
        var mount = kit.PartAt("Fore carriage", rearHitch, new Vector3(0f, ringY, z));
        var tt = kit.PartAt("Turntable", mount, new Vector3(0f, ringY, z));
        var pivotAt = new Vector3(0f, ringY - 0.12f, z + 0.75f);
        var pivot = kit.PartAt("Drawbar pivot", tt, pivotAt);
        var bar = kit.PartAt("Drawbar", pivot, (pivotAt + Vector3.Zero) * 0.5f);

        var turntable = kit.Body(tt, TurntableMass);
        turntable.CenterOfMass = kit.LocalOf(tt, new Vector3(0f, kit.AxleY + 0.1f, z));
        var drawbar = kit.Body(bar, DrawbarMass);

        // the coupling first: the setup takes the drawbar's first joint
        TrailerJoints.Coupling(bar, kit.LocalOf(bar, Vector3.Zero));
        TrailerJoints.Hinge(tt, Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, 75f, entry);
        TrailerJoints.Hinge(tt, kit.LocalOf(tt, pivotAt), Vector3.UnitX, Vector3.UnitY, 40f, drawbar);

        var looks = new BodyLooks();
        kit.Box(tt, new Vector3(1.6f, 0.2f, 1.2f), Vector3.Zero);
        looks.Cylinder(0.8f, 0.12f, 1, Vector3.Zero, new Color(0.25f, 0.25f, 0.27f), 20);
        looks.Box(new Vector3(1.6f, 0.16f, 0.3f), new Vector3(0f, -0.1f, 0f), Dark);
        TrailerWheels.AxleLooks(kit, tt, looks, z);
        looks.Box(new Vector3(0.3f, 0.14f, 0.3f), kit.LocalOf(tt, pivotAt), Dark);
        looks.Attach(tt, kit.Material);

        var barLooks = new BodyLooks();
        var from = kit.LocalOf(bar, pivotAt);
        var eye = kit.LocalOf(bar, new Vector3(0f, -0.05f, -0.12f));
        kit.Box(bar, new Vector3(0.22f, 0.15f, MathF.Max(0.3f, eye.Z - from.Z - 0.5f)), (from + eye) * 0.5f);
        foreach (float side in new[] { -1f, 1f })
            barLooks.Beam(from + new Vector3(side * 0.5f, 0f, 0f), eye, 0.1f, 0.12f, kit.Model.Paint);
        barLooks.Box(new Vector3(1.1f, 0.12f, 0.12f), from, kit.Model.Paint);
        barLooks.Box(new Vector3(0.16f, 0.14f, 0.3f), eye, Dark);
        barLooks.Attach(bar, kit.Material);

        TrailerWheels.Axle(kit, wheels, turntable, z, "front");
        return drawbar;
    }
}
