namespace Gravelpeak.Platform.Storage;

/// <summary>The type a profile key holds: the store keeps 32-bit integers and 32-bit floats.</summary>
public enum ProfileValueType
{
    Int,
    Float,
}
