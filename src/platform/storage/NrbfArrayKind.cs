namespace Gravelpeak.Platform.Storage;

/// <summary>What an array member of a binary record holds.</summary>
public enum NrbfArrayKind
{
    /// <summary>Texts (a string array record; null elements allowed).</summary>
    Strings,
    /// <summary>32-bit floats (a primitive array record of Single).</summary>
    Singles,
}
