using System.Numerics;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// A prop's collider as the props' planning works it out off the main thread: a trunk (upright cylinder, no
/// material, default layer), a rock on the ground layer as a sphere or an upright cylinder, made later in order.
/// </summary>
internal readonly record struct PropSolid(string Name, Vector3 At, bool Cylinder, float Radius, float Height, bool Rock);
