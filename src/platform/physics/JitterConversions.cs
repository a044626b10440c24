using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Gravelpeak.Platform.Physics;

/// <summary>System.Numerics and Jitter2 share layout and handedness, so values convert by reinterpretation.</summary>
internal static class JitterConversions
{
    public static JVector ToJ(this Vector3 v) => Unsafe.BitCast<Vector3, JVector>(v);
    public static Vector3 ToV(this JVector v) => Unsafe.BitCast<JVector, Vector3>(v);
    public static JQuaternion ToJ(this Quaternion q) => Unsafe.BitCast<Quaternion, JQuaternion>(q);
    public static Quaternion ToQ(this JQuaternion q) => Unsafe.BitCast<JQuaternion, Quaternion>(q);

    public static bool IsFinite(this JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    public static bool IsFinite(this JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>The 3x3 linear part of a row-vector matrix as Jitter's column-vector matrix.</summary>
    public static JMatrix LinearToJ(in Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
}
