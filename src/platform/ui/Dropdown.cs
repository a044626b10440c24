/*
 * Keeps a list of options and a chosen index, mirrors that choice into a caption, and builds a
 * pop-up list from plain UI objects each time it opens. A click toggles between Show and Hide; an
 * item's button sets Value, which goes through Set to the caption and the listeners, and then
 * hides the list. The open list is a snapshot: options edited while it is up appear only at the
 * next opening. In-place edits of the options also need RefreshShownValue.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI.Sprites;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// A choice of one option: the caption shows the chosen option; a click opens the list under the control
/// (above it when there is no room below) on top of its canvas; choosing an item sets <see cref="Value"/> and
/// closes it, a click anywhere else just closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One choice: its text and an optional picture.</summary>
    public sealed class OptionData(string text = "", Sprite? image = null)
    {
        public string Text { get; set; } = text ?? "";
        public Sprite? Image { get; set; } = image;
    }

    List<OptionData> _options = new();
    int _value;
    /// <summary>
    /// Both hang under the canvas, not under this control, so they do not follow its active state
    /// or lifetime; Hide has to remove them.
    /// </summary>
    GameObject? _blocker, _list;

    /// <summary>The choices in list order; call <see cref="RefreshShownValue"/> after editing them in place.</summary>
    public List<OptionData> Options { get => _options; set => _options = value ?? new List<OptionData>(); }
    public Text? CaptionText { get; set; }
    public Image? CaptionImage { get; set; }
    public UIEvent<int> OnValueChanged { get; } = new();

    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.97f);
    public Color ItemTextColor { get; set; } = new(0.15f, 0.15f, 0.15f);
    /// <summary>Font size of the list items; 0 takes the caption's.</summary>
    public int ItemFontSize { get; set; }

    /// <summary>
    /// A list destroyed from elsewhere, for instance along with its canvas, also counts as closed,
    /// so Show can build a new one.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    /// <summary>The chosen option's index; setting another index within the options notifies the listeners.</summary>
    public int Value { get => _value; set => Set(value, true); }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    /// <summary>
    /// With no options the index stays as it was. Otherwise it is clamped: with 3 options, 7
    /// becomes 2 and -1 becomes 0. The caption is refreshed before the listeners run, so they see
    /// the new state.
    /// </summary>
    void Set(int v, bool notify)
    {
        if (v == _value || _options.Count == 0) return;
        _value = Math.Clamp(v, 0, _options.Count - 1);
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(_value);
    }

    /// <summary>
    /// Resets the index to 0 without notifying the listeners.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) _options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        foreach (var o in options) if (o is not null) _options.Add(o);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        // The index can lie outside the options after they were replaced or shortened; the caption
        // is then emptied instead of throwing.
        var o = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (CaptionText is { IsDestroyed: false } t) t.Content = o?.Text ?? "";
        // The picture is switched off when the option has none, so no empty image is drawn.
        if (CaptionImage is { IsDestroyed: false } i) { i.Sprite = o?.Image; i.Enabled = o?.Image is not null; }
    }

    protected internal override void Start() => RefreshShownValue();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected internal override void OnDestroy() => Hide();

    public void Hide()
    {
        // Deactivated first, so both stop showing and taking clicks whenever the destruction
        // itself happens. With nothing open the loop skips both nulls.
        foreach (var go in new[] { _list, _blocker })
        {
            if (go is null || go.IsDestroyed) continue;
            go.SetActive(false);
            Destroy(go);
        }
        _list = _blocker = null;
    }

    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || _options.Count == 0) return;
        var canvas = GetComponent<Graphic>()?.Canvas ?? GameObject.GetComponentInParent<Canvas>();
        if (canvas is null) return;
        var root = canvas.RectTransform;
        var self = GetComponent<RectTransform>()!;

        // the control's corners in the canvas' own units
        Span<Vector3> c = stackalloc Vector3[4];
        self.GetWorldCorners(c);
        var bl = root.Transform.InverseTransformPoint(c[0]);
        var tr = root.Transform.InverseTransformPoint(c[2]);
        // Items are as tall as the control but at least 20 units. Five options at 40 give a list
        // of 5 * 40 + 2 * 6 = 212.
        float width = tr.X - bl.X, itemH = MathF.Max(20f, tr.Y - bl.Y);
        const float pad = 6f;
        float height = _options.Count * itemH + 2f * pad;
        var rootRect = root.Rect;
        // With the canvas bottom at -540 and a height of 212, a control whose lower edge is at
        // -300 opens downwards (-512), one at -400 upwards (-612 would not fit).
        bool below = bl.Y - height >= rootRect.Y;

        // A transparent full-canvas button that catches clicks outside the list. It is created
        // before the list so that it lies beneath it.
        _blocker = new GameObject("Blocker", root.Transform);
        _blocker.AddComponent<RectTransform>().Stretch();
        _blocker.AddComponent<Image>().Color = Color.Clear;
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        _list = new GameObject("Dropdown List", root.Transform);
        // The pivot is the list's top left corner when it opens below and its bottom left when
        // above, so it grows away from the control.
        _list.AddComponent<RectTransform>().Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, below ? 1f : 0f),
            new Vector2(bl.X, below ? bl.Y : tr.Y), new Vector2(width, height));
        var panel = _list.AddComponent<Image>();
        panel.Sprite = SpriteLibrary.RoundedPanel(12);
        panel.Type = ImageType.Sliced;
        panel.Color = ListColor;

        var caption = CaptionText;
        int fontSize = ItemFontSize > 0 ? ItemFontSize : caption?.FontSize ?? 24;
        for (int i = 0; i < _options.Count; i++)
        {
            // Each listener needs its own copy; the loop variable is shared and would equal the
            // option count by the time of a click.
            int index = i;
            var item = new GameObject($"Item {i}: {_options[i].Text}", _list.Transform);
            // Anchored to the list's top edge and stretched across it, less the padding on both
            // sides. At height 40, item 2 starts at -6 - 80 = -86.
            item.AddComponent<RectTransform>().Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -pad - i * itemH), new Vector2(-2f * pad, itemH));
            var bg = item.AddComponent<Image>();
            bg.Sprite = SpriteLibrary.RoundedPanel(8);
            bg.Type = ImageType.Sliced;
            bg.Color = i == _value ? new Color(0.85f, 0.91f, 1f) : ListColor;
            var button = item.AddComponent<Button>();
            button.Colors = ColorBlock.Default with { Highlighted = new Color(0.88f, 0.93f, 1f), Pressed = new Color(0.75f, 0.82f, 0.95f) };
            button.OnClick.AddListener(() => { Value = index; Hide(); });

            var label = new GameObject("Item Label", item.Transform);
            label.AddComponent<RectTransform>().Stretch(left: itemH * 0.9f, right: 8f);
            var text = label.AddComponent<Text>();
            text.Content = _options[i].Text;
            text.FontSize = fontSize;
            text.Color = ItemTextColor;
            text.Alignment = TextAnchor.MiddleLeft;
            // The label lets the pointer through to the item's background, which carries the
            // button.
            text.RaycastTarget = false;

            if (i == _value)
            {
                var check = new GameObject("Item Checkmark", item.Transform);
                // At height 40 the mark spans 7 to 29 units from the left, clear of the label,
                // which starts at 36.
                check.AddComponent<RectTransform>().Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f),
                    new Vector2(itemH * 0.45f, 0f), new Vector2(itemH * 0.55f, itemH * 0.55f));
                var mark = check.AddComponent<Image>();
                mark.Sprite = SpriteLibrary.Icon(IconKind.Check);
                mark.Color = ItemTextColor;
                mark.RaycastTarget = false;
            }
        }
    }
}
