/*
 * Keeps one component alive across scene loads, while the static methods forward to AdsManager_A
 * without reading that component.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Services;

/// <summary>The advert shortcut other code calls: each operation goes to the live advert manager, if there is one.</summary>
public class reklamAl : Behaviour
{
    static reklamAl? _instance;
    /// <summary>
    /// The Runtime in which _instance was set; under another Runtime, instance reads as null.
    /// </summary>
    static Runtime? _instanceRuntime;

    public bool testMod;
    public string testDeviceID = "";

    public static reklamAl? instance => _instanceRuntime == Runtime.Current && IsAlive(_instance) ? _instance : null;

    protected override void Awake()
    {
        if (instance is { } live && live != this)
        {
            Destroy(GameObject);
            // Destroy does not end this method; without the return the duplicate would replace the
            // live instance.
            return;
        }
        (_instance, _instanceRuntime) = (this, Runtime.Current);
        DontDestroyOnLoad(GameObject);
    }

    public static void BannerGoster() => AdsManager_A.Instance?.ShowBanner();

    public static void BannerGizle() => AdsManager_A.Instance?.HideBanner();

    public static void InsterstitialGoster() => AdsManager_A.Instance?.ShowIntersitial();
}
