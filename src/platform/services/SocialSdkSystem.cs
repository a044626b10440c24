using System.Globalization;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>The social SDK stand-in's state, one per runtime: initialised once, then kept across scene loads.</summary>
public sealed class SocialSdkSystem : EngineSystem
{
    readonly Queue<(Action call, string what)> _answers = new();
    Action<bool>? _onHideUnity;

    public bool IsInitialized { get; private set; }

    /// <summary>False makes the next initialisations fail (the callback still comes, with the SDK not initialised).</summary>
    public bool InitSucceeds { get; set; } = true;

    /// <summary>The link an app-link request answers.</summary>
    public string AppLink { get; set; } = "";

    /// <summary>Every call the game made, in order, as one line each (for the log and for tests).</summary>
    public List<string> Calls { get; } = new();

    public override int Order => -900;

    // answers go out at the start of the next frame, on the main thread, before any behaviour updates
    public override void EarlyFrame()
    {
        int n = _answers.Count;
        for (int i = 0; i < n; i++)
        {
            var (call, what) = _answers.Dequeue();
            Runtime.SafeCall(call, this, what);
        }
    }

    internal void Init(Action? onInitComplete, Action<bool>? onHideUnity)
    {
        Record("Init");
        _onHideUnity = onHideUnity;
        bool ok = InitSucceeds;
        _answers.Enqueue((() =>
        {
            IsInitialized = ok;
            onInitComplete?.Invoke();
        }, "social SDK init callback"));
    }

    internal void GetAppLink(Action<AppLinkResult>? callback)
    {
        Record("GetAppLink");
        if (callback is null) return;
        var result = IsInitialized ? new AppLinkResult(AppLink, null) : new AppLinkResult("", "SDK not initialised");
        _answers.Enqueue((() => callback(result), "social SDK app-link callback"));
    }

    internal void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        if (valueToSum is float v && !float.IsFinite(v))
        {
            Log.WarnOnce("social-event-value", $"app event {name}: non-finite value dropped");
            valueToSum = null;
        }
        string value = valueToSum is float f ? " value " + f.ToString(CultureInfo.InvariantCulture) : "";
        string args = parameters is { Count: > 0 } ? " {" + string.Join(", ", parameters.Select(p => $"{p.Key}={p.Value}")) + "}" : "";
        Record($"LogAppEvent {name}{value}{args}");
    }

    /// <summary>The SDK covering (false) or uncovering (true) the game, as its dialogs do; the game hears it next frame.</summary>
    public void ShowGame(bool shown)
    {
        var handler = _onHideUnity;
        if (handler is not null) _answers.Enqueue((() => handler(shown), "social SDK hide callback"));
    }

    internal void Record(string call)
    {
        Calls.Add(call);
        Log.Info("social SDK: " + call);
    }
}
