namespace Gravelpeak.Platform.Scene;

/// <summary>The engine clock: frame time, fixed step, time since start and the global time scale.</summary>
public static class Time
{
    static float _timeScale = 1f;

    /// <summary>Scaled frame time; inside a fixed step it is the fixed step length.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled time of the current frame, regardless of phase.</summary>
    public static float FrameDeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Physics step length (0.02 s).</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the program started (the engine clock).</summary>
    public static float TimeSinceStart { get; internal set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public static float FixedTime { get; internal set; }

    public static float UnscaledTime { get; internal set; }
    public static float RealtimeSinceStartup => (float)Runtime.Clock.Elapsed.TotalSeconds;

    /// <summary>Upper bound of one frame's unscaled time, so a stall does not flood the physics.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    public static int FrameCount { get; internal set; }
    public static bool InFixedStep { get; internal set; }

    /// <summary>Global time scale; 0 pauses physics and waits. Negative or non-finite values are refused.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.WarnOnce("timescale", $"time scale {value} refused"); return; }
            _timeScale = value;
        }
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        FixedDeltaTime = 0.02f;
        MaximumDeltaTime = 0.1f;
        FrameDeltaTime = UnscaledDeltaTime = TimeSinceStart = FixedTime = UnscaledTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
    }
}
