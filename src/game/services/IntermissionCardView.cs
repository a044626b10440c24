using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Services;

/// <summary>
/// The intermission card on screen: it holds the game still, counts down <see cref="Length"/> seconds of
/// real time beside a driving tip, then offers to go on (the button, Enter, Space or Esc) and goes on by
/// itself after <see cref="WaitAfter"/> more. The reward follows when it closes.
/// </summary>
public class IntermissionCardView : Behaviour
{
    public const float Length = 3f;
    public const float WaitAfter = 5f;

    static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public Text? countdown;
    public GameObject? continueButton;

    Action? _finished;
    float _elapsed, _scaleBefore;
    bool _audioPausedBefore;

    /// <summary>Seconds the card has been up.</summary>
    public float Elapsed => _elapsed;

    public bool Skippable => _elapsed >= Length;

    public void Begin(Action finished)
    {
        _finished = finished;
        DontDestroyOnLoad(Transform.Root.GameObject);
        (_scaleBefore, _audioPausedBefore) = (Time.TimeScale, AudioListener.Pause);
        Time.TimeScale = 0f;
        AudioListener.Pause = true;
        Show();
    }

    protected override void Update()
    {
        if (_finished is null) return;
        _elapsed += Time.UnscaledDeltaTime;
        Show();
        if (_elapsed >= Length + WaitAfter || Skippable && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Escape)))
            Close();
    }

    void Show()
    {
        int left = Math.Clamp((int)MathF.Ceiling(Length - _elapsed), 0, 9);
        if (countdown is not null)
        {
            countdown.Content = Digits[left];
            countdown.GameObject.SetActive(left > 0);
        }
        continueButton?.SetActive(Skippable);
    }

    /// <summary>Closes the card once it may be skipped; the reward follows.</summary>
    public void Close()
    {
        if (!Skippable || _finished is not { } done) return;
        _finished = null;
        Time.TimeScale = _scaleBefore;
        AudioListener.Pause = _audioPausedBefore;
        Destroy(Transform.Root.GameObject);
        done();
    }
}
