namespace Gravelpeak.Platform.UI;

/// <summary>Lines longer than the rectangle either wrap at words or run past its edge.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
