using System.Numerics;
using Gravelpeak.Content.Texts;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Profile;
using Gravelpeak.Services;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.AdsUi;

/// <summary>
/// The advert objects of a scene: the manager, the shortcut and the developer's debug text (later copies
/// remove themselves), the advert strip, and the desktop's intermission card shown for a rewarded video.
/// </summary>
public static class AdObjects
{
    static readonly Color PanelDark = new(0.08f, 0.09f, 0.11f, 1f);

    /// <summary>The key that shows and hides the developer's panels, and the debug text with them.</summary>
    public const KeyCode DeveloperKey = KeyCode.F9;

    /// <summary>Where the strip starts: a sliver at the top that grows to the screen's width.</summary>
    public static readonly Vector2 StripStart = new(0f, 200f);

    static int _nextTip;

    /// <summary>The manager, the shortcut and the debug text; a run without an advert SDK of its own gets the desktop one.</summary>
    public static void Build()
    {
        var service = AdService.Current;
        if (!service.HasProvider) service.Provider = new DesktopAdProvider(new IntermissionCard(BuildIntermission));
        new GameObject("AdsManager_A").AddComponent<AdsManager_A>();
        new GameObject("reklamAl").AddComponent<reklamAl>();
        DebugText();
    }

    static void DebugText()
    {
        var canvas = UIFactory.CreateCanvas("TextDebug", 900);
        var text = Place(UIFactory.CreateText(canvas.Transform, "textDebug", "", 28, TextAnchor.MiddleLeft, Amber), BottomLeft, new Vector2(24f, 150f), new Vector2(1400f, 50f));
        text.RaycastTarget = false;
        text.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<TextDebugController>().textDebug = text;
        var toggle = canvas.GameObject.AddComponent<DeveloperPanelToggle>();
        (toggle.panel, toggle.key) = (text.GameObject, DeveloperKey);
    }

    /// <summary>
    /// The advert strip under <paramref name="holder"/>: it grows along the top of the screen, asks for its
    /// advert and hides the holder. Its rewarded offer (the race's) pays nothing.
    /// </summary>
    public static loadingAdsPanel Strip(Transform holder)
    {
        var strip = Place(UIFactory.CreatePanel(holder, "loadingAdsPanel", new Color(0.08f, 0.09f, 0.11f, 0.9f), 0), Top, Vector2.Zero, StripStart);
        strip.RaycastTarget = false;
        var mark = Place(UIFactory.CreateImage(strip.Transform, "mark", SpriteLibrary.Icon(IconKind.Truck), Amber), Center, Vector2.Zero, new Vector2(120f, 120f));
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        strip.GameObject.AddComponent<odul_goster>().adId = odul_goster.DebugOnly;
        return strip.GameObject.AddComponent<loadingAdsPanel>();
    }

    /// <summary>The card: a dimmed screen over everything, a driving tip, a countdown and, once it may be skipped, the button on.</summary>
    public static IntermissionCardView BuildIntermission()
    {
        int language = PlayerPrefs.GetInt(ProfileKeys.dil);
        var canvas = UIFactory.CreateCanvas("Intermission", 1000);
        var root = canvas.Transform;
        // the dimmed screen takes every click meant for what lies under it
        Fill(UIFactory.CreateImage(root, "dim", null, new Color(0f, 0f, 0f, 0.82f)));
        var card = Place(UIFactory.CreatePanel(root, "card", PanelDark, 28), Center, Vector2.Zero, new Vector2(1100f, 620f)).Transform;
        Place(UIFactory.CreateImage(card, "icon", SpriteLibrary.Icon(IconKind.Truck), Amber), Top, new Vector2(0f, -40f), new Vector2(110f, 110f)).PreserveAspect = true;
        FitText(Place(UIFactory.CreateText(card, "title", ExtraTexts.Get("intermission", language), 52, TextAnchor.MiddleCenter, Amber), Top, new Vector2(0f, -160f), new Vector2(1000f, 80f)));
        var tip = Place(UIFactory.CreateText(card, "tip", ExtraTexts.Get(NextTip(), language), 38, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, 10f), new Vector2(960f, 160f));
        FitText(tip);
        var countdown = Place(UIFactory.CreateText(card, "countdown", "3", 96, TextAnchor.MiddleCenter, Pale), Bottom, new Vector2(0f, 50f), new Vector2(300f, 120f));
        var go = Place(UIFactory.CreateButton(card, "continue", ExtraTexts.Get("take reward", language), null, Amber), Bottom, new Vector2(0f, 50f), new Vector2(420f, 110f));
        if (go.Transform.Find("Text")?.GetComponent<Text>() is { } label) label.Color = Ink;
        var view = canvas.GameObject.AddComponent<IntermissionCardView>();
        (view.countdown, view.continueButton) = (countdown, go.GameObject);
        go.OnClick.AddListener(view.Close);
        go.GameObject.SetActive(false);
        return view;
    }

    /// <summary>The tips take turns, so two videos in a row do not tell the same one.</summary>
    static string NextTip()
    {
        return TipKeys[_nextTip++ % TipKeys.Length];
    }

    static readonly string[] TipKeys = ["tip 1", "tip 2", "tip 3", "tip 4"];
}
