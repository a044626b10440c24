/*
 * Builds, measures and blends rotations for callers that work in degrees, while the quaternions
 * underneath use radians. Most results or inputs pass through SafeNormalize, and near-zero
 * direction vectors give the identity, so degenerate input does not spread NaN. RotateTowards
 * combines Angle and Slerp to turn by a limited step.
 */
using System.Numerics;

namespace Gravelpeak.Platform.Scene;

/// <summary>Quaternion helpers. Euler angles are degrees, applied Z, then X, then Y, and reported in [0, 360).</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        // The rightmost factor acts first, so this order is what makes Z, X, Y; ToEuler's formulas
        // depend on it.
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = SafeNormalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // gimbal lock: fold roll into yaw
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            // At a pitch of 90 only yaw minus roll can be recovered, at -90 only their sum:
            // Euler(90, 30, 10) reads back as (90, 20, 0).
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
    }

    public static float Wrap360(float deg)
    {
        float r = deg % 360f;
        if (r < 0f) r += 360f;
        // A tiny negative angle plus 360 can round to exactly 360, which must become 0 to stay
        // below the upper bound.
        return r >= 360f ? 0f : r;
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
        => axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// <summary>Spherical interpolation with the factor clamped to [0, 1], taking the short way.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(SafeNormalize(a), SafeNormalize(b), Mathf.Clamp01(t));

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => SafeNormalize(Quaternion.Lerp(a, b, Mathf.Clamp01(t)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // With 90 degrees to go and a limit of 30, t is 1/3. The zero test avoids a division by
        // zero.
        return angle == 0f ? to : Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so Abs makes them measure 0 apart; Min keeps rounding
        // from pushing Acos out of its domain.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(SafeNormalize(a), SafeNormalize(b))), 1f);
        // Differences below roughly 0.16 degrees count as 0, so RotateTowards then snaps to its
        // goal.
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Rotation whose +Z looks along forward with +Y as close to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? upwards = null)
    {
        var up = upwards ?? Vector3.UnitY;
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // When up is parallel to forward the cross product vanishes, so a world axis not parallel
        // to forward takes its place.
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // System.Numerics transforms row vectors, so the rows are the rotated X, Y and Z axes.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return SafeNormalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float d = Vector3.Dot(a, b);
        if (d > 1f - 1e-6f) return Quaternion.Identity;
        if (d < -1f + 1e-6f)
        {
            // Opposite directions leave the turning axis undefined; any perpendicular one serves
            // for the half turn, and UnitY steps in when a lies along X.
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // Normalizing (a x b, 1 + a.b) gives the half-angle quaternion without trigonometry: at 90
        // degrees both parts have length 1 and become 0.707.
        return SafeNormalize(new Quaternion(c, 1f + d));
    }

    public static Quaternion SafeNormalize(Quaternion q)
    {
        float l = q.Length();
        // Zero-length, NaN and infinite quaternions become the identity, so a default Quaternion
        // counts as no rotation.
        return l < 1e-12f || !float.IsFinite(l) ? Quaternion.Identity : Quaternion.Multiply(q, 1f / l);
    }
}
