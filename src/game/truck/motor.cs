/*
 * Each frame W or S adds torque to the wheels in tekerler, while A or D turns the joint targets in
 * tekerlerDonen, which ease back to straight when neither is down.
 */
using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>A bare keyboard drive (W, S, A, D) for trying a truck model without its controller.</summary>
public class motor : Behaviour
{
    public List<GameObject> tekerler = new();
    public float RPM = 1000f;
    public List<GameObject> tekerlerDonen = new();
    public float hiz = 1f;
    public bool sabitTut;

    /// <summary>
    /// Normalising (1, 0, 0, 1) gives a turn of 90 degrees about X; Right is the same turn the
    /// other way.
    /// </summary>
    static readonly Quaternion Left = Quaternion.Normalize(new Quaternion(1f, 0f, 0f, 1f));
    static readonly Quaternion Right = Quaternion.Normalize(new Quaternion(-1f, 0f, 0f, 1f));

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        bool w = Input.GetKey(KeyCode.W), s = Input.GetKey(KeyCode.S);
        // Both keys together cancel out, so no torque is added.
        if (w != s)
        {
            float sign = w ? -1f : 1f;
            foreach (var t in tekerler)
                t?.GetComponent<Rigidbody>()?.AddTorque(t.Transform.Forward * (sign * RPM) * 32f * dt);
        }
        // Four or more entries steer four joints, fewer steer two at most: a list of 3 gives 2, a
        // list of 1 gives 1.
        int n = Math.Min(tekerlerDonen.Count, tekerlerDonen.Count >= 4 ? 4 : 2);
        for (int i = 0; i < n; i++)
        {
            var joint = tekerlerDonen[i]?.GetComponent<ConfigurableJoint>();
            if (joint is null) continue;
            if (Input.GetKey(KeyCode.A)) joint.TargetRotation = Rotations.Slerp(joint.TargetRotation, Left, dt * 0.5f * hiz);
            else if (Input.GetKey(KeyCode.D))
            {
                joint.TargetRotation = Rotations.Slerp(joint.TargetRotation, Right, dt * 0.5f * hiz);
                if (tekerlerDonen.Count < 4 && i == 1) return;
            }
            else joint.TargetRotation = Rotations.Slerp(joint.TargetRotation, Quaternion.Identity, dt * 0.5f * hiz * 5f);
        }
    }
}
