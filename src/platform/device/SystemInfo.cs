using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Device;

/// <summary>
/// Facts about the machine, measured once on first read. Each can be set, which overrides the measurement:
/// the renderer sets <see cref="GraphicsMemorySize"/>, tests set any of them; <see cref="ResetToMeasured"/> undoes that.
/// </summary>
public static class SystemInfo
{
    /// <summary>Used when the OS does not tell the clock rate (a mid-range desktop figure, so the game does not drop to its lowest quality for want of a number).</summary>
    public const int FallbackProcessorFrequency = 2000;

    /// <summary>Used until the renderer reports the graphics memory.</summary>
    public const int FallbackGraphicsMemorySize = 512;

    const int FallbackSystemMemorySize = 4096;

    static int? _processorCount, _processorFrequency, _systemMemorySize, _graphicsMemorySize;
    static SystemLanguage? _systemLanguage;

    /// <summary>Logical processors.</summary>
    public static int ProcessorCount
    {
        get => _processorCount ??= Math.Max(1, Environment.ProcessorCount);
        set => _processorCount = Math.Max(1, value);
    }

    /// <summary>Processor clock in MHz (the rated maximum where the OS tells it).</summary>
    public static int ProcessorFrequency
    {
        get => _processorFrequency ??= Measured(HardwareFacts.ProcessorFrequencyMHz(), FallbackProcessorFrequency, "processor frequency");
        set => _processorFrequency = Math.Max(0, value);
    }

    /// <summary>Installed memory in MB.</summary>
    public static int SystemMemorySize
    {
        get => _systemMemorySize ??= Measured(HardwareFacts.SystemMemoryMB(), FallbackSystemMemorySize, "system memory");
        set => _systemMemorySize = Math.Max(0, value);
    }

    /// <summary>Graphics memory in MB, as the renderer reports it; <see cref="FallbackGraphicsMemorySize"/> until then.</summary>
    public static int GraphicsMemorySize
    {
        get => _graphicsMemorySize ?? FallbackGraphicsMemorySize;
        set => _graphicsMemorySize = Math.Max(0, value);
    }

    /// <summary>The user's language from the OS locale.</summary>
    public static SystemLanguage SystemLanguage
    {
        get => _systemLanguage ??= LocaleLanguage.Detect();
        set => _systemLanguage = Enum.IsDefined(value) ? value : SystemLanguage.Unknown;
    }

    /// <summary>Drops every value that was set, so the next read measures again.</summary>
    public static void ResetToMeasured()
    {
        _processorCount = _processorFrequency = _systemMemorySize = _graphicsMemorySize = null;
        _systemLanguage = null;
    }

    static int Measured(int? value, int fallback, string what)
    {
        if (value is int v) return v;
        Log.Info($"{what} unknown on this system, assuming {fallback}");
        return fallback;
    }
}
