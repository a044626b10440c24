/*
 * Checks what the UI paints by running one frame against a recording surface and comparing the
 * recorded calls with figures worked out by hand. Each test builds a rig with a chosen window
 * size, adds widgets, then calls Draw, or just steps the rig when layout bounds are enough.
 * Recorded rectangles count y from the top and ScreenBounds from the bottom, so some checks
 * convert with 1080 minus y. At 1920 x 1080 one canvas unit is one pixel.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class CanvasDrawingTests
{
    static RecordingSurface Draw(UiRig rig)
    {
        // A new surface for each call, current only during this one step, so the result holds
        // exactly one frame and a second Draw never sees entries of the first.
        var surface = new RecordingSurface(Screen.Width, Screen.Height);
        Draw2D.Current = surface;
        rig.Step();
        Draw2D.Current = null;
        return surface;
    }

    /// <summary>
    /// At 1280 x 720 the canvas scale is 2/3, so the 150 x 75 corner image comes out as 100 x 50
    /// pixels and the 30-unit square as 20. That square sits at the lower left, which puts its top
    /// edge at 720 - 20 = 700.
    /// </summary>
    [Fact]
    public void Canvases_draw_bottom_to_top_parents_before_children_in_top_left_pixels()
    {
        using var rig = new UiRig(1280, 720);
        // Created before the images of the rig's canvas yet expected last, so the sort order has
        // to decide, not the order of creation.
        var top = UIFactory.CreateCanvas("top", sortOrder: 3);
        UIFactory.CreateImage(top.Transform, "over", color: Color.Red).RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(30, 30));
        var corner = UIFactory.CreateImage(rig.Root, "corner", color: Color.Green).RectTransform;
        corner.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(150, 75));
        UIFactory.CreateImage(corner.Transform, "inner", color: Color.Blue);
        var hidden = UIFactory.CreateImage(rig.Root, "hidden", color: Color.Black);
        hidden.GameObject.SetActive(false);

        var rects = Draw(rig).Of("rect").ToList();
        Assert.Equal([Color.Green, Color.Blue, Color.Red], rects.Select(r => r.color));
        Assert.Equal(new RectF(0, 0, 100, 50), rects[0].rect);
        Assert.Equal(new RectF(0, 700, 20, 20), rects[2].rect);
    }

    /// <summary>
    /// The 400 x 300 view is centred, so its clip starts at (1920 - 400) / 2 = 760 and (1080 - 300)
    /// / 2 = 390. The empty stack at the end proves the clip was popped again.
    /// </summary>
    [Fact]
    public void A_scroll_view_clips_its_content_to_the_viewport()
    {
        using var rig = new UiRig(1920, 1080);
        var view = UIFactory.CreateScrollView(rig.Root, "list", new Vector2(400, 300));
        UIFactory.CreateImage(view.Content!.Transform, "row");
        var surface = Draw(rig);
        var clip = Assert.Single(surface.ClipLog);
        Assert.Equal(new RectF(760, 390, 400, 300), clip);
        Assert.Empty(surface.Clips);
    }

    [Fact]
    public void Text_wraps_at_words_and_sits_where_its_alignment_puts_it()
    {
        // In a width of 95, "one two" takes 70 and fits, but "three four" would take 100, so
        // "four" gets a line of its own.
        using var rig = new UiRig(1920, 1080);
        // 20-unit glyphs measure 10 per character on the recording surface
        var text = UIFactory.CreateText(rig.Root, "t", "one two three four", 20, TextAnchor.LowerRight, size: new Vector2(95, 200));
        var lines = Draw(rig).Of("text").ToList();
        Assert.Equal(["one two", "three", "four"], lines.Select(l => l.text));
        var box = text.RectTransform.ScreenBounds;
        // The lower edge of the box in the recorded top-left pixels, where the last line must end
        // for a lower alignment.
        float bottom = 1080 - box.Y;
        Assert.Equal(box.XMax, lines[2].rect.XMax, 2);
        Assert.Equal(bottom, lines[2].rect.YMax, 2);

        text.Alignment = TextAnchor.UpperLeft;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        // Three lines of 20 need at least 60, so a height of 45 leaves room for two and the third
        // is dropped whole.
        text.RectTransform.SizeDelta = new Vector2(95, 45);
        lines = Draw(rig).Of("text").ToList();
        Assert.Equal(["one two", "three"], lines.Select(l => l.text));
        Assert.Equal(1080 - text.RectTransform.ScreenBounds.YMax, lines[0].rect.Y, 2);

        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = 40;
        // Here the height is the limit: "fits" at the maximum of 40 is only 80 wide, but a box 30
        // high allows no more than 30.
        text.RectTransform.SizeDelta = new Vector2(400, 30);
        text.Content = "fits";
        Draw(rig);
        Assert.Equal(30, text.FontSizeUsed);
    }

    /// <summary>
    /// Size 35 would already need 14 * 17.5 = 245, so 34 is the largest whole size that fits. The
    /// recorded height of a text entry is its pixel size, which is how the chosen size is read
    /// back.
    /// </summary>
    [Fact]
    public void Best_fit_shrinks_a_long_word_rather_than_cut_it()
    {
        using var rig = new UiRig(1920, 1080);
        // 14 letters: 280 wide at 40, so it takes 34 (238) to keep the word whole in 240
        var text = UIFactory.CreateText(rig.Root, "t", "Handgeschakeld", 40, TextAnchor.MiddleCenter, size: new Vector2(240, 100));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = 40;
        text.ResizeTextMinSize = 20;
        var lines = Draw(rig).Of("text").ToList();
        Assert.Equal(["Handgeschakeld"], lines.Select(l => l.text));
        Assert.Equal(34, lines[0].rect.Height);
    }

    [Fact]
    public void A_button_icon_sits_beside_its_label_or_fills_the_button_alone()
    {
        using var rig = new UiRig(1920, 1080);
        var both = UIFactory.CreateButton(rig.Root, "both", "Resume", SpriteLibrary.Icon(IconKind.Play), size: new Vector2(420, 96));
        var alone = UIFactory.CreateButton(rig.Root, "alone", "", SpriteLibrary.Icon(IconKind.Play), size: new Vector2(96, 96));
        // Only layout bounds are read below, so a plain step without a recording surface will do.
        rig.Step();
        var icon = both.Transform.Find("Icon")!.GetComponent<RectTransform>()!.ScreenBounds;
        var label = both.Transform.Find("Text")!.GetComponent<RectTransform>()!.ScreenBounds;
        var button = both.RectTransform.ScreenBounds;
        Assert.True(icon.XMax <= label.X, $"icon {icon} runs into the label {label}");
        Assert.True(icon.X >= button.X && icon.YMax <= button.YMax && icon.Y >= button.Y);
        Assert.Equal(label.XMax, button.XMax - 8f, 2);
        Assert.True(both.Transform.Find("Text")!.GetComponent<Text>()!.ResizeTextForBestFit);
        // With no label the icon takes the button's width less 24, here 96 - 24 = 72.
        var only = alone.Transform.Find("Icon")!.GetComponent<RectTransform>()!.ScreenBounds;
        Assert.Equal(alone.RectTransform.ScreenBounds.Width - 24f, only.Width, 2);
    }

    /// <summary>
    /// The panel must come out as nine pieces, a 17-wide corner first and then a middle of 400 - 34
    /// = 366, so only the middle stretches. The bar draws a single piece of 300 * 0.25 = 75,
    /// starting at its left edge.
    /// </summary>
    [Fact]
    public void Sliced_images_keep_their_corners_and_filled_images_draw_their_share()
    {
        using var rig = new UiRig(1920, 1080);
        var panel = UIFactory.CreatePanel(rig.Root, "panel", Color.White, radius: 16, size: new Vector2(400, 200));
        var bar = UIFactory.CreateImage(rig.Root, "bar", SpriteLibrary.RoundedPanel(4), size: new Vector2(300, 20));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        bar.RectTransform.AnchoredPosition = new Vector2(0, -300);

        var tex = Draw(rig).Of("tex").ToList();
        // Texture entries begin with the texture's name, so the prefix separates the panel's
        // pieces from those of the bar.
        var parts = tex.Where(t => t.text.StartsWith("panel-16")).ToList();
        Assert.Equal(9, parts.Count);
        Assert.Equal(17f, parts[0].rect.Width, 2);
        Assert.Equal(panel.RectTransform.ScreenBounds.Width - 34f, parts[1].rect.Width, 2);
        var fill = tex.Single(t => t.text.StartsWith("panel-4"));
        Assert.Equal(75f, fill.rect.Width, 2);
        Assert.Equal(bar.RectTransform.ScreenBounds.X, fill.rect.X, 2);
    }

    /// <summary>
    /// Alphas multiply down the tree: the group image gives 1 * 0.5 = 0.5 and its child 0.5 * 0.5 =
    /// 0.25. The button is outside the group and draws textures, so it adds nothing to the "rect"
    /// entries.
    /// </summary>
    [Fact]
    public void Group_alpha_fades_the_subtree_and_a_pressed_button_is_tinted()
    {
        using var rig = new UiRig(1920, 1080);
        var group = UIFactory.CreateImage(rig.Root, "group", color: Color.White);
        group.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UIFactory.CreateImage(group.Transform, "child", color: new Color(1, 1, 1, 0.5f)).RectTransform.AnchoredPosition = new Vector2(500, 0);
        var button = UIFactory.CreateButton(rig.Root, "b");
        button.RectTransform.AnchoredPosition = new Vector2(0, 300);
        rig.Step();
        rig.PointAt(UiRig.CenterOf(button.RectTransform));
        // The mouse goes down without a step of its own; the step inside Draw both handles the
        // press and paints the tinted frame.
        rig.Devices.MouseDown();

        var s = Draw(rig);
        Assert.Equal([0.5f, 0.25f], s.Of("rect").Select(r => r.color.A));
        var tint = s.Of("tex").First(t => t.text.StartsWith("panel-16")).color;
        Assert.Equal(ColorBlock.Default.Pressed.R * 0.92f, tint.R, 3);
    }
}
