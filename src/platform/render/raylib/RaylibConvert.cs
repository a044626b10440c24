using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>Conversions to raylib's types. raylib's matrices are the transpose of System.Numerics' layout.</summary>
internal static class RaylibConvert
{
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static RlColor ToRaylib(Scene.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(Scene.Color c) => new(c.R, c.G, c.B);

    public static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
