using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Render.Raylib;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Gravelpeak.Platform.Host;

/// <summary>
/// A resizable native window: vsync as <see cref="QualitySettings.VSyncCount"/> says, F11 or Alt+Enter toggles
/// fullscreen (borderless), Esc does not close it. Each frame it makes the window changes asked through
/// <see cref="Screen.SetResolution"/> and the vsync switch, keeps <see cref="Screen"/> current, draws the
/// scene and offers the 2D surface. Multisampling is fixed when the window opens. F12 saves the frame into
/// the pictures folder (<see cref="PictureShots"/>) and names the file on screen for a moment; raylib's own
/// F12 key, which writes into the working folder, is refused at its file write.
/// </summary>
public sealed partial class RaylibWindowBackend : IHostBackend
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
    bool _shotKey;
    string? _note;
    double _noteUntil;

    // raylib writes a file only while this is set: its built-in screenshot key finds it clear
    static bool _writeAllowed;

    /// <summary>Opens the window; check <see cref="WindowSupport.CanOpenWindow"/> first. The window is never multisampled: the renderer smooths edges itself when anti-aliasing is on.</summary>
    public RaylibWindowBackend(HostOptions options, bool? vsync = null, string? fontPath = null)
    {
        _vsync = vsync ?? QualitySettings.VSyncCount > 0;
        // a frame that changed the profile shows without waiting for the disk
        PlayerPrefs.SaveOnWorker = true;
        QualitySettings.VSyncCount = _vsync ? 1 : 0;
        var flags = ConfigFlags.ResizableWindow;
        if (_vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        unsafe
        {
            Raylib.SetTraceLogCallback(&OnRaylibLog);
            Raylib.SetSaveFileDataCallback(&OnRaylibSave);
        }
        Raylib.SetConfigFlags(flags);
        NativeHeap.Enable();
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
        Log.Info($"window {Screen.Width}x{Screen.Height}, vsync {(_vsync ? "on" : "off")}, anti-aliasing {(QualitySettings.AntiAliasing > 0 ? QualitySettings.AntiAliasingMethod : "off")}");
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
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _shotKey = true;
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
        // a loading screen's frames are cheap: load one of the font's sizes the next scene may want
        if (Runtime.Current.Scenes.LoadingInBackground) _fonts.LoadNextSize();
        if (_shotKey)
        {
            _shotKey = false;
            Rlgl.DrawRenderBatchActive();
            SavePictureShot();
        }
        DrawNote();
        if (_frame == _captureFrame)
        {
            Rlgl.DrawRenderBatchActive();
            _captured = Raylib.LoadImageFromScreen();
        }
        Draw2D.Current = null;
        Raylib.EndDrawing();
        GpuFlush.FrameShown();
    }

    /// <summary>The frame as drawn so far (the note is drawn after it) into a new file of the pictures folder.</summary>
    void SavePictureShot()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = PictureShots.Folder(Application.Identity.WindowTitle);
            Directory.CreateDirectory(folder);
            var path = PictureShots.NextPath(folder, DateTime.Now);
            if (!Export(image, path)) { Log.Error($"screenshot {path} could not be written"); return; }
            Log.Info($"screenshot saved to {path}");
            _note = PictureShots.Note(path);
            _noteUntil = _clock.Elapsed.TotalSeconds + PictureShots.NoteSeconds;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"screenshot could not be written: {e.Message}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    void DrawNote()
    {
        if (_note is null) return;
        if (_clock.Elapsed.TotalSeconds > _noteUntil) { _note = null; return; }
        float size = MathF.Max(14f, Screen.Height / 40f), pad = size * 0.6f;
        var text = _draw2D.MeasureText(_note, size);
        var box = new RectF(pad, Screen.Height - text.Y - 3f * pad, text.X + 2f * pad, text.Y + 2f * pad);
        _draw2D.FillRoundedRect(box, pad, new Scene.Color(0.05f, 0.06f, 0.08f, 0.82f));
        _draw2D.DrawText(_note, new System.Numerics.Vector2(box.X + pad, box.Y + pad), size, Scene.Color.White);
    }

    static bool Export(RlImage image, string path)
    {
        _writeAllowed = true;
        try { return Raylib.ExportImage(image, path); }
        finally { _writeAllowed = false; }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe CBool OnRaylibSave(sbyte* fileName, void* data, int size)
    {
        if (!_writeAllowed || fileName is null || data is null || size < 0) return false;
        string path = new(fileName);
        try
        {
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(data, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"{path}: {e.Message}");
            return false;
        }
    }

    [GeneratedRegex(@"screenshot\d{3}\.png")]
    private static partial Regex BuiltInShot();

    /// <summary>raylib's messages into the log, less those of the refused built-in screenshot.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnRaylibLog(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (BuiltInShot().IsMatch(message)) return;
        if (level >= (int)TraceLogLevel.Error) Log.Error("raylib: " + message);
        else if (level >= (int)TraceLogLevel.Warning) Log.Warn("raylib: " + message);
        else Log.Info("raylib: " + message);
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
            bool ok = Export(image, full);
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
