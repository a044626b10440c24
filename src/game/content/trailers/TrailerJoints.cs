using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>The joints a trailer is put together with.</summary>
internal static class TrailerJoints
{
    /// <summary>
    /// A ball coupling at <paramref name="anchor"/> (local), left uncoupled. A joint with no connected body
    /// would hold its body to the world, so it starts joined to its own body, which builds no constraint;
    /// the level setup couples it by setting ConnectedBody to the towing body.
    /// </summary>
    public static ConfigurableJoint Coupling(GameObject body, Vector3 anchor)
    {
        var joint = Ball(body, anchor, null);
        joint.ConnectedBody = body.GetComponent<Rigidbody>();
        return joint;
    }

    /// <summary>A ball socket: every linear axis locked, every angular axis free.</summary>
    public static ConfigurableJoint Ball(GameObject body, Vector3 anchor, Rigidbody? to)
    {
        var joint = body.AddComponent<ConfigurableJoint>();
        joint.Anchor = anchor;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Free;
        joint.ConnectedBody = to;
        return joint;
    }

    /// <summary>A hinge about a local axis at a local anchor, turning at most <paramref name="limit"/> degrees either way.</summary>
    public static ConfigurableJoint Hinge(GameObject body, Vector3 anchor, Vector3 axis, Vector3 secondary, float limit, Rigidbody to)
    {
        var joint = body.AddComponent<ConfigurableJoint>();
        joint.Anchor = anchor;
        joint.Axis = axis;
        joint.SecondaryAxis = secondary;
        joint.AngularXMotion = ConfigurableJointMotion.Limited;
        joint.LowAngularXLimit = new SoftJointLimit(-limit);
        joint.HighAngularXLimit = new SoftJointLimit(limit);
        joint.ConnectedBody = to;
        return joint;
    }
}
