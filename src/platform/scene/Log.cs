using System.Collections.Concurrent;

namespace Gravelpeak.Platform.Scene;

/// <summary>
/// The engine's debug log: plain lines to stderr and, when opened, to a log file that each start appends
/// to (moved to log.txt.1 once it passes <see cref="MaxFileBytes"/>), so what happened at an earlier start
/// is still there. Best effort: nothing here throws, a log that cannot be written is simply dropped.
/// </summary>
public static class Log
{
    /// <summary>A log file past this size is rotated to its ".1" name at the next line.</summary>
    public const long MaxFileBytes = 1 << 20;

    static readonly object Gate = new();
    static readonly ConcurrentDictionary<string, byte> Once = new();
    static StreamWriter? _file;
    static string? _path;

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>When false nothing goes to stderr (tests keep their output quiet).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Every line written, for tests that check what was reported.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseQuietly();
            _path = path;
            Reopen();
            WriteFileLine($"---- start, version {Application.Version}, {DateTime.Now:yyyy-MM-dd} ----");
        }
    }

    public static void CloseFile() { lock (Gate) { CloseQuietly(); _path = null; } }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes the line only the first time this key is seen in the process.</summary>
    public static void WarnOnce(string key, string message)
    {
        if (Once.TryAdd(key, 0)) Write(LogLevel.Warning, message);
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        string tag = level switch { LogLevel.Debug => "debug", LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        string line = $"[{tag}] {message}";
        lock (Gate)
        {
            if (ToConsole)
            {
                try { Console.Error.WriteLine(line); }
                catch (Exception) { ToConsole = false; }
            }
            WriteFileLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        }
        try { Written?.Invoke(level, message); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }

    static void WriteFileLine(string line)
    {
        if (_file is null) return;
        try
        {
            if (_file.BaseStream.Length > MaxFileBytes) Rotate();
            _file?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            // a full disk or a vanished folder: keep the game going, say it once where it can still be seen
            CloseQuietly();
            try { Console.Error.WriteLine($"[warn] log file {_path} can no longer be written: {e.Message}"); } catch (IOException) { }
        }
    }

    static void Rotate()
    {
        CloseQuietly();
        try { File.Move(_path!, _path + ".1", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Reopen();
    }

    static void Reopen()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path!))!);
            _file = new StreamWriter(new FileStream(_path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _file = null;
            try { Console.Error.WriteLine($"[warn] log file {_path} not writable: {e.Message}"); } catch (IOException) { }
        }
    }

    static void CloseQuietly()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        _file = null;
    }
}
