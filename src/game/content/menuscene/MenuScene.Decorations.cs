using System.Globalization;
using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>The ticker's lines until the player's language is loaded; the loader then restarts it on its own first line.</summary>
    public static readonly string[] TickerLines =
    [
        "Every load that reaches the finish pays: drive gently over the rocks.",
        "New trucks wait in the garage for drivers with the money.",
        "The diff lock gets you over the loose gravel of a steep climb.",
        "Stuck in mud? Throw the winch rope round a tree and pull.",
        "Fog and night shorten the view: slow down before the bends.",
    ];

    /// <summary>Where a drifting panel starts, beside its resting place.</summary>
    public static readonly Vector2 DriftFrom = new(700f, 0f);

    const float TickerBarHeight = 40f, TickerTextWidth = 1500f, NewsLabelWidth = 170f;

    static partial void BuildDecorations(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        BuildTicker(root, loader);
        BuildTitleDressing(root);
        AddDrift(root, menu.DevamEt, "mode panel");
        AddDrift(root, menu.DevamEt2, "set-up panel");
        AddTabHighlight(menu);
        BuildTuningPanel(root);
        // the menu sits on the backdrop's camera
        MenuBirds.Build(menu.GetComponent<Camera>());
        if (menu.GetComponent<MenuOrbitCamera>()?.Target is { } stage) MenuBirds.Signboard(menu.GameObject, stage);
    }

    /// <summary>The thin bar across the top: a "NEWS" label and the line scrolling right to left behind a clip.</summary>
    static void BuildTicker(Transform root, ItemLoader loader)
    {
        var bar = Place(UIFactory.CreateImage(root, "news bar", null, new Color(0.05f, 0.06f, 0.08f, 0.8f)), Top, Vector2.Zero, new Vector2(1920f, TickerBarHeight));
        // under everything else: the corner buttons may overlap it
        bar.Transform.SetAsFirstSibling();
        bar.RaycastTarget = false;
        var label = Place(UIFactory.CreateImage(bar.Transform, "news label", null, Amber), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(NewsLabelWidth, TickerBarHeight));
        label.RaycastTarget = false;
        var news = Fill(UIFactory.CreateText(label.Transform, "Üst_yazi", "NEWS", 26, TextAnchor.MiddleCenter, new Color(0.08f, 0.08f, 0.1f)));
        news.RaycastTarget = false;
        loader.Üst_yazi = FitText(news);

        var clip = Place(new GameObject("news window", bar.Transform).AddComponent<RectMask2D>(), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1920f - NewsLabelWidth - 10f, TickerBarHeight));
        var start = Marker(clip.Transform, "news start", new Vector2(1f, 0.5f), Vector2.Zero);
        var end = Marker(clip.Transform, "news end", new Vector2(0f, 0.5f), new Vector2(-TickerTextWidth, 0f));
        var line = Place(UIFactory.CreateText(clip.Transform, "news line", TickerLines[0], 24, TextAnchor.MiddleLeft, Color.White), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(TickerTextWidth, TickerBarHeight));
        line.HorizontalOverflow = HorizontalWrapMode.Overflow;
        line.RaycastTarget = false;
        // anchored by its left edge at the window's right edge: it enters from the right
        line.RectTransform.Pivot = new Vector2(0f, 0.5f);
        line.RectTransform.AnchoredPosition = Vector2.Zero;

        var ticker = line.GameObject.AddComponent<Haberler>();
        ticker.Haber = [.. TickerLines];
        ticker.Baslangic = start;
        ticker.Bitis = end;
        ticker.speed = 60f;
        loader.ÜSTYAZi = line.GameObject;
    }

    /// <summary>A soft dark band that drops in behind the title, and an underline that shrinks to the title's width.</summary>
    static void BuildTitleDressing(Transform root)
    {
        if (root.Find("title")?.GameObject.GetComponent<Text>() is not { } title) return;
        var holder = Place(new GameObject("title band", root).AddComponent<RectTransform>(), Top, new Vector2(0f, -160f), new Vector2(1500f, 240f));
        // pivot in the middle: the band comes to rest on its holder's pivot
        holder.Pivot = Center;
        holder.AnchoredPosition = new Vector2(0f, -160f);
        holder.Transform.SetSiblingIndex(title.Transform.GetSiblingIndex());
        var band = Fill(UIFactory.CreateImage(holder.Transform, "gradient", BandSprite(), new Color(0.04f, 0.05f, 0.07f, 0.75f)));
        band.RaycastTarget = false;
        band.GameObject.AddComponent<gradientKontrol>().speed = 1800f;

        // from the title's left edge to the screen's right edge; its middle then settles under the title's middle
        float half = MathF.Min(title.PreferredWidth, title.RectTransform.SizeDelta.X) * 0.5f;
        var underline = Place(UIFactory.CreateImage(root, "title underline", null, Amber), Top, new Vector2((960f - half) * 0.5f, -203f), new Vector2(960f + half, 6f));
        underline.RaycastTarget = false;
        // right after the title, so the panels over the title screen cover it too
        underline.Transform.SetSiblingIndex(title.Transform.GetSiblingIndex() + 1);
        underline.GameObject.AddComponent<resize>().Size = title.Transform;
    }

    /// <summary>An empty point on the canvas that moves with the layout, for the decorations to aim at.</summary>
    static Transform Marker(Transform parent, string name, Vector2 anchor, Vector2 at)
        => Place(new GameObject(name, parent).AddComponent<RectTransform>(), anchor, at, Vector2.One).Transform;

    /// <summary>Dark in the middle, fading out towards all four edges.</summary>
    static Sprite BandSprite()
    {
        const int w = 64, h = 32;
        var t = new Texture(w, h) { Name = "title band" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w * 2f - 1f, v = (y + 0.5f) / h * 2f - 1f;
                float a = (1f - MathF.Pow(MathF.Abs(u), 3f)) * (1f - v * v);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(a, 0f, 1f)));
            }
        return new Sprite(t) { Name = "title band" };
    }

    /// <summary>The panel drifts in from <see cref="DriftFrom"/> beside its resting place whenever it is shown.</summary>
    static void AddDrift(Transform root, GameObject? panel, string name)
    {
        if (panel?.GetComponent<RectTransform>() is not { } rt) return;
        var rest = rt.AnchoredPosition;
        var drift = panel.AddComponent<MenuDrift>();
        drift.İnsinde = Marker(root, name + " inside", Center, rest);
        drift.Outside = Marker(root, name + " outside", Center, rest + DriftFrom);
    }

    /// <summary>The garage's tab row, when the garage has one: the chosen tab lights up.</summary>
    static void AddTabHighlight(mainMenu1 menu)
    {
        if (menu.Garaj?.Transform.Find("tabs") is not { } tabs) return;
        var images = new List<Image?>();
        var buttons = new List<Button>();
        for (int i = 0; i < 4; i++)
        {
            if (tabs.Find($"tab {i}") is not { } tab || tab.GameObject.GetComponent<Image>() is not { } image) return;
            images.Add(image);
            if (tab.GameObject.GetComponent<Button>() is { } b) buttons.Add(b);
        }
        var row = tabs.GameObject.AddComponent<AnaCerceveButtonController>();
        row.enableColor = Amber;
        row.disableColor = Pale;
        row.buttonImages = images;
        for (int i = 0; i < buttons.Count; i++)
        {
            int id = i;
            buttons[i].OnClick.AddListener(() => row.HighlightImage(id));
        }
    }

    /// <summary>The developer's tuning panel, hidden; F9 shows and hides it.</summary>
    static void BuildTuningPanel(Transform root)
    {
        var panel = Place(UIFactory.CreatePanel(root, "tuning", PanelDark, 20), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(760f, 420f));
        Place(UIFactory.CreateText(panel.Transform, "title", "DEVELOPER TUNING", 36, TextAnchor.MiddleCenter, Amber), Top, new Vector2(0f, -16f), new Vector2(700f, 60f));
        CloseButton(panel.Transform, () => panel.GameObject.SetActive(false));
        var rows = new (string label, string value, InputContentType type, Action<Buttondenemesil> apply)[]
        {
            ("Solver iterations", Physics.DefaultSolverIterations.ToString(CultureInfo.InvariantCulture), InputContentType.IntegerNumber, t => t.deneme()),
            ("Fixed step (s)", Time.FixedDeltaTime.ToString("0.###", CultureInfo.InvariantCulture), InputContentType.DecimalNumber, t => t.deneme1()),
            ("Longest frame (s)", Time.MaximumDeltaTime.ToString("0.###", CultureInfo.InvariantCulture), InputContentType.DecimalNumber, t => t.deneme2()),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            float y = -110f - i * 100f;
            Place(UIFactory.CreateText(panel.Transform, rows[i].label, rows[i].label, 30, TextAnchor.MiddleLeft, Pale), TopLeft, new Vector2(30f, y), new Vector2(300f, 70f));
            var field = Place(UIFactory.CreateInputField(panel.Transform, $"tuning field {i}"), TopLeft, new Vector2(340f, y), new Vector2(200f, 70f));
            field.ContentType = rows[i].type;
            field.Text = rows[i].value;
            var tuner = field.GameObject.AddComponent<Buttondenemesil>();
            var apply = rows[i].apply;
            var set = Place(UIFactory.CreateButton(panel.Transform, $"tuning set {i}", "SET", null, Amber), TopLeft, new Vector2(570f, y), new Vector2(160f, 70f));
            set.OnClick.AddListener(() => apply(tuner));
        }
        panel.GameObject.SetActive(false);
        new GameObject("developer keys").AddComponent<DeveloperPanelToggle>().panel = panel.GameObject;
    }
}
