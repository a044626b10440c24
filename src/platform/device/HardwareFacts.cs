/*
 * Finds the processor clock in MHz and the memory in MB by trying sources in order until one gives
 * a usable figure. On Linux the public readers fetch kernel text through ReadText and pass it to
 * parsers that work on the string alone, so those can be run on sample text. Windows takes the
 * clock from the registry, and memory falls back on the garbage collector's figure. Nothing is
 * cached: each call reads again.
 */
using System.Globalization;

namespace Gravelpeak.Platform.Device;

/// <summary>Reads the processor and memory figures from the OS; every reader answers null when it cannot tell.</summary>
internal static class HardwareFacts
{
    public static int? ProcessorFrequencyMHz()
    {
        if (OperatingSystem.IsLinux())
        {
            // the rated maximum first: "cpu MHz" is the current clock and sinks on an idle laptop
            if (ReadText("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq") is { } khz
                && int.TryParse(khz.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) && k > 0)
                return k / 1000;
            if (ReadText("/proc/cpuinfo") is { } cpuinfo) return ParseCpuInfoMHz(cpuinfo);
        }
        else if (OperatingSystem.IsWindows())
        {
            var mhz = Microsoft.Win32.Registry.GetValue(@"HKEY_LOCAL_MACHINE\HARDWARE\DESCRIPTION\System\CentralProcessor\0", "~MHz", null);
            // A missing key or value comes back as null and fails the type test, as does anything
            // but a DWORD.
            if (mhz is int m && m > 0) return m;
        }
        return null;
    }

    /// <summary>Highest "cpu MHz" of a /proc/cpuinfo text, rounded down.</summary>
    public static int? ParseCpuInfoMHz(string cpuinfo)
    {
        double best = 0;
        foreach (var line in cpuinfo.Split('\n'))
        {
            int colon = line.IndexOf(':');
            if (colon < 0 || !line[..colon].Trim().Equals("cpu MHz", StringComparison.OrdinalIgnoreCase)) continue;
            if (double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v))
                best = Math.Max(best, v);
        }
        // Under 1 means no line parsed or the clock would truncate to 0; cores at 2400.9 and
        // 3199.8 give 3199.
        return best >= 1 ? (int)best : null;
    }

    public static int? SystemMemoryMB()
    {
        if (OperatingSystem.IsLinux() && ReadText("/proc/meminfo") is { } meminfo && ParseMemTotalMB(meminfo) is int mb) return mb;
        // This figure honours a container's memory limit, so it can be below the installed memory.
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : null;
    }

    /// <summary>"MemTotal: 16318176 kB" of a /proc/meminfo text, in megabytes.</summary>
    public static int? ParseMemTotalMB(string meminfo)
    {
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var fields = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The kernel counts in units of 1024 bytes: 16318176 / 1024 gives 15935.
            if (fields.Length > 0 && long.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long kb) && kb > 0)
                return (int)Math.Min(int.MaxValue, kb / 1024);
        }
        return null;
    }

    static string? ReadText(string path)
    {
        // The file can still vanish or be refused after the Exists check; null then sends the
        // caller to its next source.
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
