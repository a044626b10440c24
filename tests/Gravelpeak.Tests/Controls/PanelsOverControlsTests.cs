/*
 * Opens each of four panels over a level that shows all its driving controls, then looks at what
 * the pointer would hit at the centre of every control. Show opens the panel, Root names the
 * object that should own the hit, and Under walks up from the hit object to find it. Real clicks
 * then confirm that neither the truck nor the settings strip reacts.
 */
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Controls;

/// <summary>A panel that asks the player something lies over the driving controls: what is under a control's place is the panel.</summary>
public class PanelsOverControlsTests
{
    /// <summary>
    /// Pause goes through the level's own method, while the others are switched on directly; the
    /// level end needs its background as well as its panel.
    /// </summary>
    static void Show(sahne_ayarlar level, string panel)
    {
        switch (panel)
        {
            case "time up": level.kaybet_panel!.GameObject.SetActive(true); break;
            case "pause": level.pause(); break;
            case "lose": level.KaybetPanel!.SetActive(true); break;
            case "level end": level.Panel_son!.SetActive(true); level.bg_Panel_son!.SetActive(true); break;
        }
    }

    static GameObject Root(sahne_ayarlar level, string panel) => panel switch
    {
        "time up" => level.kaybet_panel!.GameObject,
        "pause" => level.panel_pause!.Transform.Parent!.GameObject,
        "lose" => level.KaybetPanel!,
        _ => level.Panel_son!,
    };

    /// <summary>
    /// Climbs the parents until it meets the root, and gives false once there is no parent left.
    /// </summary>
    static bool Under(Transform t, GameObject root) => t.GameObject == root || (t.Parent is { } p && Under(p, root));

    [Theory]
    [InlineData("time up")]
    [InlineData("pause")]
    [InlineData("lose")]
    [InlineData("level end")]
    public void Every_driving_control_s_place_belongs_to_the_panel_and_a_click_there_drives_nothing(string panel)
    {
        // manual gearbox against the clock: every control the level has is on the screen
        var rig = new ControlsRig(kontrol: 0, mode: 4, vites: 1);
        var level = rig.Level;
        level.Call();
        rig.Step();
        var controls = new[] { level.gas, level.fren, level.vitesIleri, level.vitesGeri, level.sol, level.sag, rig.Host.Get("pause button"), rig.Host.Get("settings button") }
            .Select(c => c!).ToArray();
        // Checked before the panel opens, since a control that was never shown would let the later
        // checks pass for the wrong reason.
        Assert.All(controls, c => Assert.True(c.ActiveInHierarchy, c.Name + " shown"));

        Show(level, panel);
        rig.Step();
        var root = Root(level, panel);
        // While paused, a hit on either the panel or its background counts as covered.
        var pauses = panel == "pause" ? [level.panel_pause!, level.bg_panel_pause!] : new[] { root };
        foreach (var control in controls)
        {
            // An empty hit also fails, because the panel has to catch the pointer and not merely
            // hide the control.
            var hit = UISystem.Current.Raycast(ControlsRig.CentreOf(control));
            Assert.True(hit is not null && pauses.Any(p => Under(hit.Transform, p)), $"{panel}: under {control.Name} lies {hit?.Name ?? "nothing"}");
        }

        // The gear is compared after a click on the shift-up button. The gas flag is read while
        // the pointer is still down, as a release would clear it anyway.
        int gear = rig.Truck.currentGear;
        rig.PointerDown(level.vitesIleri!).PointerUp();
        rig.PointerDown(level.gas!);
        Assert.False(rig.Truck.gas, "the gas pedal under the panel stays up");
        rig.PointerUp();
        Assert.Equal(gear, rig.Truck.currentGear);
        rig.PointerDown(rig.Host.Get("settings button")).PointerUp();
        Assert.False(level.ayar_deg, "the settings strip stays shut");
    }
}
