using System.Diagnostics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Render.Raylib;
using Gravelpeak.Platform.Scene;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Gravelpeak.Platform.Host;

/// <summary>
/// A resizable native window: vsync as <see cref="QualitySettings.VSyncCount"/> says, F11 or Alt+Enter toggles
/// fullscreen (borderless), Esc does not close it. Each frame it makes the window changes asked through
/// <see cref="Screen.SetResolution"/> and the vsync switch, keeps <see cref="Screen"/> current, draws the
/// scene and offers the 2D surface. Multisampling is fixed when the window opens.
/// </summary>
public sealed class RaylibWindowBackend : IHostBackend
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly RaylibSceneRenderer _renderer;
    readonly FontSet _fonts;
    readonly RaylibDraw2D _draw2D;
    readonly int _captureFrame;
    double _last;
    int _frame;
    RlImage? _captured;
    bool _disposed;
    bool _vsync;

    /// <summary>Opens the window; check <see cref="WindowSupport.CanOpenWindow"/> first. Multisampling follows the quality level now.</summary>
    public RaylibWindowBackend(HostOptions options, bool? vsync = null, string? fontPath = null)
    {
        _vsync = vsync ?? QualitySettings.VSyncCount > 0;
        QualitySettings.VSyncCount = _vsync ? 1 : 0;
        var flags = ConfigFlags.ResizableWindow;
        if (_vsync) flags |= ConfigFlags.VSyncHint;
        if (QualitySettings.AntiAliasing > 0) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Application.Identity.WindowTitle);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 200);
        if (!_vsync && Application.TargetFrameRate > 0) Raylib.SetTargetFPS(Application.TargetFrameRate);
        if (options.Fullscreen == true) ToggleFullscreen();

        _fonts = new FontSet(FontLocator.Find(fontPath));
        _renderer = new RaylibSceneRenderer();
        _draw2D = new RaylibDraw2D(_fonts, _renderer.Textures);
        RenderSystem.Output = _renderer;
        _captureFrame = options.Screenshot is not null && options.Frames > 0 ? options.Frames : -1;
        UpdateScreen();
        Log.Info($"window {Screen.Width}x{Screen.Height}, vsync {(_vsync ? "on" : "off")}, anti-aliasing {(QualitySettings.AntiAliasing > 0 ? "4x" : "off")}");
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>Draw calls of the last frame's 3D pass.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    public float NextFrameTime()
    {
        double now = _clock.Elapsed.TotalSeconds;
        float dt = _frame == 0 ? 1f / 60f : (float)(now - _last);
        _last = now;
        return dt;
    }

    public void BeginFrame()
    {
        _frame++;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) ToggleFullscreen();
        ApplyRequests();
        UpdateScreen();
        // the scene may hold no renderer yet; the system still has to exist to draw the sky
        _ = RenderSystem.Current;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Draw2D.Current = _draw2D;
    }

    public void EndFrame()
    {
        _draw2D.ResetClips();
        Draw2D.Current = null;
        if (_frame == _captureFrame)
        {
            Rlgl.DrawRenderBatchActive();
            _captured = Raylib.LoadImageFromScreen();
        }
        Raylib.EndDrawing();
    }

    /// <summary>Saves the frame chosen by --frames (read before the buffers swapped), else what the screen shows now.</summary>
    public bool SaveScreenshot(string path)
    {
        var image = _captured ?? Raylib.LoadImageFromScreen();
        _captured = null;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool ok = Raylib.ExportImage(image, full);
            if (!ok) Log.Error($"screenshot {full} could not be written");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"screenshot {path} could not be written: {e.Message}");
            return false;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Window mode, size and vsync as the game last asked; the size is the windowed one.</summary>
    void ApplyRequests()
    {
        if (Screen.TakeResolutionRequest(out var r))
        {
            bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            // leaving fullscreen restores the old window size, so the new size is set outside it
            if (borderless && !r.FullScreen) ToggleFullscreen();
            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && (Raylib.GetScreenWidth() != r.Width || Raylib.GetScreenHeight() != r.Height))
            {
                Raylib.SetWindowSize(r.Width, r.Height);
                int monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - r.Width) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - r.Height) / 2));
            }
            if (r.FullScreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleFullscreen();
            Log.Info($"window {r.Width}x{r.Height}, {(r.FullScreen ? "fullscreen" : "windowed")}");
        }
        bool vsync = QualitySettings.VSyncCount > 0;
        if (vsync == _vsync) return;
        _vsync = vsync;
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(vsync ? 0 : Math.Max(0, Application.TargetFrameRate));
        Log.Info($"vsync {(vsync ? "on" : "off")}");
    }

    void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Screen.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    static void UpdateScreen()
    {
        // after a fullscreen switch the screen size lags; the framebuffer size is right at once
        Screen.Width = Math.Max(0, Raylib.GetRenderWidth());
        Screen.Height = Math.Max(0, Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_captured is { } img) Raylib.UnloadImage(img);
        Draw2D.Current = null;
        if (ReferenceEquals(RenderSystem.Output, _renderer)) RenderSystem.Output = null;
        _renderer.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
