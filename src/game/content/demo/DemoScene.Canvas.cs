/*
 * Fills the canvas and GUI hooks of the demo scene. The pedal writes the driver's Throttle, the
 * speed text reads the driver back each frame, and the drop-down changes the global fog and sky in
 * RenderSettings. Both hooks need the driver, and AddGui the camera, so they have to run after the
 * vehicle and camera are built.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.Demo;

/// <summary>The demo's canvas (a throttle held with the mouse, texts in three scripts, a drop-down) and its immediate-mode box.</summary>
public static partial class DemoScene
{
    static readonly Color Panel = new(0.08f, 0.09f, 0.11f, 0.8f);

    static partial void AddCanvas(DemoObjects demo)
    {
        var canvas = UIFactory.CreateCanvas("Demo Canvas", 5);
        var root = canvas.Transform;

        // a throttle pedal held with the mouse: pressed = full throttle, released = back to cruising
        var pedal = Place(UIFactory.CreateButton(root, "Throttle", "", SpriteLibrary.Icon(IconKind.Pedal), Amber), new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(200f, 260f));
        var trigger = pedal.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => demo.Driver.Throttle = 1f);
        // A negative value lies outside the 0..1 a held pedal may set, and so hands the drive back
        // to the cruise.
        trigger.Add(EventTriggerType.PointerUp, _ => demo.Driver.Throttle = -1f);

        var card = Place(UIFactory.CreatePanel(root, "Greeting", Panel, 20), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(620f, 230f));
        var lines = Place(UIFactory.CreateText(card.Transform, "Lines",
            "Gravelpeak 2\nYükü koru, yokuşa dikkat et!\nДоставь груз целым!", 38, TextAnchor.MiddleLeft, Color.White), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580f, 210f));
        lines.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var speed = Place(UIFactory.CreateText(root, "Speed", "0 KM/H", 54, TextAnchor.MiddleRight, Color.White), new Vector2(1f, 0f), new Vector2(-300f, 70f), new Vector2(320f, 80f));
        speed.GameObject.AddComponent<DemoSpeedText>().Driver = demo.Driver;

        var weather = Place(UIFactory.CreateDropdown(root, "Sky", ["Clear day", "Hazy day", "Dusk"]), new Vector2(0f, 1f), new Vector2(40f, -300f), new Vector2(360f, 70f));
        // Fog and sky are captured once, before any choice is made, so each choice starts from the
        // scene's own values and repeated changes don't add up.
        float baseFog = RenderSettings.FogDensity;
        var clearSky = RenderSettings.Skybox;
        weather.OnValueChanged.AddListener(v =>
        {
            // Cases follow the order of the option list. From a base of 0.0045, hazy gives 0.01125
            // and dusk 0.00675; anything else restores the base.
            RenderSettings.FogDensity = v switch { 1 => baseFog * 2.5f, 2 => baseFog * 1.5f, _ => baseFog };
            // Only dusk swaps the sky, so going from dusk to hazy must put the captured one back.
            if (v == 2) RenderSettings.Skybox = new SkyMaterial { Name = "dusk", TopColor = new Color(0.2f, 0.2f, 0.45f), HorizonColor = new Color(0.95f, 0.55f, 0.3f), BottomColor = new Color(0.3f, 0.25f, 0.25f) };
            else RenderSettings.Skybox = clearSky;
        });
    }

    static partial void AddGui(DemoObjects demo) => demo.Camera.GameObject.AddComponent<DemoGuiBox>().Driver = demo.Driver;

}
