using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Services;

/// <summary>A button that asks for an interstitial.</summary>
public class reklam_goster : Behaviour
{
    public void reklam_gost() => reklamAl.InsterstitialGoster();
}
