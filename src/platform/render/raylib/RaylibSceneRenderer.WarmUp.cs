using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// First-use work done on a loading screen's frames, so the next scene's first frame does not pay for it: the
/// shadow map at the quality set. Shader variants are not drawn ahead: on the software rasteriser each costs a
/// long compile in whatever state it is first drawn, and one drawn in another state is compiled again.
/// </summary>
internal sealed partial class RaylibSceneRenderer
{
    void WarmShadowMap()
    {
        if (!Runtime.Current.Scenes.LoadingInBackground || QualitySettings.ShadowDistance <= 0f) return;
        FitShadowMap();
    }
}
