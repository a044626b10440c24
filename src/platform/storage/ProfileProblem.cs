namespace Gravelpeak.Platform.Storage;

/// <summary>The profile is not being saved: why, the file concerned, and the system's own words for it.</summary>
public sealed record ProfileProblem(ProfileProblemKind Kind, string FilePath, string Detail)
{
    /// <summary>False while the file is only read this run; true when every save point tries again.</summary>
    public bool Retried => Kind >= ProfileProblemKind.AccessDenied;
}
