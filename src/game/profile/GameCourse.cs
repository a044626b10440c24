namespace Gravelpeak.Profile;

/// <summary>A game scene with a course: its build index and whether its ground is snow.</summary>
public sealed record GameCourse(int Scene, bool Snow);
