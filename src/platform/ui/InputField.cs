/*
 * Edits a line of text while holding the keyboard focus. ActivateInputField and
 * DeactivateInputField keep IsFocused in step with UISystem.FocusedInputField, so taking focus
 * first ends the edit of the field that had it. Update builds the new text from the frame's input
 * and assigns it through Text, which limits, stores, redraws and then notifies.
 */
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// An editable one-line text: a press gives it the keyboard; typed characters are appended, Backspace
/// removes the last one, Enter or Escape (or a press elsewhere) ends the edit and calls <see cref="OnEndEdit"/>.
/// It shows its text through <see cref="TextComponent"/> and its hint through <see cref="Placeholder"/> when empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    readonly KeyRepeater _repeat = new();
    string _text = "";

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public InputContentType ContentType { get; set; } = InputContentType.Standard;
    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            // An unchanged text stops here without an event, which lets Update assign on every
            // focused frame. Only the length is enforced; ContentType filters typed characters
            // alone.
            var v = Limit(value ?? "");
            if (v == _text) return;
            _text = v;
            Refresh();
            OnValueChanged.Invoke(v);
        }
    }

    public void SetTextWithoutNotify(string value) { _text = Limit(value ?? ""); Refresh(); }

    string Limit(string v) => CharacterLimit > 0 && v.Length > CharacterLimit ? v[..CharacterLimit] : v;

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        var ui = UISystem.Current;
        if (ui.FocusedInputField is { } other && other != this) other.DeactivateInputField();
        ui.FocusedInputField = this;
        IsFocused = true;
        Refresh();
    }

    public void DeactivateInputField()
    {
        // Ends an edit once: OnDisable also calls this for unfocused fields, and a listener
        // calling it again finds IsFocused already false.
        if (!IsFocused) return;
        IsFocused = false;
        if (Runtime.Current.FindSystem<UISystem>() is { } ui && ui.FocusedInputField == this) ui.FocusedInputField = null;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        ActivateInputField();
    }

    /// <summary>
    /// Empty, but implementing the interface makes this field the click target found by
    /// PointerDispatcher.
    /// </summary>
    public void OnPointerClick(PointerEventData e) { }

    protected internal override void Start() => Refresh();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = Gravelpeak.Platform.Input.Input.System;
        var text = _text;
        // Each character is tested against the text grown so far, so typing 1.2.3 into an empty
        // decimal field gives 1.23.
        foreach (char c in input.InputString)
            if (Accepts(text, c)) text += c;
        // A surrogate pair is one character in two chars; removing half would leave broken text.
        if (_repeat.Fire(input, KeyCode.Backspace) && text.Length > 0)
            text = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? text[..^2] : text[..^1];
        // Stored before the end keys are checked, so OnEndEdit receives this frame's typing too.
        Text = text;
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Escape)) DeactivateInputField();
        else Refresh();
    }

    bool Accepts(string text, char c)
    {
        if (char.IsControl(c)) return false;
        if (CharacterLimit > 0 && text.Length >= CharacterLimit) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) || (c == '.' && !text.Contains('.')),
            InputContentType.Alphanumeric => char.IsLetterOrDigit(c),
            _ => true,
        };
    }

    void Refresh()
    {
        // The caret shows for the first 0.6 of each second: at 12.3 yes, at 12.7 no. It is added
        // to the display only, never to _text.
        bool caret = IsFocused && Time.UnscaledTime % 1f < 0.6f;
        if (TextComponent is { IsDestroyed: false } t) t.Content = caret ? _text + "|" : _text;
        if (Placeholder is { IsDestroyed: false } p) p.Enabled = _text.Length == 0 && !IsFocused;
    }

}
