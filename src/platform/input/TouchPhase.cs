namespace Gravelpeak.Platform.Input;

/// <summary>Where a touch is in its life: pressed this frame, moving, held still, lifted this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
