/*
 * Follows the driving controls from hidden to shown. Pressing the start button hands the truck a
 * start request and shows a bar that widens over time; when the bar is full, the start group
 * disappears and the controls chosen by the settings appear. The first test walks through that
 * sequence with the pointer, and the second checks which controls come out for each combination of
 * steering, gearbox and mode.
 */
using Gravelpeak.Level.Controls;
using Gravelpeak.Platform.UI;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Controls;

public class ControlRevealTests
{
    [Fact]
    public void The_start_button_starts_the_engine_and_its_bar_reveals_the_pedals()
    {
        var rig = new ControlsRig(kontrol: 0);
        var level = rig.Level;
        Assert.Same(rig.Wheel, rig.Truck.Direk);
        Assert.True(level.calistir!.ActiveInHierarchy);
        // Nothing but the start button may be usable at first, so the later checks prove a reveal
        // and not a control that was there all along.
        Assert.All(new[] { level.gas, level.fren, level.sol, level.sag, level.direksiyon, level.vitesIleri, level.vitesGeri }, c => Assert.False(c!.ActiveInHierarchy));

        rig.PointerDown(level.calistir);
        Assert.True(rig.Truck.calistir, "the truck took the start request");
        Assert.False(rig.Truck.cal);
        Assert.False(level.calistir.ActiveSelf);
        var bar = level.calistir_panel!.Transform.GetChild(1).GetChild(0);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        rig.PointerUp();

        var rect = bar.GetComponent<RectTransform>()!;
        float before = rect.SizeDelta.X;
        rig.Step(10);
        // The bar grows by 40 × 0.9 = 36 units a second, so ten frames at 60 a second add 6 units,
        // well short of the 40 that count as full.
        Assert.InRange(rect.SizeDelta.X - before, 40f * 0.9f * 10f / 60f - 0.01f, 40f * 0.9f * 10f / 60f + 0.01f);
        Assert.False(level.gas!.ActiveInHierarchy, "nothing is revealed before the bar is full");

        // From empty, 40 units at 36 a second take about 1.1 s, which leaves room inside the
        // two-second limit.
        Assert.True(rig.Host.StepUntil(() => level.gas.ActiveInHierarchy, 2f));
        Assert.True(rect.SizeDelta.X >= 40f);
        Assert.False(level.calistir_panel.ActiveInHierarchy);
        Assert.False(bar.Parent!.Parent!.Parent!.GameObject.ActiveSelf, "the bar hides the start group three levels up");
        Assert.True(rig.Host.StepUntil(() => rig.Truck.Basla, 3f), "the engine runs");
        Assert.False(level.calistir.ActiveInHierarchy, "the start button does not come back");
    }

    /// <summary>
    /// Steering 0 gives buttons, 1 gives the wheel, and 2 and 7 give neither. Gear buttons need
    /// vites 1 together with mode 4 or 6, so (0, 1, 2) shows none while (0, 1, 4) does.
    /// </summary>
    [Theory]
    // kontrol, vites, mode: steer buttons, wheel, gear buttons
    [InlineData(0, 0, 2, true, false, false)]
    [InlineData(1, 0, 2, false, true, false)]
    [InlineData(2, 0, 6, false, false, false)]
    [InlineData(7, 0, 6, false, false, false)]
    [InlineData(0, 1, 2, true, false, false)]
    [InlineData(0, 1, 4, true, false, true)]
    [InlineData(1, 1, 6, false, true, true)]
    [InlineData(2, 1, 8, false, false, false)]
    public void The_bar_reveals_the_pedals_the_chosen_steering_and_gears_only_for_a_manual_box_against_the_clock_or_free(
        int kontrol, int vites, int mode, bool buttons, bool wheel, bool gears)
    {
        var rig = new ControlsRig(kontrol, mode, vites);
        rig.Level.CalistirDown();
        var level = rig.Level;
        // The reveal happens when the start panel closes, so the checks wait for that and not for
        // a fixed number of frames.
        Assert.True(rig.Host.StepUntil(() => !level.calistir_panel!.ActiveInHierarchy, 3f));
        Assert.True(level.gas!.ActiveInHierarchy && level.fren!.ActiveInHierarchy);
        Assert.Equal(buttons, level.sol!.ActiveInHierarchy);
        Assert.Equal(buttons, level.sag!.ActiveInHierarchy);
        Assert.Equal(wheel, level.direksiyon!.ActiveInHierarchy);
        Assert.Equal(gears, level.vitesIleri!.ActiveInHierarchy);
        Assert.Equal(gears, level.vitesGeri!.ActiveInHierarchy);
        Assert.False(level.calistir!.ActiveInHierarchy);
        // the finger ring is drawn only with the wheel
        Assert.Equal(wheel, rig.Canvas.GetChild(10).GetComponentInChildren<sil>(includeInactive: true)!.GetComponent<Image>()!.Enabled);
    }
}
