/*
 * Builds the cargo counter and the course strip on the level's canvas, then hands their parts to
 * the LevelProgress component on the level's own object. BuildHud creates each piece once, at a
 * neutral starting state: an empty fill, checkpoints and truck at the start. Mark places the round
 * marks and icons, and they all measure x in the strip's units, from 0 at its left end to
 * StripWidth at the finish. Code that moves a mark or widens the fill has to keep to that scale.
 */
using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    /// <summary>
    /// Where the cargo counter and the course strip sit: the counter left of the clock, the strip under both,
    /// clear of the pause and settings buttons on its left and the camera strip on its right.
    /// </summary>
    internal static class HudLayout
    {
        /// <summary>
        /// The counter shares the clock's y of -20 and height of 90, so the two read as one row;
        /// change either together with the clock in BuildRunPanels.
        /// </summary>
        public static readonly Vector2 CargoOffset = new(-290f, -20f), CargoSize = new(230f, 90f);
        public static readonly Vector2 StripOffset = new(-267f, -140f);
        public const float StripWidth = 860f, StripHeight = 10f, MarkSize = 22f, TruckMarkSize = 46f;
    }

    static readonly Color StripTrack = new(0.08f, 0.09f, 0.11f, 0.7f);

    /// <summary>The cargo still on board and the course strip from start to finish, kept current by <see cref="LevelProgress"/>.</summary>
    static void BuildHud(sahne_ayarlar level, Canvas canvas)
    {
        var root = canvas.Transform;
        // A LevelProgress already on the object is reused, so there is one component to receive
        // the references below.
        var progress = level.GameObject.GetComponent<LevelProgress>() ?? level.GameObject.AddComponent<LevelProgress>();
        progress.Level = level;

        var cargo = Place(UIFactory.CreatePanel(root, "cargo counter", PanelDark, 20), Top, HudLayout.CargoOffset, HudLayout.CargoSize);
        // Raycasts are switched off on the HUD's pieces so that they don't take clicks or touches
        // meant for what lies beneath them.
        cargo.RaycastTarget = false;
        var crate = Place(UIFactory.CreatePanel(cargo.Transform, "crate", Amber, 6), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(44f, 44f));
        crate.RaycastTarget = false;
        Place(UIFactory.CreateImage(crate.Transform, "band", null, new Color(0f, 0f, 0f, 0.35f)), Center, Vector2.Zero, new Vector2(44f, 6f)).RaycastTarget = false;
        var count = Place(UIFactory.CreateText(cargo.Transform, "count", "0 / 0", 44, TextAnchor.MiddleRight, Color.White), new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(150f, 70f));
        count.RaycastTarget = false;
        progress.CargoGroup = cargo.GameObject;
        progress.CargoText = FitText(count);

        var strip = Place(UIFactory.CreatePanel(root, "course strip", StripTrack, 5), Top, HudLayout.StripOffset, new Vector2(HudLayout.StripWidth, HudLayout.StripHeight));
        strip.RaycastTarget = false;
        var st = strip.Transform;
        var filled = UIFactory.CreatePanel(st, "done", Amber, 5);
        // Anchor and pivot both sit at the left middle, so the fill starts with no width and a
        // larger width extends it to the right only. At a width of 430 it would cover half of the
        // 860 strip.
        filled.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, HudLayout.StripHeight));
        filled.RaycastTarget = false;
        Mark(st, "start", SpriteLibrary.Circle, Color.White, 0f, HudLayout.MarkSize);
        // Centred on x 860, so half of its 30.8 units (22 * 1.4) reaches past the strip's end.
        var finish = Mark(st, "finish", SpriteLibrary.Icon(IconKind.Trophy), Amber, HudLayout.StripWidth, HudLayout.MarkSize * 1.4f);
        finish.GetComponent<Image>()!.PreserveAspect = true;
        // Names count from 1 but slots from 0: "checkpoint 1" is CheckpointMarks[0]. Both begin at
        // x 0, on top of the start mark, until they are given a position.
        for (int k = 0; k < 2; k++)
            progress.CheckpointMarks[k] = Mark(st, "checkpoint " + (k + 1), SpriteLibrary.Ring(0.3f), Amber, 0f, HudLayout.MarkSize);
        // Created after the other marks, so it comes last among the strip's children and is drawn
        // over them where they meet.
        var truck = Mark(st, "truck", SpriteLibrary.Circle, new Color(0.08f, 0.09f, 0.11f, 0.9f), 0f, HudLayout.TruckMarkSize);
        var icon = UIFactory.CreateImage(truck.Transform, "icon", SpriteLibrary.Icon(IconKind.Truck), Color.White);
        // Centred in the disc and a child of it, so moving the disc carries the icon along; at 0.7
        // of 46 it is 32.2 units wide and leaves a dark rim.
        icon.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(HudLayout.TruckMarkSize * 0.7f, HudLayout.TruckMarkSize * 0.7f));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        progress.Strip = strip.RectTransform;
        progress.Filled = filled.RectTransform;
        progress.Marker = truck;
    }

    /// <summary>A mark centred on the strip's line at x from its start.</summary>
    static RectTransform Mark(Transform strip, string name, Sprite sprite, Color colour, float x, float size)
    {
        // The anchor is the strip's left middle while the pivot is the mark's own centre, so x
        // names the mark's middle: a 22-unit mark at x 0 spans -11 to 11.
        var img = UIFactory.CreateImage(strip, name, sprite, colour);
        img.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(x, 0f), new Vector2(size, size));
        img.RaycastTarget = false;
        return img.RectTransform;
    }
}
