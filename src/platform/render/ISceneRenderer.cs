namespace Gravelpeak.Platform.Render;

/// <summary>What draws a frame of the scene (the raylib backend).</summary>
internal interface ISceneRenderer
{
    void Draw(RenderSystem scene);
}
