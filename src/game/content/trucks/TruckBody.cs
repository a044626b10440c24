namespace Gravelpeak.Content.Trucks;

/// <summary>Body styles the model builder knows.</summary>
public enum TruckBody { Flatbed, Tipper, Tanker, Box, Logger, Tractor }
