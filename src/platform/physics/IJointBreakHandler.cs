namespace Gravelpeak.Platform.Physics;

/// <summary>Implemented by a behaviour that wants to hear when a joint on its object breaks.</summary>
public interface IJointBreakHandler
{
    /// <summary>Called once, with the filtered force (N) that broke the joint; the joint is destroyed at the end of the frame.</summary>
    void OnJointBreak(float breakForce);
}
