/*
 * Assembles ready-made UI controls from game objects and components. Each parented control starts
 * in Make, which gives the new object its RectTransform and size; the create methods then add a
 * background graphic, build child objects and place them, and mostly add the control's behaviour
 * last, once the parts it must point to exist. CreateImage and CreateText serve both callers and
 * the composite controls here. CreateCanvas stands apart, as it makes a root object that the
 * others can be parented under. Nothing is remembered between calls beyond the shared colours, so
 * the caller holds the returned component.
 */
using System.Numerics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI.Sprites;

namespace Gravelpeak.Platform.UI;

/// <summary>
/// Builds the standard controls as object trees with their parts wired up (a button with its label, a
/// slider with fill and handle, a scroll view with viewport and content). Each starts centred in its
/// parent at a default size; place it with its RectTransform afterwards.
/// </summary>
public static class UIFactory
{
    /// <summary>
    /// The shared palette: Panel is slightly see-through at alpha 0.92, Light serves both as a
    /// control's background and as the default text colour, and Dark is for text and icons lying on
    /// Light.
    /// </summary>
    static readonly Color Panel = new(0.13f, 0.15f, 0.18f, 0.92f);
    static readonly Color Light = new(0.92f, 0.93f, 0.95f);
    static readonly Color Dark = new(0.15f, 0.15f, 0.15f);
    static readonly Color Accent = new(0.98f, 0.66f, 0.12f);

    /// <summary>
    /// The size goes to SizeDelta. Callers that pass zero do so because they stretch the rectangle
    /// straight afterwards.
    /// </summary>
    static GameObject Make(Transform? parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().SizeDelta = size;
        return go;
    }

    /// <summary>A screen overlay canvas on a new root object.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        // UISystem draws canvases by ascending sort order and tests the pointer in reverse, so a
        // higher number is both on top and hit first; equal numbers keep the order in which the
        // canvases were registered.
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// A null colour becomes white and a null size 100 by 100. The image type is left alone, so
    /// callers with a nine-sliced sprite set Sliced themselves.
    /// </summary>
    public static Image CreateImage(Transform parent, string name, Sprite? sprite = null, Color? color = null, Vector2? size = null)
    {
        var img = Make(parent, name, size ?? new Vector2(100f, 100f)).AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        return img;
    }

    /// <summary>A rounded, nine-sliced panel.</summary>
    public static Image CreatePanel(Transform parent, string name, Color? color = null, int radius = 16, Vector2? size = null)
    {
        var img = CreateImage(parent, name, SpriteLibrary.RoundedPanel(radius), color ?? Panel, size ?? new Vector2(600f, 400f));
        img.Type = ImageType.Sliced;
        return img;
    }

    /// <summary>
    /// The default colour is Light, which suits dark backgrounds; the controls here with a Light
    /// background pass Dark instead.
    /// </summary>
    public static Text CreateText(Transform parent, string name, string content, int fontSize = 32, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, Vector2? size = null)
    {
        var t = Make(parent, name, size ?? new Vector2(300f, 60f)).AddComponent<Text>();
        t.Content = content;
        t.FontSize = fontSize;
        t.Alignment = alignment;
        t.Color = color ?? Light;
        return t;
    }

    /// <summary>
    /// A rounded button with a label child named "Text" and, when given, an icon child "Icon". An icon alone fills
    /// the button; with a label it sits square at the left and the label takes the room beside it. The label
    /// shrinks (to half its size at most) so a long translation stays inside.
    /// </summary>
    public static Button CreateButton(Transform parent, string name, string label = "", Sprite? icon = null, Color? color = null, Vector2? size = null)
    {
        // Settled once because the height also decides the icon's size below. The icon is not
        // measured again if the button is resized later.
        var box = size ?? new Vector2(240f, 80f);
        var go = Make(parent, name, box);
        var bg = go.AddComponent<Image>();
        bg.Sprite = SpriteLibrary.RoundedPanel(16);
        bg.Type = ImageType.Sliced;
        bg.Color = color ?? Light;
        var button = go.AddComponent<Button>();
        // The label's left margin when there is no icon; an icon beside the label replaces it with
        // a larger one.
        float labelLeft = 8f;
        if (icon is not null)
        {
            var img = CreateImage(go.Transform, "Icon", icon, Dark);
            if (label.Length == 0) img.RectTransform.Stretch(12f, 12f, 12f, 12f);
            else
            {
                // The icon fills the height less a pad above and below, within 8 to 64. The
                // default height of 80 gives 80 - 28 = 52, a height of 120 is capped at 64, and a
                // height of 30 would leave 2 and is raised to 8.
                float side = MathF.Max(8f, MathF.Min(box.Y - 2f * ButtonIconPad, ButtonIconMax));
                var left = new Vector2(0f, 0.5f);
                // Anchors and pivot share the left middle point, so the icon stays 14 from the
                // left edge and vertically centred when the button changes size.
                img.RectTransform.Set(left, left, left, new Vector2(ButtonIconPad, 0f), new Vector2(side, side));
                // Pad, icon and a gap of 8: at the default size 14 + 52 + 8 = 74, which leaves the
                // label 240 - 74 - 8 = 158 wide.
                labelLeft = ButtonIconPad + side + 8f;
            }
            img.PreserveAspect = true;
            // UITree.Hit tries children before the object's own graphics, so with this off a press
            // on the icon lands on the button's background.
            img.RaycastTarget = false;
        }
        // An empty label makes no "Text" child at all, so code that looks the child up must allow
        // for its absence.
        if (label.Length > 0)
        {
            var text = CreateText(go.Transform, "Text", label, ButtonFontSize, TextAnchor.MiddleCenter, Dark);
            text.RectTransform.Stretch(labelLeft, 4f, 8f, 4f);
            text.ResizeTextForBestFit = true;
            text.ResizeTextMaxSize = ButtonFontSize;
            // Best fit works between 16 and 32.
            text.ResizeTextMinSize = ButtonFontSize / 2;
            text.RaycastTarget = false;
        }
        return button;
    }

    const int ButtonFontSize = 32;
    const float ButtonIconPad = 14f, ButtonIconMax = 64f;

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill", "Handle Slide Area/Handle".</summary>
    public static Slider CreateSlider(Transform parent, string name, float min = 0f, float max = 1f, Vector2? size = null)
    {
        var go = Make(parent, name, size ?? new Vector2(400f, 40f));
        var bg = CreateImage(go.Transform, "Background", SpriteLibrary.RoundedPanel(8), new Color(0.3f, 0.32f, 0.36f));
        bg.Type = ImageType.Sliced;
        // Insets of 12 above and below leave a track 16 high in the default height of 40.
        bg.RectTransform.Stretch(0f, 12f, 0f, 12f);
        // Make has just added the RectTransform, so the lookup cannot come back null.
        var fillArea = Make(go.Transform, "Fill Area", Vector2.Zero).GetComponent<RectTransform>()!;
        fillArea.Stretch(10f, 12f, 10f, 12f);
        var fill = CreateImage(fillArea.Transform, "Fill", SpriteLibrary.RoundedPanel(8), Accent);
        fill.Type = ImageType.Sliced;
        fill.RectTransform.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(20f, 0f));
        var area = Make(go.Transform, "Handle Slide Area", Vector2.Zero).GetComponent<RectTransform>()!;
        // The inset of 20 is half the handle's width of 40, so a handle centred on either end of
        // this area still lies within the slider; at the default width it can travel 360.
        area.Stretch(20f, 0f, 20f, 0f);
        var handle = CreateImage(area.Transform, "Handle", SpriteLibrary.Circle, Light);
        handle.RectTransform.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 0f));
        var slider = go.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        // Comes after both limits are set, so the slider starts at the low end of its own range.
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>A scroll bar with its "Sliding Area/Handle".</summary>
    public static Scrollbar CreateScrollbar(Transform parent, string name, SliderDirection direction = SliderDirection.LeftToRight, Vector2? size = null)
    {
        bool vertical = direction.Axis() == 1;
        // Only the default size follows the direction; a given size is used as it is, so a
        // vertical bar needs a tall one from the caller.
        var go = Make(parent, name, size ?? (vertical ? new Vector2(40f, 400f) : new Vector2(400f, 40f)));
        var bg = go.AddComponent<Image>();
        bg.Sprite = SpriteLibrary.RoundedPanel(10);
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(0.3f, 0.32f, 0.36f);
        var area = Make(go.Transform, "Sliding Area", Vector2.Zero).GetComponent<RectTransform>()!;
        area.Stretch(4f, 4f, 4f, 4f);
        var handle = CreateImage(area.Transform, "Handle", SpriteLibrary.RoundedPanel(10), Light);
        handle.Type = ImageType.Sliced;
        handle.RectTransform.Stretch();
        var bar = go.AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.RectTransform;
        bar.SetValueWithoutNotify(0f);
        return bar;
    }

    /// <summary>A drop-down with a "Label" caption and an "Arrow" icon.</summary>
    public static Dropdown CreateDropdown(Transform parent, string name, IEnumerable<string>? options = null, Vector2? size = null)
    {
        var go = Make(parent, name, size ?? new Vector2(360f, 70f));
        var bg = go.AddComponent<Image>();
        bg.Sprite = SpriteLibrary.RoundedPanel(14);
        bg.Type = ImageType.Sliced;
        bg.Color = Light;
        var caption = CreateText(go.Transform, "Label", "", 30, TextAnchor.MiddleLeft, Dark);
        // The right margin of 70 keeps the caption off the arrow, which is 36 wide and centred 35
        // from the right edge, so it covers 17 to 53.
        caption.RectTransform.Stretch(20f, 4f, 70f, 4f);
        caption.RaycastTarget = false;
        var arrow = CreateImage(go.Transform, "Arrow", SpriteLibrary.Icon(IconKind.ArrowDown), Dark);
        arrow.RectTransform.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(-35f, 0f), new Vector2(36f, 36f));
        arrow.RaycastTarget = false;
        var dd = go.AddComponent<Dropdown>();
        dd.CaptionText = caption;
        // Options go in once the caption is assigned, so the drop-down already has its label when
        // they arrive.
        if (options is not null) dd.AddOptions(options);
        return dd;
    }

    /// <summary>A scroll view: "Viewport" (clipped) holding "Content", which starts as big as the viewport at its top-left.</summary>
    public static ScrollRect CreateScrollView(Transform parent, string name, Vector2? size = null)
    {
        var go = Make(parent, name, size ?? new Vector2(600f, 400f));
        var bg = go.AddComponent<Image>();
        bg.Color = new Color(0f, 0f, 0f, 0.25f);
        var viewport = Make(go.Transform, "Viewport", Vector2.Zero).GetComponent<RectTransform>()!;
        viewport.Stretch();
        // The mask does two jobs in UITree: it clips the drawing of the children and stops those
        // outside the viewport from being hit.
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = Make(viewport.Transform, "Content", Vector2.Zero).GetComponent<RectTransform>()!;
        // Anchors and pivot are all top-left, so a larger size grows the content to the right and
        // down. The size is absolute and does not follow a later resize of the view.
        content.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, size ?? new Vector2(600f, 400f));
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A one-line input field with "Text" and "Placeholder" children.</summary>
    public static InputField CreateInputField(Transform parent, string name, string placeholder = "", Vector2? size = null)
    {
        var go = Make(parent, name, size ?? new Vector2(360f, 64f));
        var bg = go.AddComponent<Image>();
        bg.Sprite = SpriteLibrary.RoundedPanel(10);
        bg.Type = ImageType.Sliced;
        bg.Color = Light;
        var hint = CreateText(go.Transform, "Placeholder", placeholder, 28, TextAnchor.MiddleLeft, new Color(0.45f, 0.45f, 0.45f));
        // The same margins as the typed text, so the hint occupies the same place in the field.
        hint.RectTransform.Stretch(14f, 4f, 14f, 4f);
        hint.RaycastTarget = false;
        var text = CreateText(go.Transform, "Text", "", 28, TextAnchor.MiddleLeft, Dark);
        text.RectTransform.Stretch(14f, 4f, 14f, 4f);
        text.RaycastTarget = false;
        var field = go.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }
}
