using System.Numerics;

namespace Gravelpeak.Platform.Kits;

/// <summary>Casts a ray against the ground; true with the distance to the first hit within maxDistance.</summary>
public delegate bool OrbitGroundProbe(Vector3 origin, Vector3 direction, float maxDistance, out float hitDistance);
