/*
 * Draws shapes, textures and text in window pixels through raylib, converting rectangles and
 * colours on the way. Text passes through one shared UTF-8 buffer, and measuring uses the same
 * font and spacing as drawing, so the two agree. Clips form a stack: each PushClip needs its
 * PopClip, and ResetClips empties whatever is left.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Color = Gravelpeak.Platform.Scene.Color;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>The 2D surface of the window: top-left pixels, raylib's shape and text drawing, clipping by scissor.</summary>
internal sealed class RaylibDraw2D(FontSet fonts, GpuTextures textures) : IDraw2D
{
    readonly Stack<RectF> _clips = new();

    public int Width => Screen.Width;
    public int Height => Screen.Height;

    public void FillRect(RectF r, Color c) => Raylib_cs.Raylib.DrawRectangleRec(Rect(r), RaylibConvert.ToRaylib(c));

    public void FillRoundedRect(RectF r, float radius, Color c)
    {
        float small = MathF.Min(r.Width, r.Height);
        if (small <= 0f) return;
        // raylib takes roundness as a share of half the shorter side, not as pixels: radius 8 on a
        // 100 by 40 rectangle gives 16 / 40 = 0.4, and a radius of 20 or more gives 1.
        float roundness = Math.Clamp(radius * 2f / small, 0f, 1f);
        if (roundness <= 0f) { FillRect(r, c); return; }
        Raylib_cs.Raylib.DrawRectangleRounded(Rect(r), roundness, 8, RaylibConvert.ToRaylib(c));
    }

    public void DrawRectLines(RectF r, float thickness, Color c) => Raylib_cs.Raylib.DrawRectangleLinesEx(Rect(r), thickness, RaylibConvert.ToRaylib(c));

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) => Raylib_cs.Raylib.DrawLineEx(a, b, thickness, RaylibConvert.ToRaylib(c));

    public void DrawTexture(Texture texture, RectF dest, RectF uv, Color tint, float rotationDegrees = 0f)
    {
        var gpu = textures.Get(texture);
        var src = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        // DrawTexturePro turns the image about this origin and puts the origin at the rectangle's
        // position, so the position moves by half the size: a 40 by 20 image at (10, 20) is passed
        // as (30, 30) and, unrotated, still covers its own rectangle.
        var centre = new Vector2(dest.Width * 0.5f, dest.Height * 0.5f);
        var d = new Rectangle(dest.X + centre.X, dest.Y + centre.Y, dest.Width, dest.Height);
        Raylib_cs.Raylib.DrawTexturePro(gpu, src, d, centre, rotationDegrees, RaylibConvert.ToRaylib(tint));
    }

    public unsafe void DrawText(string text, Vector2 position, float pixelSize, Color color)
    {
        // The size test is written as a negation so that NaN is turned away too.
        if (string.IsNullOrEmpty(text) || !(pixelSize > 0f)) return;
        var font = fonts.For(pixelSize);
        fixed (byte* utf8 = Utf8(text))
            Raylib_cs.Raylib.DrawTextEx(font, (sbyte*)utf8, position, pixelSize, Spacing(pixelSize), RaylibConvert.ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float pixelSize) => MeasureText(text.AsSpan(), pixelSize);

    public unsafe Vector2 MeasureText(ReadOnlySpan<char> text, float pixelSize)
    {
        if (text.IsEmpty || !(pixelSize > 0f)) return Vector2.Zero;
        var font = fonts.For(pixelSize);
        fixed (byte* utf8 = Utf8(text))
            return Raylib_cs.Raylib.MeasureTextEx(font, (sbyte*)utf8, pixelSize, Spacing(pixelSize));
    }

    byte[] _utf8 = new byte[256];

    /// <summary>
    /// The text as raylib reads it, zero-terminated, in a buffer kept from call to call: the library's own
    /// string overloads allocate and free a copy for every label drawn or measured.
    /// </summary>
    byte[] Utf8(ReadOnlySpan<char> text)
    {
        // Sized for the worst case plus the closing zero, before encoding: 84 characters need 256
        // bytes and fit the first buffer, 85 need 259 and double it to 512.
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > _utf8.Length) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        // Bytes of a longer earlier text may still follow, so the end has to be written on each
        // call.
        _utf8[n] = 0;
        return _utf8;
    }

    static float Spacing(float size) => FontMetrics.Spacing(size);

    public void PushClip(RectF rect)
    {
        // The top entry is already cut by those below it, so one intersection keeps a nested clip
        // inside all of them.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        Apply(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        // raylib holds a single scissor rectangle, not a stack, so the outer clip has to be set
        // again.
        if (_clips.Count > 0) Apply(_clips.Peek());
        else Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>Drops clips left open by a frame that threw half-way.</summary>
    public void ResetClips()
    {
        if (_clips.Count > 0) Raylib_cs.Raylib.EndScissorMode();
        _clips.Clear();
    }

    static void Apply(RectF r)
        => Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    static Rectangle Rect(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
