namespace Gravelpeak.Platform.Render;

/// <summary>What draws a frame of the scene (the raylib backend).</summary>
internal interface ISceneRenderer
{
    void Draw(RenderSystem scene);

    /// <summary>Makes the sun's shadow map at the quality set, ahead of the first frame that casts shadows.</summary>
    void WarmShadows();

    /// <summary>Draws the scene as <see cref="Draw"/> would and wipes the picture, so first-use work is done now.</summary>
    void WarmUp(RenderSystem scene);

    /// <summary>Makes ahead the dynamic meshes the effects of a scene's first frames are drawn into.</summary>
    void WarmEffects();
}
