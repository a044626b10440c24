using System.Numerics;

namespace Gravelpeak.Content.Courses;

/// <summary>A hill (or, with a negative height, a hollow) added to a course's ground.</summary>
public readonly record struct Mound(Vector2 At, float Radius, float Height);
