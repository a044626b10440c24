using System.Numerics;
using Raylib_cs;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// The anti-aliasing: the 3D scene is drawn into a target of the window's size, then copied to the window
/// through a pass that blends pixels across the edges it finds (FXAA's simple form: five taps, then two or
/// four along the edge). On the software rasteriser this costs a few milliseconds where 4x multisampling
/// doubled the frame; the interface is drawn after it, sharp.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // the five taps that find an edge sit on texel centres: read them whole (texelFetch), which a software
    // rasteriser does for a fraction of a filtered sample's cost; only the taps along the edge filter
    const string Fragment = """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(ivec2 p, ivec2 last) { return texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb; }
        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(uv / texel);
            ivec2 last = textureSize(texture0, 0) - 1;
            vec3 m = at(p, last);
            float lm = luma(m);
            float nw = luma(at(p + ivec2(-1, -1), last));
            float ne = luma(at(p + ivec2(1, -1), last));
            float sw = luma(at(p + ivec2(-1, 1), last));
            float se = luma(at(p + ivec2(1, 1), last));
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.04, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 b = 0.5 * a + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4(lb < lo || lb > hi ? a : b, 1.0);
        }
        """;

    readonly ShaderProgram _pass = new("edge smoothing", ShaderSources.WithDefines(Vertex), ShaderSources.WithDefines(Fragment));
    RenderTexture2D _target;
    bool _drawing;

    /// <summary>From here the 3D scene goes into the target (made or remade at the window's size).</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_target);
            _target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
            Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _pass.Set("texel", new Vector2(1f / width, 1f / height));
        }
        Raylib_cs.Raylib.BeginTextureMode(_target);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _drawing = true;
    }

    /// <summary>Back to the window: the target copied over it through the pass (the target's rows run bottom up).</summary>
    public void End()
    {
        if (!_drawing) return;
        _drawing = false;
        Raylib_cs.Raylib.EndTextureMode();
        var size = new Vector2(_target.Texture.Width, _target.Texture.Height);
        Raylib_cs.Raylib.BeginShaderMode(_pass.Shader);
        // every pixel is written whole: no blending, so the window's pixels are not read back first
        Rlgl.DisableColorBlend();
        Raylib_cs.Raylib.DrawTextureRec(_target.Texture, new Rectangle(0f, 0f, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _pass.Dispose();
    }
}
