namespace Gravelpeak.Content.Sounds;

/// <summary>The engine's looping layers, from idling to working hard.</summary>
public enum EngineHum { Idle, Low, Normal, High }
