using System.Collections.Concurrent;

namespace Gravelpeak.Platform.Scene;

/// <summary>The engine's debug log: plain lines to stderr and, when opened, a log file.</summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly ConcurrentDictionary<string, byte> Once = new();
    static StreamWriter? _file;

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
            _file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                Console.Error.WriteLine($"[warn] log file {path} not writable: {e.Message}");
            }
        }
    }

    public static void CloseFile() { lock (Gate) { _file?.Dispose(); _file = null; } }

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
            if (ToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
        }
        Written?.Invoke(level, message);
    }
}
