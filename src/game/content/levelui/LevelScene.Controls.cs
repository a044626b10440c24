/*
 * Builds the driving controls canvas in code and hands its objects to the level. BuildControls is
 * the entry: it calls a helper for each control, stores most results in the level's fields and
 * then hides the ones used for driving. ControlsLayout holds the positions, which Placed turns
 * into centred rectangles, while Icon and Label make pictures that let touches through to the
 * button beneath. Input leaves through HoldButton components, press and release events or click
 * listeners. Creation order matters throughout, since it fixes child indices and what covers what.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Level.Controls;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    /// <summary>Where each control sits on the 1920x1080 reference canvas: anchor point, pivot offset from it, size.</summary>
    internal readonly record struct Place(Vector2 Anchor, Vector2 Position, Vector2 Size);

    /// <summary>The layout of "Canvas-1": pedals bottom right, steering bottom left, start centre bottom, the strip top right.</summary>
    internal static class ControlsLayout
    {
        static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), BottomCentre = new(0.5f, 0f);

        /// <summary>
        /// Positions are centres, so from the right edge the brake spans 300 to 500 and the gas 60
        /// to 260, with 40 units between them.
        /// </summary>
        public static readonly Place Fren = new(BottomRight, new(-400f, 190f), new(200f, 300f));
        public static readonly Place Gas = new(BottomRight, new(-160f, 210f), new(200f, 340f));
        /// <summary>
        /// The two gear buttons share a column: 195 to 315 and 335 to 455 units up, 20 apart.
        /// </summary>
        public static readonly Place VitesGeri = new(BottomRight, new(-620f, 255f), new(170f, 120f));
        public static readonly Place VitesIleri = new(BottomRight, new(-620f, 395f), new(170f, 120f));
        /// <summary>
        /// The steering buttons span x 40 to 260 and 300 to 520, over the same corner as the wheel
        /// (50 to 390). BuildControls leaves both kinds hidden at first.
        /// </summary>
        public static readonly Place Sol = new(BottomLeft, new(150f, 170f), new(220f, 220f));
        public static readonly Place Sag = new(BottomLeft, new(410f, 170f), new(220f, 220f));
        /// <summary>The wheel's centre lies in the lower-left fifth of the screen, where the finger ring reads touches.</summary>
        public static readonly Place Wheel = new(BottomLeft, new(220f, 220f), new(340f, 340f));
        /// <summary>
        /// Wider than the wheel's 340, so the ring stands 35 units outside it all round.
        /// </summary>
        public static readonly Vector2 RingSize = new(410f, 410f);
        /// <summary>Start button and bar above the gear and speed display at the bottom centre.</summary>
        public static readonly Place Calistir = new(BottomCentre, new(0f, 370f), new(320f, 130f));
        /// <summary>
        /// Spans 172 to 292 units up, 13 below the start button, whose lower edge is at 305.
        /// </summary>
        public static readonly Place StartGroup = new(BottomCentre, new(0f, 232f), new(420f, 120f));
        /// <summary>The bar grows to 42 units; the track's x scale makes that readable.</summary>
        public const float BarScale = 8f;
        /// <summary>
        /// Width 0 is an empty bar; only the width has to grow, as the height is already the full
        /// one.
        /// </summary>
        public static readonly Vector2 BarStartSize = new(0f, 57.2f);
        /// <summary>
        /// Measured before scaling: 45 times BarScale is 360 canvas units, which fits the 420 of
        /// StartGroup.
        /// </summary>
        public const float TrackWidth = 45f;
        /// <summary>The strip stays right of the clock at the top centre.</summary>
        public const float StripMargin = 24f, GroupWidth = 232f, GroupHeight = 126f, GroupGap = 10f;
        public const float RopeLockAlpha = 0.72f;
    }

    static readonly Color PanelColour = new(0.1f, 0.12f, 0.15f, 0.72f);
    static readonly Color GroupColour = new(0.2f, 0.22f, 0.26f, 0.85f);
    static readonly Color GasColour = new(0.2f, 0.62f, 0.3f, 0.9f);
    static readonly Color FrenColour = new(0.72f, 0.2f, 0.18f, 0.9f);
    static readonly Color KeyColour = new(0.92f, 0.93f, 0.95f, 0.88f);
    static readonly Color StartColour = new(0.98f, 0.66f, 0.12f, 0.95f);
    static readonly Color InkColour = new(0.12f, 0.12f, 0.12f);
    static readonly Color LabelColour = new(0.95f, 0.95f, 0.95f);

    /// <summary>The camera group's view names (indicators 0 to 3), the differential's and the rope's two states.</summary>
    static readonly string[] CameraViews = ["TRUCK", "TRAILER", "CHASE", "CAB"];
    /// <summary>
    /// Position in these arrays is the indicator's child index, and Group shows entry 0 first, so
    /// reordering them changes which state each index stands for.
    /// </summary>
    static readonly string[] DifferentialStates = ["LOCKED", "OPEN"];
    static readonly string[] RopeStates = ["OFF", "ON"];

    /// <summary>
    /// The helpers run in child order: drag surface 0, strip 1, pedals 2 and 3, gears 4 and 5,
    /// steering buttons 6 and 7, start button 8, start group 9, ring container 10, wheel 11. Since
    /// the wheel is found by its index, a new control on this canvas has to be created after it.
    /// </summary>
    static partial void BuildControls(sahne_ayarlar level)
    {
        // the strip opens on view 0, the orbit camera circling the truck
        level.cam = true;
        var canvas = UIFactory.CreateCanvas("Canvas-1", sortOrder: 5);
        var root = canvas.Transform;

        // Invisible but still a touch target over the whole screen. As the first child it lies
        // under the other controls, so it gets the touches they leave.
        var drag = UIFactory.CreateImage(root, "CameraDrag", color: new Color(0f, 0f, 0f, 0f));
        drag.RectTransform.Stretch();
        var touch = drag.GameObject.AddComponent<TouchControl>();
        touch.UI_Element = drag;
        touch.CameraOrbit = level.GetComponent<OrbitCamera>();

        var strip = BuildStrip(root);

        level.fren = Pedal(root, "Fren", ControlsLayout.Fren, "BRAKE", FrenColour, DriveInput.Fren, level);
        level.gas = Pedal(root, "Gas", ControlsLayout.Gas, "GAS", GasColour, DriveInput.Gas, level);
        // The gear buttons pass no release action: one press is one shift, however long it is
        // held.
        level.vitesGeri = PressButton(root, "VitesGeri", ControlsLayout.VitesGeri, IconKind.ArrowDown, "GEAR", level.VitesDusur, null);
        level.vitesIleri = PressButton(root, "VitesIleri", ControlsLayout.VitesIleri, IconKind.ArrowUp, "GEAR", level.VitesYukselt, null);
        level.sol = SteerButton(root, "Sol", ControlsLayout.Sol, IconKind.ArrowLeft, DriveInput.Sol, level);
        level.sag = SteerButton(root, "Sag", ControlsLayout.Sag, IconKind.ArrowRight, DriveInput.Sag, level);

        // Unlike the gears, the start button needs both ends of the press, so the level can tell
        // how long it is held.
        var start = PressButton(root, "Calistir", ControlsLayout.Calistir, IconKind.Power, "START", level.CalistirDown, level.CalistirUp, StartColour);
        level.calistir = start;
        level.calistir_panel = BuildStartPanel(root);

        // The ring comes before the wheel because the wheel's press handlers call it, and so that
        // the wheel is drawn over it.
        var ring = BuildFingerRing(root);
        var wheel = BuildWheel(root, ring);
        level.direksiyon = wheel.GameObject;
        // The ring's parent is the container made in BuildFingerRing, so it is never null here.
        // The component goes on that container, which holds both ring and knob.
        ring.Transform.Parent!.GameObject.AddComponent<ShownWith>().Other = wheel.GameObject;

        // Has to follow the assignments above, as it reads the level's fields. The start button is
        // left out and stays active.
        foreach (var hidden in new[] { level.gas, level.fren, level.sol, level.sag, level.vitesIleri, level.vitesGeri, level.direksiyon })
            hidden.SetActive(false);

        // added last, so it runs after the wheel's own return each frame and the truck reads the turned wheel
        var keys = canvas.GameObject.AddComponent<DrivingKeys>();
        keys.Level = level;
        keys.Strip = strip;
        keys.Wheel = wheel;
        keys.Orbit = level.GetComponent<OrbitCamera>();
        keys.Pause = level.PauseKey;
    }

    /// <summary>
    /// Both anchors are the same point, so the size stays fixed when the canvas changes shape, and
    /// the middle pivot makes Position the centre. Bare containers such as StartGroup get their
    /// RectTransform here.
    /// </summary>
    static RectTransform Placed(GameObject go, Place p)
    {
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.Set(p.Anchor, p.Anchor, new Vector2(0.5f), p.Position, p.Size);
        return rt;
    }

    static Image Panel(Transform parent, string name, Color colour, int radius = 22) => UIFactory.CreatePanel(parent, name, colour, radius);

    static Image Icon(Transform parent, IconKind kind, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = UIFactory.CreateImage(parent, "Icon", SpriteLibrary.Icon(kind), colour);
        img.RectTransform.Set(anchor, anchor, new Vector2(0.5f), position, size);
        img.PreserveAspect = true;
        // Otherwise the icon would take the touch meant for the button it lies on.
        img.RaycastTarget = false;
        return img;
    }

    static Text Label(Transform parent, string name, string content, int size, Color colour, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var text = UIFactory.CreateText(parent, name, content, size, TextAnchor.MiddleCenter, colour, box);
        text.RectTransform.Set(anchor, anchor, new Vector2(0.5f), position, box);
        text.RaycastTarget = false;
        return text;
    }

    static GameObject Pedal(Transform root, string name, Place place, string caption, Color colour, DriveInput control, sahne_ayarlar level)
    {
        var bg = Panel(root, name, colour, 28);
        Placed(bg.GameObject, place);
        // The same component serves pedals and steering buttons; the control value tells the level
        // which input is held.
        var hold = bg.GameObject.AddComponent<HoldButton>();
        hold.Level = level;
        hold.Control = control;
        // Sized from the width alone to stay square on a tall pedal: 200 gives 120.
        Icon(bg.Transform, IconKind.Pedal, LabelColour, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(place.Size.X * 0.6f, place.Size.X * 0.6f));
        Label(bg.Transform, "Text", caption, 34, LabelColour, new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(place.Size.X, 50f));
        return bg.GameObject;
    }

    static GameObject SteerButton(Transform root, string name, Place place, IconKind arrow, DriveInput control, sahne_ayarlar level)
    {
        var bg = Panel(root, name, KeyColour, 28);
        Placed(bg.GameObject, place);
        var hold = bg.GameObject.AddComponent<HoldButton>();
        hold.Level = level;
        hold.Control = control;
        // A 220 unit button gets a 132 unit arrow, leaving 44 on each side.
        Icon(bg.Transform, arrow, InkColour, new Vector2(0.5f), Vector2.Zero, place.Size * 0.6f);
        return bg.GameObject;
    }

    /// <summary>A button that acts on the press (and on the release, when given) rather than on the click.</summary>
    static GameObject PressButton(Transform root, string name, Place place, IconKind icon, string caption, Action down, Action? up, Color? colour = null)
    {
        var button = UIFactory.CreateButton(root, name, color: colour ?? KeyColour, size: place.Size);
        Placed(button.GameObject, place);
        // Icon and caption share the width without overlap. On a 170 by 120 button the icon spans
        // 24 to 96 and the caption box 96 to 170. The width must exceed 0.8 of the height, or no
        // room is left for the caption.
        Icon(button.Transform, icon, InkColour, new Vector2(0f, 0.5f), new Vector2(place.Size.Y * 0.5f, 0f), new Vector2(place.Size.Y * 0.6f, place.Size.Y * 0.6f));
        Label(button.Transform, "Text", caption, 26, InkColour, new Vector2(0.5f), new Vector2(place.Size.Y * 0.4f, 0f), new Vector2(place.Size.X - place.Size.Y * 0.8f, place.Size.Y));
        // Press and release come from a separate trigger, because the button's own click would
        // only fire once the finger has lifted.
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => down());
        if (up is not null) trigger.Add(EventTriggerType.PointerUp, _ => up());
        return button.GameObject;
    }

    /// <summary>
    /// Group, then the panel (child 0 of the group): its child 0 a caption, child 1 the track whose child 0 is the
    /// bar. The filled bar hides the group, three levels above it.
    /// </summary>
    static GameObject BuildStartPanel(Transform root)
    {
        // The group exists so that the bar has an ancestor to hide three levels up: track, panel,
        // group. Adding or removing a level between them breaks that climb.
        var group = new GameObject("StartGroup", root);
        Placed(group, ControlsLayout.StartGroup);
        var panel = Panel(group.Transform, "calistir_panel", PanelColour, 18);
        panel.RectTransform.Stretch();
        panel.RaycastTarget = false;
        Label(panel.Transform, "Text", "ENGINE START (E)", 26, LabelColour, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(420f, 36f));

        // a plain container: a sliced sprite would smear under the x scale
        var track = new GameObject("Track", panel.Transform);
        track.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(ControlsLayout.TrackWidth, 64f));
        // Scales the bar along with the track, so a bar width of 42 shows as 336 canvas units.
        track.Transform.LocalScale = new Vector3(ControlsLayout.BarScale, 1f, 1f);

        var bar = UIFactory.CreateImage(track.Transform, "Bar", color: StartColour);
        // The pivot on the left edge makes a growing width extend to the right only. Starting 1.5
        // in, a full bar of 42 ends at 43.5 and leaves the same 1.5 of the track's 45.
        bar.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1.5f, 0f), ControlsLayout.BarStartSize);
        bar.RaycastTarget = false;
        bar.GameObject.AddComponent<calistirpanel>();
        bar.GameObject.SetActive(false);
        // Returns the panel, not its group, so the level's field points one level below the object
        // the full bar hides.
        return panel.GameObject;
    }

    /// <summary>The finger ring around the wheel: a container whose lower-left corner is its origin, so the ring's anchored position and the converted finger share one frame.</summary>
    static sil BuildFingerRing(Transform root)
    {
        var area = new GameObject("DireksiyonHalkasi", root);
        var areaRect = area.AddComponent<RectTransform>();
        var wheel = ControlsLayout.Wheel;
        // Twice the wheel's centre gives a 440 unit square from the screen corner, whose middle is
        // the wheel's centre; moving the wheel in the layout moves both together.
        var areaSize = wheel.Position * 2f;
        areaRect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, areaSize);

        var ring = UIFactory.CreateImage(area.Transform, "sil", SpriteLibrary.Ring(0.05f), new Color(1f, 1f, 1f, 0.35f));
        ring.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), wheel.Position, ControlsLayout.RingSize);
        ring.RaycastTarget = false;
        var knob = UIFactory.CreateImage(ring.Transform, "Knob", SpriteLibrary.Circle, new Color(0.98f, 0.66f, 0.12f, 0.9f));
        // Fixed to the ring's top edge as its child, so turning the ring carries the knob around
        // the wheel.
        knob.RectTransform.Set(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(34f, 34f));
        knob.RaycastTarget = false;

        var s = ring.GameObject.AddComponent<sil>();
        s.can = area.Transform;
        s.hataPayi = 4f;
        return s;
    }

    /// <summary>Child 11 of "Canvas-1": the wheel every truck reads through its Direk.</summary>
    static SteeringWheel BuildWheel(Transform root, sil ring)
    {
        var img = UIFactory.CreateImage(root, "Direksiyon", SpriteLibrary.Icon(IconKind.SteeringWheel), new Color(0.95f, 0.95f, 0.95f, 0.92f));
        Placed(img.GameObject, ControlsLayout.Wheel);
        img.PreserveAspect = true;
        var wheel = img.GameObject.AddComponent<SteeringWheel>();
        var trigger = img.GameObject.AddComponent<EventTrigger>();
        // The ring and knob let touches through, so the wheel image takes the finger and passes
        // press and release on to the ring.
        trigger.Add(EventTriggerType.PointerDown, _ => ring.DorvoBas());
        trigger.Add(EventTriggerType.PointerUp, _ => ring.DorvoKaldir());
        return wheel;
    }

    /// <summary>Top right: child 0 the background, children 1 to 3 the camera, differential and rope groups.</summary>
    static oyun_ici BuildStrip(Transform root)
    {
        // Three groups with a gap before, between and after them: 3 x 232 + 4 x 10 = 736 wide, and
        // 126 + 2 x 10 = 146 high. A fourth group needs both factors raised.
        float width = 3f * ControlsLayout.GroupWidth + 4f * ControlsLayout.GroupGap;
        float height = ControlsLayout.GroupHeight + 2f * ControlsLayout.GroupGap;
        var go = new GameObject("oyun_ici", root);
        // The pivot is the top right corner too, so the strip grows inward from a point 24 units
        // off both edges.
        go.AddComponent<RectTransform>().Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(-ControlsLayout.StripMargin, -ControlsLayout.StripMargin), new Vector2(width, height));
        var bg = Panel(go.Transform, "Background", PanelColour, 20);
        bg.RectTransform.Stretch();
        bg.RaycastTarget = false;

        // Added before the groups, because their arrows are bound to its methods.
        var strip = go.AddComponent<oyun_ici>();
        Group(go.Transform, 0, "CAMERA", IconKind.Camera, CameraViews, strip.KameraSol, strip.KameraSag);
        Group(go.Transform, 1, "DIFF", IconKind.Gear, DifferentialStates, strip.DiffarensiyelSol, strip.DiffarensiyelSag);
        var rope = Group(go.Transform, 2, "ROPE", IconKind.Hook, RopeStates, strip.HalatSol, strip.HalatSag);

        // Becomes child 6 of the rope group, after the indicators, and so dims everything in it.
        // It takes no touches, so the arrows beneath still get theirs.
        var lockPanel = Panel(rope, "Lock", new Color(0.05f, 0.05f, 0.06f, ControlsLayout.RopeLockAlpha), 18);
        lockPanel.RectTransform.Stretch();
        lockPanel.RaycastTarget = false;
        // in the group icon's place: over the caption or the state it would hide the words
        Icon(lockPanel.Transform, IconKind.Lock, LabelColour, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(28f, 28f));
        return strip;
    }

    /// <summary>Children: 0 background, 1 icon, 2 previous, 3 next, 4 caption, 5 the indicators.</summary>
    static Transform Group(Transform strip, int slot, string caption, IconKind icon, string[] states, Action previous, Action next)
    {
        var go = new GameObject("Group" + caption, strip);
        // Slots start at 10, 252 and 494; the last group ends at 726, one gap before the strip's
        // edge.
        float x = ControlsLayout.GroupGap + slot * (ControlsLayout.GroupWidth + ControlsLayout.GroupGap);
        go.AddComponent<RectTransform>().Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(ControlsLayout.GroupWidth, ControlsLayout.GroupHeight));
        var group = go.Transform;
        var bg = Panel(group, "Background", GroupColour, 18);
        bg.RectTransform.Stretch();
        bg.RaycastTarget = false;

        // icon over caption, both between the arrows: a translated caption gets the whole width there
        Icon(group, icon, LabelColour, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(24f, 24f));
        // Each arrow is 56 wide and centred 36 from its side, so it covers 8 to 64. That leaves
        // 104 of the 232 units in the middle, the width given to the indicators.
        ArrowButton(group, "Previous", IconKind.ArrowLeft, new Vector2(0f, 0.5f), new Vector2(36f, 0f), previous);
        ArrowButton(group, "Next", IconKind.ArrowRight, new Vector2(1f, 0.5f), new Vector2(-36f, 0f), next);
        Label(group, "Caption", caption, 20, LabelColour, new Vector2(0.5f, 1f), new Vector2(0f, -46f), new Vector2(100f, 26f));

        var indicators = new GameObject("Indicators", group);
        indicators.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 38f), new Vector2(104f, 40f));
        // The state labels lie on top of one another in the same box, so just one may be active at
        // a time; the first is shown at the start.
        for (int i = 0; i < states.Length; i++)
        {
            var state = Label(indicators.Transform, states[i], states[i], 24, StartColour, new Vector2(0.5f), Vector2.Zero, new Vector2(104f, 40f));
            state.GameObject.SetActive(i == 0);
        }
        return group;
    }

    static void ArrowButton(Transform group, string name, IconKind arrow, Vector2 anchor, Vector2 position, Action onClick)
    {
        var size = new Vector2(56f, 100f);
        var button = UIFactory.CreateButton(group, name, color: KeyColour, size: size);
        button.RectTransform.Set(anchor, anchor, new Vector2(0.5f), position, size);
        Icon(button.Transform, arrow, InkColour, new Vector2(0.5f), Vector2.Zero, new Vector2(40f, 40f));
        // Acts on the completed click, not on the press as the gear buttons do.
        button.OnClick.AddListener(onClick);
    }
}
