/*
 * Builds the yard's canvas and ties its widgets to the machines: arrow buttons write the virtual
 * axes, two scrollbars are handed to the excavator's arm, and the TIP button calls the dump
 * component. Build needs both components to exist already, because it also writes back into them.
 * It leaves the labels empty and hides neither control group; WorkYardDriver fills the labels and
 * shows the driven machine's group.
 */
using System.Numerics;
using Gravelpeak.Content.Texts;
using Gravelpeak.Machines;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.WorkYard;

/// <summary>
/// The yard's canvas: the machine's name and controls at the top left; for the excavator four hold buttons on the
/// two axes and the stick and bucket switches; for the dump truck the tipping button.
/// </summary>
public static class WorkYardHud
{
    static readonly Color Panel = new(0.08f, 0.09f, 0.11f, 0.78f);
    static readonly Color Pale = new(0.86f, 0.88f, 0.9f);

    public sealed class Built
    {
        public required Text Name { get; init; }
        public required Text Controls { get; init; }
        public required GameObject ExcavatorControls { get; init; }
        public required GameObject DumpControls { get; init; }
    }

    public static Built Build(Physic_OldTruck arm, Dump_Kasa_Acma dump)
    {
        var canvas = UIFactory.CreateCanvas("Work Yard Canvas", 5);
        var root = canvas.Transform;
        var card = Place(UIFactory.CreatePanel(root, "machine", Panel, 20), TopLeft, new Vector2(30f, -30f), new Vector2(1500f, 150f));
        var name = Place(FitText(UIFactory.CreateText(card.Transform, "name", "", 44, TextAnchor.MiddleLeft, Amber)), TopLeft, new Vector2(30f, -12f), new Vector2(1440f, 64f));
        var controls = Place(FitText(UIFactory.CreateText(card.Transform, "controls", "", 30, TextAnchor.MiddleLeft, Pale)), TopLeft, new Vector2(30f, -82f), new Vector2(1440f, 56f));

        // A transparent full-canvas parent, so one SetActive on it shows or hides the whole
        // excavator set.
        var excavator = Place(UIFactory.CreateImage(root, "excavator controls", null, new Color(0f, 0f, 0f, 0f)), Center, Vector2.Zero, new Vector2(1920f, 1080f));
        // Without this the invisible image would catch presses meant for what lies behind it.
        excavator.RaycastTarget = false;
        (string name, IconKind icon, string axis, float value, Vector2 at)[] holds =
        [
            ("turret left", IconKind.ArrowLeft, "Horizontal", -1f, new Vector2(40f, 170f)),
            ("turret right", IconKind.ArrowRight, "Horizontal", 1f, new Vector2(320f, 170f)),
            ("boom up", IconKind.ArrowUp, "Vertical", 1f, new Vector2(180f, 300f)),
            ("boom down", IconKind.ArrowDown, "Vertical", -1f, new Vector2(180f, 40f)),
        ];
        foreach (var (holdName, icon, axis, value, at) in holds)
        {
            var b = Place(UIFactory.CreateButton(excavator.Transform, holdName, "", SpriteLibrary.Icon(icon)), BottomLeft, at, new Vector2(130f, 120f));
            var trigger = b.GameObject.AddComponent<EventTrigger>();
            // The axis keeps this value until it is cleared. WorkYardDriver.Select clears both
            // axes too, so a button held during a change of machine leaves nothing turning.
            trigger.Add(EventTriggerType.PointerDown, _ => Input.SetVirtualAxis(axis, value));
            trigger.Add(EventTriggerType.PointerUp, _ => Input.ClearVirtualAxis(axis));
        }
        arm.UzatmaScrool = Switch(excavator.Transform, "stick switch", "STICK", new Vector2(-260f, 60f), arm);
        arm.KepceScrool = Switch(excavator.Transform, "bucket switch", "BUCKET", new Vector2(-60f, 60f), arm);

        var dumpControls = Place(UIFactory.CreateImage(root, "dump controls", null, new Color(0f, 0f, 0f, 0f)), Center, Vector2.Zero, new Vector2(1920f, 1080f));
        dumpControls.RaycastTarget = false;
        var tip = Place(UIFactory.CreateButton(dumpControls.Transform, "tip", "TIP", null, Amber), BottomRight, new Vector2(-60f, 60f), new Vector2(260f, 130f));
        tip.OnClick.AddListener(dump.acilkasaacil);
        // WorkYardDriver checks this object's ActiveSelf before it tips by key, so the key works
        // only while the button itself is active.
        dump.BUton = tip.GameObject;

        var texts = canvas.GameObject.AddComponent<ExtraTextsLoader>();
        texts.Lookup = ExtraTexts.Get;
        // These paths repeat the object names given above, and Switch adds " caption" to its own
        // name; rename both sides together.
        texts.Add(Label(root, "dump controls/tip/Text"), "tip");
        texts.Add(Label(root, "excavator controls/stick switch caption"), "stick");
        texts.Add(Label(root, "excavator controls/bucket switch caption"), "bucket");
        return new Built { Name = name, Controls = controls, ExcavatorControls = excavator.GameObject, DumpControls = dumpControls.GameObject };
    }

    /// <summary>A three-position switch: a vertical scrollbar stopping at 0, 0.5 and 1, back to 0.5 when let go.</summary>
    static Scrollbar Switch(Transform parent, string name, string caption, Vector2 at, Physic_OldTruck arm)
    {
        var bar = Place(UIFactory.CreateScrollbar(parent, name, SliderDirection.BottomToTop), BottomRight, at, new Vector2(110f, 420f));
        bar.Size = 0.3f;
        bar.NumberOfSteps = 3;
        bar.SetValueWithoutNotify(0.5f);
        // Keys don't come this way: WorkYardDriver.Throw sets the bar and centres it itself.
        bar.GameObject.AddComponent<EventTrigger>().Add(EventTriggerType.PointerUp, _ => arm.Scroll());
        // The caption is 70 wider than the bar, so moving it right by half of that, 35, centres
        // it; 430 up clears the 420-high bar by 10.
        Place(FitText(UIFactory.CreateText(parent, name + " caption", caption, 28, TextAnchor.MiddleCenter, Color.White)), BottomRight, at + new Vector2(35f, 430f), new Vector2(180f, 50f));
        return bar;
    }
}
