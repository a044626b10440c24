using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// First-use work done on a loading screen's frames, so the next scene's first frame does not pay for it: the
/// shadow map at the quality set, and one whole draw of a scene built in steps before it goes live. The software
/// rasteriser makes a shader variant for each draw state it meets (blend, depth, textures, target), so that
/// draw is the real one, into the real target, and then wiped; a stand-in draw in another state is no help.
/// </summary>
internal sealed partial class RaylibSceneRenderer
{
    void WarmShadowMap()
    {
        // a scene built in steps has its map made on a frame of its own (WarmShadows)
        var scenes = Runtime.Current.Scenes;
        if (!scenes.LoadingInBackground || scenes.LoadingInSteps) return;
        WarmShadows();
    }

    public void WarmShadows()
    {
        if (QualitySettings.ShadowDistance > 0f) FitShadowMap();
    }

    public void WarmUp(RenderSystem scene)
    {
        Draw(scene);
        // the loading frame goes on from the picture the window began it with
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
    }
}
