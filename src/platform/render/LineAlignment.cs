namespace Gravelpeak.Platform.Render;

public enum LineAlignment
{
    /// <summary>The ribbon turns to face the camera.</summary>
    View,
    /// <summary>
    /// The ribbon lies flat across the object's up axis (wheel tracks; turn the object to the ground's normal
    /// to follow side slopes). A line renderer lies flat across the world's up axis.
    /// </summary>
    Horizontal,
}
