namespace Gravelpeak.Platform.UI;

/// <summary>What happens when content is moved past its bounds: nothing, a spring back, or a hard stop.</summary>
public enum ScrollMovementType { Unrestricted, Elastic, Clamped }
