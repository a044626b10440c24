namespace Gravelpeak.Platform.Services;

/// <summary>What an app-link request answers: the link (empty when the app was not opened through one) or an error.</summary>
public sealed record AppLinkResult(string Url, string? Error)
{
    public bool Failed => Error is not null;
}
