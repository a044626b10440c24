/*
 * Keeps the collision, trigger and joint-break callbacks of its object in lists, in arrival order,
 * so a test can run the physics first and inspect the result afterwards. Collisions and triggers
 * go to separate lists, so the order between the two kinds is not kept.
 */
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Support;

/// <summary>Records every physics callback its object receives (a copy of each report: the engine fills them again).</summary>
internal sealed class PhysicsProbe : Behaviour, IJointBreakHandler
{
    public readonly List<(string kind, Collision collision)> Collisions = new();
    public readonly List<(string kind, Collider other)> Triggers = new();
    public readonly List<float> Breaks = new();

    /// <summary>
    /// Trigger kinds carry the "trigger-" prefix, so "enter" counts collisions alone and
    /// "trigger-enter" triggers alone; a kind that was not recorded gives 0.
    /// </summary>
    public int Count(string kind) => Collisions.Count(c => c.kind == kind) + Triggers.Count(t => t.kind == kind);

    protected internal override void OnCollisionEnter(Collision c) => Collisions.Add(("enter", c.Snapshot()));
    protected internal override void OnCollisionStay(Collision c) => Collisions.Add(("stay", c.Snapshot()));
    protected internal override void OnCollisionExit(Collision c) => Collisions.Add(("exit", c.Snapshot()));
    protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(("trigger-enter", other));
    protected internal override void OnTriggerStay(Collider other) => Triggers.Add(("trigger-stay", other));
    protected internal override void OnTriggerExit(Collider other) => Triggers.Add(("trigger-exit", other));
    public void OnJointBreak(float breakForce) => Breaks.Add(breakForce);
}
