using System.Numerics;

namespace Gravelpeak.Platform.Input;

/// <summary>One finger on the screen; positions in screen pixels with the origin at the bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, int TapCount, TouchPhase Phase);
