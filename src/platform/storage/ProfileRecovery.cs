namespace Gravelpeak.Platform.Storage;

/// <summary>A damaged profile found at opening: what was done, why, where the damaged file was kept and how many keys came back.</summary>
public sealed record ProfileRecovery(ProfileRecoveryKind Kind, string Reason, string? KeptAs, int Recovered);
