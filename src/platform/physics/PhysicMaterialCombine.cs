namespace Gravelpeak.Platform.Physics;

/// <summary>How the friction or bounciness of two touching materials is combined; when the two differ, the later one in this list wins.</summary>
public enum PhysicMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}
