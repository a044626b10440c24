namespace Gravelpeak.Services;

/// <summary>How far the advert SDK is taken: not at all, with its debugger, or for release.</summary>
public enum SdkState
{
    Integration = 0,
    Test = 1,
    Release = 2,
}
