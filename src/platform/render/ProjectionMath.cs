/*
 * Builds the matrices that take view space, looking down -Z, to clip space; near and far must
 * differ, since both methods divide by their difference.
 */
using System.Numerics;

namespace Gravelpeak.Platform.Render;

/// <summary>OpenGL-style projections (clip depth -1..1) in System.Numerics' row-vector layout.</summary>
internal static class ProjectionMath
{
    public static Matrix4x4 Perspective(float fovYRadians, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYRadians * 0.5f);
        // The -1 puts -z into w for the perspective divide: at z = -near, clip z is -near and w is
        // near, giving depth -1.
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far)
        => new(
            1f / halfWidth, 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
}
