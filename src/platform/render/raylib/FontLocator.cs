using System.Diagnostics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// Finds a TrueType font that has Turkish and Cyrillic letters: a path asked for, then the program's font variable,
/// then fontconfig, then the usual system folders. Every candidate is looked over first (a damaged font
/// would crash the renderer) and passed over with a warning when it is not usable. Null means raylib's
/// built-in font (ASCII only).
/// </summary>
internal static class FontLocator
{
    static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    public static string? Find(string? preferred = null)
    {
        string variable = Application.Identity.FontVariable;
        string? named = variable.Length > 0 ? Environment.GetEnvironmentVariable(variable) : null;
        foreach (var candidate in new[] { preferred, named })
        {
            if (string.IsNullOrWhiteSpace(candidate)) continue;
            if (!File.Exists(candidate)) { Log.Warn($"font {candidate} not found; looking elsewhere"); continue; }
            if (Usable(candidate)) return candidate;
        }
        if (!OperatingSystem.IsWindows() && FromFontconfig() is { } fc && Usable(fc)) return fc;
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in new[] { "segoeui.ttf", "arial.ttf", "tahoma.ttf" })
                if (File.Exists(Path.Combine(dir, name)) && Usable(Path.Combine(dir, name))) return Path.Combine(dir, name);
        }
        return KnownPaths.FirstOrDefault(p => File.Exists(p) && Usable(p));
    }

    static bool Usable(string path)
    {
        if (FontFileCheck.IsUsable(path, out string reason)) return true;
        Log.Warn($"font {path} is not usable ({reason}); looking elsewhere");
        return false;
    }

    static string? FromFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["--format=%{file}", "sans-serif:lang=tr"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is null) return null;
            string path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            bool usable = path.Length > 0 && File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return usable ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
