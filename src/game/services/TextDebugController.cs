using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Services;

/// <summary>
/// What happens with rewarded videos, for the developer: each line goes to the log and to an on-screen text
/// that only the developer key shows.
/// </summary>
public class TextDebugController : Behaviour
{
    static TextDebugController? _instance;
    static Runtime? _instanceRuntime;

    public Text? textDebug;

    public static TextDebugController? Instance
    {
        get => _instanceRuntime == Runtime.Current && IsAlive(_instance) ? _instance : null;
        set => (_instance, _instanceRuntime) = (value, Runtime.Current);
    }

    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(Transform.Root.GameObject);
        textDebug ??= GetComponent<Text>();
        SetText("Debug..");
    }

    public void SetText(string message)
    {
        if (textDebug is not null) textDebug.Content = message;
    }

    /// <summary>A line for the log and, when the controller exists, for its text.</summary>
    public static void Write(string message)
    {
        Log.Info(message);
        Instance?.SetText(message);
    }
}
