/*
 * Chooses which Light settings matter: Range for Point and Spot, SpotAngle for Spot.
 */
namespace Gravelpeak.Platform.Render;

public enum LightType { Directional, Point, Spot }
