using System.Numerics;
using Gravelpeak.Content.Trailers;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// A tipper's open body on a hinge at its rear floor edge. The body object ("TipperBody") rests at a local
/// x angle of <see cref="RestAngle"/> on a mount turned back by as much, so at rest it lines up with the chassis;
/// a smaller angle lifts the front. Its colliders sit on the body object itself, so they follow it as it tips,
/// and the tailgate hangs from the top of the rear edge and swings out as the body rises.
/// </summary>
public static class TipperBody
{
    public const float RestAngle = 50f;
    public const string BodyName = "TipperBody";
    const float FloorY = 0.35f, Floor = 0.15f, SideHeight = 1.0f, FrontHeight = 1.2f, GateHeight = 0.9f, Wall = 0.1f, Solid = 0.45f;
    /// <summary>A worn steel liner: loose stone starts to slide at about a quarter of the way up.</summary>
    const float LinerFriction = 0.3f;

    /// <summary>Adds the mount, the body and its tailgate under the chassis body; returns the colliders.</summary>
    public static List<Collider> Build(GameObject chassis, float width, float length, float centreZ, Color steel, Color paint)
    {
        var mount = new GameObject("TipperMount", chassis.Transform) { Layer = chassis.Layer };
        mount.Transform.LocalPosition = new Vector3(0f, FloorY, centreZ - length * 0.5f);
        mount.Transform.LocalRotation = Rotations.Euler(-RestAngle, 0f, 0f);
        var body = new GameObject(BodyName, mount.Transform) { Layer = chassis.Layer };
        body.Transform.LocalRotation = Rotations.Euler(RestAngle, 0f, 0f);

        float mid = length * 0.5f;
        var parts = new (Vector3 size, Vector3 at, Color look)[]
        {
            (new Vector3(width, Floor, length), new Vector3(0f, Floor * 0.5f, mid), steel),
            (new Vector3(Wall, SideHeight, length), new Vector3(width * 0.5f - Wall * 0.5f, SideHeight * 0.5f + Floor, mid), paint),
            (new Vector3(Wall, SideHeight, length), new Vector3(-(width * 0.5f - Wall * 0.5f), SideHeight * 0.5f + Floor, mid), paint),
            (new Vector3(width, FrontHeight, Wall), new Vector3(0f, FrontHeight * 0.5f + Floor, length - Wall * 0.5f), paint),
        };
        // the colliders are thicker than the plates, outwards, so a stone pressed hard by the moving floor is pushed
        // back in rather than through; the body's shapes are re-placed each frame, they carry no speed of their own
        var solid = new (Vector3 size, Vector3 at)[]
        {
            (new Vector3(width, Solid, length), new Vector3(0f, Floor - Solid * 0.5f, mid)),
            (new Vector3(Solid, SideHeight, length), new Vector3(width * 0.5f - Wall + Solid * 0.5f, SideHeight * 0.5f + Floor, mid)),
            (new Vector3(Solid, SideHeight, length), new Vector3(-(width * 0.5f - Wall + Solid * 0.5f), SideHeight * 0.5f + Floor, mid)),
            (new Vector3(width, FrontHeight, Solid), new Vector3(0f, FrontHeight * 0.5f + Floor, length - Wall + Solid * 0.5f)),
        };
        var liner = new PhysicMaterial("tipper liner") { DynamicFriction = LinerFriction, StaticFriction = LinerFriction };
        var colliders = new List<Collider>();
        var looks = new BodyLooks();
        for (int i = 0; i < parts.Length; i++)
        {
            var (size, at, look) = parts[i];
            looks.Box(size, at, look);
            var c = TruckLooks.BoxCollider(body, solid[i].size, solid[i].at);
            c.Material = liner;
            colliders.Add(c);
        }

        var gate = new GameObject("Tailgate", body.Transform) { Layer = chassis.Layer };
        gate.Transform.LocalPosition = new Vector3(0f, Floor + GateHeight, -Wall * 0.5f);
        var gateSize = new Vector3(width - 2f * Wall, GateHeight, Wall);
        var gateAt = new Vector3(0f, -GateHeight * 0.5f, 0f);
        TruckLooks.Box(gate, "tipper tail", gateSize, new Material(paint) { Name = "tipper tail" }, gateAt);
        var gateCollider = TruckLooks.BoxCollider(gate, gateSize, gateAt);
        gateCollider.Material = liner;
        colliders.Add(gateCollider);
        gate.AddComponent<TipperGate>().Body = body.Transform;
        // the floor and walls tip as one: one mesh on the moving body
        looks.Attach(body, new Material(Color.White) { Name = "tipper body" });
        return colliders;
    }
}
