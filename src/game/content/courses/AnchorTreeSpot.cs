using System.Numerics;

namespace Gravelpeak.Content.Courses;

/// <summary>Where a winch-anchor tree stands, turned and scaled, as planned off the main thread.</summary>
internal readonly record struct AnchorTreeSpot(string Name, Vector3 At, Quaternion Rotation, float Scale);
