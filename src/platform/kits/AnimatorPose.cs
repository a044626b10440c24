namespace Gravelpeak.Platform.Kits;

/// <summary>Poses an animated object for a point of a state: phase 0..1 through one cycle.</summary>
public delegate void AnimatorPose(Animator animator, float phase);
