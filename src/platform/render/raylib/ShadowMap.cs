/*
 * Builds an off-screen framebuffer whose only attachment is a square depth texture and publishes
 * it through Target. The constructor does all the work and settles Valid once; a failed set-up is
 * logged rather than thrown, so a caller must check Valid before relying on the target. Dispose
 * frees the GPU objects by id.
 */
using Gravelpeak.Platform.Scene;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>A depth-only render target the sun's view is drawn into.</summary>
internal sealed class ShadowMap : IDisposable
{
    public int Size { get; }
    public RenderTexture2D Target { get; }
    public bool Valid { get; }

    public ShadowMap(int size)
    {
        Size = size;
        uint fbo = Rlgl.LoadFramebuffer();
        var target = new RenderTexture2D { Id = fbo, Texture = new Texture2D { Width = size, Height = size } };
        if (fbo > 0)
        {
            Rlgl.EnableFramebuffer(fbo);
            uint depth = Rlgl.LoadTextureDepth(size, size, false);
            target.Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 };
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Valid = Rlgl.FramebufferComplete(fbo);
            Rlgl.DisableFramebuffer();
        }
        // Also reached when no framebuffer id was given, as Valid then keeps its default false.
        if (!Valid) Log.Warn("shadow map framebuffer incomplete; shadows off");
        Target = target;
    }

    public void Dispose()
    {
        if (Target.Depth.Id > 0) Rlgl.UnloadTexture(Target.Depth.Id);
        if (Target.Id > 0) Rlgl.UnloadFramebuffer(Target.Id);
    }
}
