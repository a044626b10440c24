namespace Gravelpeak.Platform.Storage;

/// <summary>What the store played with after finding the profile damaged or missing beside a backup.</summary>
public enum ProfileRecoveryKind
{
    /// <summary>The last good generation (profile.dat.bak).</summary>
    Restored,
    /// <summary>The keys of the damaged file whose lines were still whole.</summary>
    Salvaged,
    /// <summary>Nothing could be recovered: a fresh profile.</summary>
    StartedFresh,
}
