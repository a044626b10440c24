using Gravelpeak.Platform.Physics;

namespace Gravelpeak.Content.Trucks;

/// <summary>
/// The tyres' own share of the grip, for the trucks and the trailers alike. A tyre meets the ground half way:
/// the ground's rolled friction still sets the grip on dry ground and in rain, but on packed snow and ice
/// (bands that reach down to nothing) the rubber keeps enough bite to climb, slowly and sliding.
/// </summary>
public static class TyreGrip
{
    public const float Friction = 1.2f;

    public static PhysicMaterial Material(string name)
        => new(name) { DynamicFriction = Friction, StaticFriction = Friction, FrictionCombine = PhysicMaterialCombine.Average };
}
