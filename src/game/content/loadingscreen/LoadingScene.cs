/*
 * Builds the loading screen in one call to Build: camera and sky first, then a canvas with
 * picture, title, bar and percentage, then an ad strip. The bar is nested, with a frame around a
 * scaled object that holds the empty and full images. The loading component goes onto the camera
 * last and is handed both images and the percentage text, so those must exist before it is wired.
 */
using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.LoadingScreen;

/// <summary>Scene 9: a dark screen with the game's name, a progress bar that fills and its percentage.</summary>
public static class LoadingScene
{
    public const int BuildIndex = Profile.SceneIndex.Loading;

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        RenderSettings.Skybox = new SkyMaterial { Name = "loading", TopColor = new Color(0.05f, 0.06f, 0.08f), HorizonColor = new Color(0.12f, 0.13f, 0.16f), BottomColor = new Color(0.05f, 0.05f, 0.06f) };
        var canvas = UIFactory.CreateCanvas("Loading Canvas");
        var root = canvas.Transform;
        Place(UIFactory.CreateImage(root, "truck", SpriteLibrary.Icon(IconKind.Truck), Amber), new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(220f, 220f));
        Place(UIFactory.CreateText(root, "title", "GRAVELPEAK 2", 72, TextAnchor.MiddleCenter, Color.White), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(900f, 100f));

        // the bar is 100 units wide at full, scaled up so it reads on screen
        var frame = Place(UIFactory.CreatePanel(root, "bar", new Color(0.2f, 0.21f, 0.24f), 12), new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(840f, 44f));
        var scaled = new GameObject("scale", frame.Transform);
        var srt = scaled.AddComponent<RectTransform>();
        srt.AnchorMin = srt.AnchorMax = srt.Pivot = new Vector2(0f, 0.5f);
        srt.AnchoredPosition = new Vector2(20f, 0f);
        srt.SizeDelta = new Vector2(100f, 24f);
        // Stretching x by 8 turns the 100 units into 800, and the left-centre pivot sends the
        // growth rightwards only. Starting 20 units in, the bar ends at 820 of the frame's 840,
        // leaving equal margins.
        scaled.Transform.LocalScale = new Vector3(8f, 1f, 1f);
        var empty = Place(UIFactory.CreateImage(scaled.Transform, "empty", null, new Color(0.1f, 0.1f, 0.12f)), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(100f, 24f));
        // Starts at zero width to match the "0%" text; a width of 50 here would cover 400 canvas
        // units.
        var full = Place(UIFactory.CreateImage(scaled.Transform, "full", null, Amber), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 24f));
        var percent = Place(UIFactory.CreateText(root, "percent", "0%", 40, TextAnchor.MiddleCenter, Amber), new Vector2(0.5f, 0.5f), new Vector2(0f, -190f), new Vector2(300f, 60f));

        var ads = new GameObject("ads", root);
        Fill(ads.AddComponent<RectTransform>());
        AdsUi.AdObjects.Strip(ads.Transform);

        var l = cam.AddComponent<loading>();
        l.empty = empty;
        l.full = full;
        l.teext = percent;
    }

}
