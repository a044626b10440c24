using System.Numerics;

namespace Gravelpeak.Content.Race;

/// <summary>One box of a race layout: its centre, size, turn about the vertical (yaw) and the across axis (pitch, degrees), and whether it is a rock.</summary>
public readonly record struct RaceSlab(Vector3 Centre, Vector3 Size, float Yaw = 0f, float Pitch = 0f, bool Rock = false);
