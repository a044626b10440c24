using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Level;
using Gravelpeak.Level.Cargo;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using Gravelpeak.Services;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    static readonly Color Loss = new(0.86f, 0.27f, 0.22f);
    static readonly Color ButtonLight = new(0.93f, 0.94f, 0.96f);

    static partial void BuildCargoAndEnd(sahne_ayarlar level, Canvas canvas) => CargoAndEnd(level, canvas);

    /// <summary>The trigger components of the course and the holder's cargo, then the advert, lose and level-end panels.</summary>
    internal static void CargoAndEnd(sahne_ayarlar level, Canvas canvas)
    {
        var root = canvas.Transform;
        var advert = AdvertPanel(root);
        level.ReklamPanel = advert;
        // the lose panel's WATCH: a continue from the saved checkpoint
        (level.GetComponent<odul_goster>() ?? level.GameObject.AddComponent<odul_goster>()).adId = odul_goster.ContinueFromCheckpoint;

        var enders = new[] { level.Oyun_bitis_bit, level.Oyun_bitis_bas }
            .Where(EngineObject.IsAlive).Select(go => Ender(go!, advert)).ToArray();
        if (enders.Length == 0) Log.Warn("level scene: no finish trigger to end the level");
        var ender = enders.FirstOrDefault();

        var lose = LosePanel(root, level, ender);
        level.KaybetPanel = lose;
        foreach (var go in new[] { level.check_bas1, level.check_bas2, level.check_bit1, level.check_bit2 })
            if (EngineObject.IsAlive(go)) Checkpoint(go!);
        if (GameObject.Find("FailZones") is { } zones)
            foreach (var zone in zones.Transform.Children)
            {
                var k = zone.GetComponent<kaybettin>() ?? zone.GameObject.AddComponent<kaybettin>();
                k.KaybetPanel = lose;
                k.ReklamPanel = advert;
            }
        AddCargoComponents();

        var end = EndPanel(root, level, ender);
        level.Panel_son = end;
        level.bg_Panel_son = end.Transform.GetChild(0).GameObject;
    }

    static bolum_sonu Ender(GameObject trigger, GameObject advert)
    {
        var b = trigger.GetComponent<bolum_sonu>() ?? trigger.AddComponent<bolum_sonu>();
        b.ReklamPanel = advert;
        // the in-level texts overwrite these with the chosen language
        b.SeviyeKilidiAcildi = " LEVEL UNLOCKED!";
        b.BasariylaBitirdiniz = "COURSE COMPLETED!";
        b.Halat = "Winch rope";
        if (trigger.GetComponent<FinishChime>() is null)
        {
            var fanfare = trigger.GetComponent<AudioSource>() ?? trigger.AddComponent<AudioSource>();
            fanfare.Clip ??= ClipSynth.FinishFanfare;
            fanfare.PlayOnAwake = false;
            fanfare.SpatialBlend = 0f;
            trigger.AddComponent<FinishChime>();
        }
        return b;
    }

    static void Checkpoint(GameObject go)
    {
        if (go.GetComponent<checkpoint>() is null) go.AddComponent<checkpoint>();
        // a course may bring its own chime; otherwise the gate gets the standard one
        if (go.GetComponent<AudioSource>() is { } own) { own.Clip ??= ClipSynth.CheckpointChime; return; }
        var source = go.AddComponent<AudioSource>();
        source.Clip = ClipSynth.CheckpointChime;
        source.PlayOnAwake = false;
        source.SpatialBlend = 0f;
    }

    /// <summary>Every cargo piece in the holder's trailers and second trailers counts and keeps its place in the stack.</summary>
    static void AddCargoComponents()
    {
        VehicleHolder.Complete();
        if (GameObject.Find("Singleton") is not { } holder) return;
        for (int g = 1; g <= 2 && g < holder.Transform.ChildCount; g++)
            foreach (var trailerRoot in holder.Transform.GetChild(g).Children)
            {
                var entry = trailerRoot.ChildCount > 0 ? trailerRoot.GetChild(0) : null;
                if (entry is null || entry.ChildCount < 2 || entry.GetChild(1).GameObject.Name != CargoGroup.HolderName) continue;
                var yukler = entry.GetChild(1);
                if (yukler.ChildCount == 0) continue;
                // the group's pieces, and those lost beside it in an earlier level
                foreach (var piece in yukler.GetChild(0).Children.Concat(yukler.Children.Skip(1)).ToArray())
                {
                    if (piece.GetComponent<yuk_kontrol>() is null) piece.GameObject.AddComponent<yuk_kontrol>();
                    if (piece.GetComponent<local>() is null) piece.GameObject.AddComponent<local>();
                }
            }
    }

    /// <summary>The advert panel: the advert strip across the top, which asks for an interstitial and hides the panel again.</summary>
    static GameObject AdvertPanel(Transform root)
    {
        var go = new GameObject("ReklamPanel", root);
        Fill(go.AddComponent<RectTransform>());
        AdsUi.AdObjects.Strip(go.Transform);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The lose panel: child 0 the dimmed background, child 1 the card. The card's continue offer is hidden
    /// until a checkpoint is saved; then the level shows it and it pops in when the panel does.
    /// </summary>
    static GameObject LosePanel(Transform root, sahne_ayarlar level, bolum_sonu? ender)
    {
        var panel = new GameObject("KaybetPanel", root);
        Fill(panel.AddComponent<RectTransform>());
        Fill(UIFactory.CreateImage(panel.Transform, "bg_KaybetPanel", null, Dim));
        var card = Place(UIFactory.CreatePanel(panel.Transform, "card", PanelDark, 28), Center, Vector2.Zero, new Vector2(900f, 660f)).Transform;

        var ribbon = Place(UIFactory.CreatePanel(card, "ribbon", Loss, 24), Top, new Vector2(0f, 40f), new Vector2(640f, 120f));
        Fill(UIFactory.CreateText(ribbon.Transform, "Kaybettin", "YOU LOST", 64, TextAnchor.MiddleCenter, Color.White));
        Place(UIFactory.CreateImage(card, "icon", SpriteLibrary.Icon(IconKind.Truck), Pale), Top, new Vector2(0f, -110f), new Vector2(120f, 120f)).PreserveAspect = true;
        Place(UIFactory.CreateText(card, "message", "The truck did not make it.", 36, TextAnchor.MiddleCenter, Pale), Top, new Vector2(0f, -240f), new Vector2(800f, 60f));

        var offer = Place(UIFactory.CreatePanel(card, "izle_panel", new Color(1f, 1f, 1f, 0.06f), 20), Center, new Vector2(0f, -60f), new Vector2(800f, 150f));
        Place(UIFactory.CreateText(offer.Transform, "kaldiginyerden", "Continue from the last checkpoint", 32, TextAnchor.MiddleLeft, Color.White), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(440f, 120f));
        var watch = Place(IconButton(offer.Transform, "izle", "WATCH", IconKind.Video, Amber), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(290f, 100f));
        watch.OnClick.AddListener(level.video_izle);
        offer.GameObject.AddComponent<izle>();
        offer.GameObject.SetActive(false);
        level.izle_panel = offer.Transform;

        var again = Place(IconButton(card, "restart", "RESTART", IconKind.Restart, ButtonLight), Bottom, new Vector2(-180f, 44f), new Vector2(320f, 100f));
        var home = Place(IconButton(card, "anasayfa", "MENU", IconKind.Home, ButtonLight), Bottom, new Vector2(180f, 44f), new Vector2(320f, 100f));
        BindEndButtons(level, ender, again, home);
        panel.SetActive(false);
        panel.AddComponent<HoldUnderPanel>();
        return panel;
    }

    /// <summary>
    /// The level-end panel: child 0 its background (bg_Panel_son), child 1 the card whose children keep the
    /// order the level end reads them by: 0-5 captions and the divider, 6 and 7 the gold reward, 8-11 the
    /// counters, 12 the title's place, 13 the title; then the units and the two buttons.
    /// </summary>
    static GameObject EndPanel(Transform root, sahne_ayarlar level, bolum_sonu? ender)
    {
        var panel = new GameObject("Panel_son", root);
        Fill(panel.AddComponent<RectTransform>());
        Fill(UIFactory.CreateImage(panel.Transform, "bg_Panel_son", null, Dim));
        var card = Place(UIFactory.CreatePanel(panel.Transform, "parts", PanelDark, 28), Center, Vector2.Zero, new Vector2(1080f, 860f)).Transform;

        // 0: the ribbon; 1-4: row captions; 5: the line above the total
        var ribbon = Place(UIFactory.CreatePanel(card, "ödül", Amber, 24), Top, new Vector2(0f, 44f), new Vector2(620f, 120f));
        Fill(UIFactory.CreateText(ribbon.Transform, "text", "REWARD", 64, TextAnchor.MiddleCenter, Ink));
        const float rowCargo = 40f, rowTime = -40f, rowLevel = -120f, rowTotal = -215f;
        Caption(card, "yükmiktari", "Cargo delivered", rowCargo);
        Caption(card, "zaman", "Time bonus", rowTime);
        Caption(card, "Leveltamamlandi", "Level bonus", rowLevel);
        Caption(card, "toplam", "Total earned", rowTotal, 44, Color.White);
        Place(UIFactory.CreateImage(card, "line", null, new Color(1f, 1f, 1f, 0.25f)), Center, new Vector2(0f, -165f), new Vector2(880f, 3f));

        // 6, 7: the gold reward (or the rope), hidden until a level gives one; the text's child 0 marks gold
        var goldIcon = Place(UIFactory.CreateImage(card, "gold icon", SpriteLibrary.Icon(IconKind.Trophy), Amber), Center, new Vector2(-120f, 140f), new Vector2(84f, 84f));
        goldIcon.PreserveAspect = true;
        goldIcon.GameObject.SetActive(false);
        var goldText = Place(UIFactory.CreateText(card, "gold text", "0", 48, TextAnchor.MiddleLeft, Amber), Center, new Vector2(90f, 140f), new Vector2(300f, 80f));
        var gem = Place(UIFactory.CreateImage(goldText.Transform, "gold mark", SpriteLibrary.Icon(IconKind.Gem), new Color(0.45f, 0.85f, 1f)), new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(56f, 56f));
        gem.PreserveAspect = true;
        goldText.GameObject.SetActive(false);

        // 8-11: the counters, right-aligned, starting at 0
        const float counterX = 250f;
        Counter(card, "kazanc", counterX, rowTotal, 56, Amber);
        Counter(card, "yuk_yuzdesi", counterX, rowCargo, 44, Color.White);
        Counter(card, "zaman", counterX, rowTime, 44, Color.White);
        Counter(card, "level_tam", counterX, rowLevel, 44, Color.White);

        // 12: where the title lands and at what size; 13: the title, which starts larger and higher
        var target = Place(UIFactory.CreateText(card, "title target", "", 60, TextAnchor.MiddleCenter, Color.Clear), Center, new Vector2(0f, 250f), new Vector2(1000f, 90f));
        target.RaycastTarget = false;
        var title = Place(UIFactory.CreateText(card, "title", "", 96, TextAnchor.MiddleCenter, Color.White), Center, new Vector2(0f, 330f), new Vector2(1000f, 120f));
        title.RaycastTarget = false;
        title.GameObject.SetActive(false);

        // units beside the counters
        Place(UIFactory.CreateText(card, "percent", "%", 44, TextAnchor.MiddleLeft, Pale), Center, new Vector2(counterX + 150f + 40f, rowCargo), new Vector2(60f, 70f));
        foreach (var (name, y, size) in new[] { ("coin time", rowTime, 40f), ("coin level", rowLevel, 40f), ("coin total", rowTotal, 52f) })
            Place(UIFactory.CreateImage(card, name, SpriteLibrary.Icon(IconKind.Coin), Amber), Center, new Vector2(counterX + 150f + 44f, y), new Vector2(size, size)).PreserveAspect = true;

        // the buttons share a row that centres the ones shown: NEXT LEVEL only in the career, when one is open
        var row = new GameObject("buttons", card);
        Place(row.AddComponent<RectTransform>(), Bottom, new Vector2(0f, 44f), new Vector2(1040f, 104f));
        row.AddComponent<ButtonRow>().Spacing = 350f;
        var home = Place(IconButton(row.Transform, "anasayfa", "MENU", IconKind.Home, ButtonLight), Center, Vector2.Zero, new Vector2(330f, 104f));
        var again = Place(IconButton(row.Transform, "restart", "PLAY AGAIN", IconKind.Restart, Amber), Center, Vector2.Zero, new Vector2(330f, 104f));
        var next = Place(IconButton(row.Transform, "next level", "NEXT LEVEL", IconKind.Play, Amber), Center, Vector2.Zero, new Vector2(330f, 104f));
        next.GameObject.SetActive(false);
        BindEndButtons(level, ender, again, home);
        foreach (var go in new[] { level.Oyun_bitis_bit, level.Oyun_bitis_bas })
            if (go?.GetComponent<bolum_sonu>() is { } end) end.NextLevelButton = next.GameObject;
        if (ender is not null) next.OnClick.AddListener(ender.NextLevel);
        panel.SetActive(false);
        return panel;
    }

    static void Caption(Transform card, string name, string text, float y, int size = 40, Color? color = null)
        => Place(UIFactory.CreateText(card, name, text, size, TextAnchor.MiddleLeft, color ?? Pale), Center, new Vector2(-230f, y), new Vector2(420f, 70f));

    static void Counter(Transform card, string name, float x, float y, int size, Color color)
        => Place(UIFactory.CreateText(card, name, "0", size, TextAnchor.MiddleRight, color), Center, new Vector2(x, y), new Vector2(300f, 76f));

    /// <summary>A button with its icon on the left and its label beside it.</summary>
    static Button IconButton(Transform parent, string name, string label, IconKind icon, Color color)
    {
        var button = UIFactory.CreateButton(parent, name, label, null, color);
        if (button.Transform.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.RectTransform.Stretch(90f, 4f, 16f, 4f);
            text.Color = Ink;
        }
        var img = Place(UIFactory.CreateImage(button.Transform, "Icon", SpriteLibrary.Icon(icon), Ink), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(60f, 60f));
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return button;
    }

    /// <summary>Restart and menu buttons of the lose and level-end panels belong to the level end.</summary>
    static void BindEndButtons(sahne_ayarlar level, bolum_sonu? ender, Button again, Button home)
    {
        if (ender is not null)
        {
            again.OnClick.AddListener(ender.restart);
            home.OnClick.AddListener(ender.anasayfa);
            return;
        }
        again.OnClick.AddListener(level.ReloadLevel);
        home.OnClick.AddListener(level.ana_menu);
    }
}
