namespace Gravelpeak.Platform.UI;

/// <summary>The state a control shows: its tint follows it.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
