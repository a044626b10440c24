using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gravelpeak.Platform.Scene;
using static Raylib_cs.Raylib;

namespace Gravelpeak.Platform.Audio.Raylib;

/// <summary>
/// The sound device: one stereo stream whose callback renders the software mixer. Retriggered sounds and
/// per-frame pitch changes on raylib's own sounds click; one stream mixed here does not.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const int SampleRate = 48000;
    const int BufferFrames = 1024;

    // the callback is a plain function pointer, so the mixer it renders is reached through a static
    static SoftwareMixer? _active;
    static int _callbackFaults;

    readonly SoftwareMixer _mixer = new(SampleRate);
    Raylib_cs.AudioStream _stream;
    int _open;

    /// <summary>Whether raylib has a window; unavailable when the native library cannot be used at all.</summary>
    public static bool WindowIsOpen(out bool unavailable)
    {
        unavailable = false;
        try { return IsWindowReady(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            unavailable = true;
            Log.Warn($"sound library not usable, the game runs silent: {e.Message}");
            return false;
        }
    }

    /// <summary>Opens the device and starts the stream; null (and silence) when there is no device.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        try
        {
            // without a sound card the probe writes some thirty lines of its own; the one below says it all
            SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
            QuietStderr.Run(InitAudioDevice);
            SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            if (!IsAudioDeviceReady())
            {
                Log.Info("no sound device: the game runs silent");
                return null;
            }
            var output = new RaylibAudioOutput();
            SetAudioStreamBufferSizeDefault(BufferFrames);
            output._stream = LoadAudioStream(SampleRate, 32, 2);
            if (!IsAudioStreamValid(output._stream))
            {
                Log.Warn("sound stream could not be created: the game runs silent");
                CloseAudioDevice();
                return null;
            }
            _active = output._mixer;
            SetAudioStreamCallback(output._stream, &Fill);
            PlayAudioStream(output._stream);
            output._open = 1;
            // the device thread calls into managed code: it must be stopped before the runtime goes away
            AppDomain.CurrentDomain.ProcessExit += (_, _) => output.Dispose();
            Log.Info($"sound device open, {SampleRate} Hz stereo");
            return output;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn($"sound library not usable, the game runs silent: {e.Message}");
            return null;
        }
    }

    public void Submit(MixFrame frame) => _mixer.Publish(frame);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, checked((int)frames * 2));
        try
        {
            var mixer = Volatile.Read(ref _active);
            if (mixer is null) span.Clear();
            else mixer.Render(span);
        }
        catch (Exception e)
        {
            // an exception must never cross into the native audio thread
            span.Clear();
            if (Interlocked.Increment(ref _callbackFaults) == 1) Log.Error($"sound mixer failed: {e}");
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _open, 0) == 0) return;
        StopAudioStream(_stream);
        Volatile.Write(ref _active, null);
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }
}
