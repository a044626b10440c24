namespace Gravelpeak.Content.Sounds;

/// <summary>The sounds of the open air a course can have.</summary>
public enum AmbientBed { Wind, Birds, Rain, Night }
