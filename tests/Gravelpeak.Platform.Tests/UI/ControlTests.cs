/*
 * Drives a slider, a scrollbar, a dropdown and an input field with simulated pointer and keyboard
 * input, and checks their values, captions, focus and events. Every test builds its own UiRig,
 * creates one control under the rig's root and runs a Step before it reads screen rectangles or
 * sends input. Listeners collect notifications in a list where events matter, so a surplus or
 * missing event fails just as a wrong value does.
 */
using System.Numerics;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.UI;

public class ControlTests
{
    // screen point at a fraction along a rectangle's width, at its middle height
    static Vector2 Along(RectTransform rt, float t)
    {
        var b = rt.ScreenBounds;
        return new Vector2(b.X + b.Width * t, b.Y + b.Height * 0.5f);
    }

    [Fact]
    public void A_slider_follows_press_and_drag_within_its_range_and_reports_changes()
    {
        using var rig = new UiRig(1280, 720);
        var slider = UIFactory.CreateSlider(rig.Root, "pull", min: -10f, max: 10f);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        rig.Step();
        // The handle's parent is the area the value is measured along, so fractions of its width
        // map straight onto the range.
        var area = slider.HandleRect!.Parent!;

        // Three quarters along a range of -10 to 10 is -10 + 20 * 0.75 = 5.
        rig.Press(Along(area, 0.75f));
        Assert.Equal(5f, slider.Value, 2);
        // The second move lies three widths left of the area, so the value must clamp to -10 while
        // the drag goes on.
        rig.MoveTo(Along(area, 0.25f)).MoveTo(Along(area, -3f)).Release();
        Assert.Equal(-10f, slider.Value);
        // The press gives 5 and the moves -5 and -10; the release must not report a fourth change.
        Assert.Equal(3, changes.Count);
        // the handle sits where the value is
        Assert.Equal(0f, slider.HandleRect.AnchorMin.X);

        // NaN must not stick or spoil the next assignment, which clamps 99 to 10.
        slider.Value = float.NaN;
        slider.Value = 99f;
        Assert.Equal(10f, slider.Value);
        slider.WholeNumbers = true;
        slider.Value = 2.6f;
        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void A_three_step_scrollbar_snaps_to_exactly_zero_half_and_one()
    {
        using var rig = new UiRig(1280, 720);
        var bar = UIFactory.CreateScrollbar(rig.Root, "stick", SliderDirection.BottomToTop);
        bar.Size = 0.3f;
        bar.NumberOfSteps = 3;
        rig.Step();
        var area = bar.HandleRect!.Parent!.ScreenBounds;
        // Screen Y grows upwards, so t = 0 is the bottom end, where a BottomToTop bar has its
        // zero.
        Vector2 At(float t) => new(area.Center.X, area.Y + area.Height * t);

        rig.Press(At(0.5f)).MoveTo(At(0.97f));
        Assert.Equal(1f, bar.Value);
        rig.MoveTo(At(0.55f));
        Assert.Equal(0.5f, bar.Value);
        rig.MoveTo(At(0.02f)).Release();
        Assert.Equal(0f, bar.Value);
        // Assignments from code snap too: of 0, 0.5 and 1, the nearest to 0.7 is 0.5.
        bar.Value = 0.7f;
        Assert.Equal(0.5f, bar.Value);
    }

    [Fact]
    public void A_dropdown_opens_its_list_sets_the_value_from_an_item_and_closes_on_a_click_outside()
    {
        using var rig = new UiRig(1280, 720);
        var dd = UIFactory.CreateDropdown(rig.Root, "quality", ["low", "normal", "high", "custom"]);
        var chosen = new List<int>();
        dd.OnValueChanged.AddListener(chosen.Add);
        rig.Step();
        Assert.Equal("low", dd.CaptionText!.Content);

        rig.Click(UiRig.CenterOf(dd.RectTransform));
        Assert.True(dd.IsExpanded);
        // Item names carry the zero-based option index, so "Item 2" is the third option and gives
        // Value 2.
        var item = rig.Harness.Find("Item 2: high")!.GetComponent<RectTransform>()!;
        Assert.True(item.ScreenBounds.YMax <= dd.RectTransform.ScreenBounds.Y + 0.5f, "the list opens below the control");
        rig.Click(UiRig.CenterOf(item));
        Assert.False(dd.IsExpanded);
        Assert.Equal(2, dd.Value);
        Assert.Equal("high", dd.CaptionText.Content);
        Assert.Equal([2], chosen);

        // Reopens the list and clicks near the screen's corner, which closes it without reporting
        // a choice.
        rig.Click(UiRig.CenterOf(dd.RectTransform)).Click(new Vector2(20f, 20f));
        Assert.False(dd.IsExpanded);
        Assert.Equal([2], chosen);

        // Assigning the same value twice must notify once.
        dd.Value = 3;
        dd.Value = 3;
        Assert.Equal([2, 3], chosen);
        dd.ClearOptions();
        dd.AddOptions(["düşük", "orta"]);
        Assert.Equal(0, dd.Value);
        Assert.Equal("düşük", dd.CaptionText.Content);
    }

    [Fact]
    public void An_input_field_takes_typed_text_while_focused_and_ends_the_edit_on_enter_or_a_click_elsewhere()
    {
        using var rig = new UiRig(1280, 720);
        var field = UIFactory.CreateInputField(rig.Root, "steps", "0");
        field.ContentType = InputContentType.IntegerNumber;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        rig.Step();

        rig.Devices.Type("7");
        rig.Step();
        // Without focus the typed 7 is lost, and the "0" passed at creation does not count as
        // text.
        Assert.Equal("", field.Text);

        rig.Click(UiRig.CenterOf(field.RectTransform));
        Assert.True(field.IsFocused);
        // An integer field drops the letter, and also the minus sign because it does not come
        // first, leaving 123.
        rig.Devices.Type("12a-3");
        rig.Step();
        Assert.Equal("123", field.Text);
        rig.Tap(KeyCode.Backspace).Step();
        Assert.Equal("12", field.Text);
        rig.Tap(KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal(["12"], ended);

        // Leaving the field reports the end of the edit again, even though the text has not
        // changed since Enter.
        rig.Click(UiRig.CenterOf(field.RectTransform)).Click(new Vector2(10f, 10f));
        Assert.False(field.IsFocused);
        Assert.Equal(["12", "12"], ended);
    }
}
