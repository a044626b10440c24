using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The social network SDK as the game calls it. A desktop has no such SDK, so this stand-in keeps the
/// calls in <see cref="SocialSdkSystem.Calls"/>, logs them and answers every callback on the main thread
/// during the next frame, as the real one would after its round trip.
/// </summary>
public static class SocialSdk
{
    static SocialSdkSystem Sdk => Runtime.Current.GetSystem<SocialSdkSystem>();

    public static bool IsInitialized => Sdk.IsInitialized;

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> follows next frame, <paramref name="onHideUnity"/> whenever the SDK shows (true) or hides (false) the game.</summary>
    public static void Init(Action? onInitComplete = null, Action<bool>? onHideUnity = null) => Sdk.Init(onInitComplete, onHideUnity);

    /// <summary>Reports that the app came to the front.</summary>
    public static void ActivateApp() => Sdk.Record("ActivateApp");

    /// <summary>Asks for the link the app was opened with; the answer comes next frame.</summary>
    public static void GetAppLink(Action<AppLinkResult>? callback) => Sdk.GetAppLink(callback);

    /// <summary>Reports an app event with an optional value and parameters.</summary>
    public static void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null)
        => Sdk.LogAppEvent(name, valueToSum, parameters);
}
