namespace Gravelpeak.Platform.Storage;

/// <summary>One stored key with its type and value; <see cref="Int"/> or <see cref="Float"/> is meaningful by <see cref="Type"/>.</summary>
public readonly record struct ProfileEntry(string Key, ProfileValueType Type, int Int, float Float)
{
    public static ProfileEntry OfInt(string key, int value) => new(key, ProfileValueType.Int, value, 0f);

    public static ProfileEntry OfFloat(string key, float value) => new(key, ProfileValueType.Float, 0, value);

    /// <summary>Same type and bit-identical value (so -0 and 0 differ, as they do on disk).</summary>
    public bool SameValueAs(ProfileEntry other)
        => Type == other.Type && Int == other.Int && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float);
}
