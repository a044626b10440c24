namespace Gravelpeak.Content.Courses;

/// <summary>How many of one kind of prop a course sets out.</summary>
public readonly record struct PropCount(PropKind Kind, int Count);
