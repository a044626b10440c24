namespace Gravelpeak.Content.Trailers;

/// <summary>The floor space a load is laid on, in the trailer body's frame: inner length and width, deck top, centre along Z.</summary>
internal readonly record struct CargoArea(float Length, float Width, float DeckTop, float CentreZ, bool Contained);
