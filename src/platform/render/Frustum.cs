using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gravelpeak.Platform.Render;

/// <summary>The six planes of a view-projection (OpenGL clip depth -1..1), for skipping what the view cannot see.</summary>
internal readonly struct Frustum
{
    // held in the struct itself: the renderer makes two a frame, and an array each was garbage
    [InlineArray(6)]
    struct Planes { Vector4 _first; }

    readonly Planes _planes;

    /// <summary>From a row-vector (System.Numerics) view-projection matrix.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = new Planes();
        planes[0] = c4 + c1; planes[1] = c4 - c1;
        planes[2] = c4 + c2; planes[3] = c4 - c2;
        planes[4] = c4 + c3; planes[5] = c4 - c3;
        _planes = planes;
    }

    public bool Intersects(Bounds b)
    {
        foreach (var p in _planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            float r = b.Extents.X * MathF.Abs(n.X) + b.Extents.Y * MathF.Abs(n.Y) + b.Extents.Z * MathF.Abs(n.Z);
            if (Vector3.Dot(n, b.Center) + p.W < -r) return false;
        }
        return true;
    }
}
