namespace Gravelpeak.Platform.Storage;

/// <summary>One named array member of a binary record: texts or 32-bit floats.</summary>
public sealed class NrbfArrayMember
{
    NrbfArrayMember(string name, NrbfArrayKind kind, string?[]? strings, float[]? singles)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Kind = kind;
        Strings = strings;
        Singles = singles;
    }

    public string Name { get; }
    public NrbfArrayKind Kind { get; }
    /// <summary>The texts when <see cref="Kind"/> is Strings, else null.</summary>
    public string?[]? Strings { get; }
    /// <summary>The floats when <see cref="Kind"/> is Singles, else null.</summary>
    public float[]? Singles { get; }
    public int Length => Strings?.Length ?? Singles!.Length;

    public static NrbfArrayMember Texts(string name, string?[] values) => new(name, NrbfArrayKind.Strings, values ?? throw new ArgumentNullException(nameof(values)), null);

    public static NrbfArrayMember Numbers(string name, float[] values) => new(name, NrbfArrayKind.Singles, null, values ?? throw new ArgumentNullException(nameof(values)));
}
