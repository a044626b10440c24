/*
 * Connects the level's labels to the three loaders that put them into the player's language.
 * ItemLoader1 has a fixed field for each label it knows, ItemTextsLoader pairs a label with a
 * selector on the language table, and ExtraTextsLoader pairs one with a string key. PlaceTexts
 * finds labels by their path of object names under the two canvases, so the panels must be built
 * before it runs. It also has FillSettings build the settings controls, which register their own
 * labels with the last two loaders.
 */
using Gravelpeak.Content.Ui;
using Gravelpeak.Content.Texts;
using Gravelpeak.Level;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    /// <summary>
    /// The level's text loader, handed the labels of both canvases and the finish triggers' level end; the
    /// labels its fixed set has no place for take other elements of the language table or our extra texts.
    /// </summary>
    static void PlaceTexts(sahne_ayarlar level, Canvas canvas)
    {
        // The language is read from the preferences inside the function, at each lookup, so a
        // change of language reaches the key legend without setting this again. The function is
        // held statically and depends on nothing in this particular level.
        sahne_ayarlar.LegendWords = key => ExtraTexts.Get(key, PlayerPrefs.GetInt(ProfileKeys.dil));
        var table = new GameObject("ItemTextsLoader").AddComponent<ItemTextsLoader>();
        var extra = new GameObject("ExtraTextsLoader").AddComponent<ExtraTextsLoader>();
        extra.Lookup = ExtraTexts.Get;
        PlaceOwnTexts(canvas.Transform, GameObject.Find("Canvas-1")?.Transform, table, extra);
        // Without a settings panel only its controls are skipped; the other labels are still
        // connected.
        if (level.panel_ayar is { } settings) FillSettings(level, settings, table, extra);

        var loader = new GameObject("ItemLoader1").AddComponent<ItemLoader1>();
        var hud = canvas.Transform;
        // The driving controls live on a canvas of their own. If it can't be found this is null,
        // and the block of control labels further down is left out.
        var controls = GameObject.Find("Canvas-1")?.Transform;

        // Each path lists object names from the canvas downwards, so "panel_ayar/title" is the
        // title text that BuildRunPanels puts in the settings panel.
        loader.Ayarlar = UiLayout.Label(hud, "panel_ayar/title");
        loader.Duraklat = UiLayout.Label(hud, "panel_pause/title");
        loader.Kaybettin = UiLayout.Label(hud, "KaybetPanel/card/ribbon/Kaybettin");
        loader.kaldiginyerden = UiLayout.Label(hud, "KaybetPanel/card/izle_panel/kaldiginyerden");
        loader.izle = UiLayout.Label(hud, "KaybetPanel/card/izle_panel/izle/Text");
        loader.ödül = UiLayout.Label(hud, "Panel_son/parts/ödül/text");
        loader.yükmiktari = UiLayout.Label(hud, "Panel_son/parts/yükmiktari");
        loader.zaman = UiLayout.Label(hud, "Panel_son/parts/zaman");
        loader.Leveltamamlandi = UiLayout.Label(hud, "Panel_son/parts/Leveltamamlandi");
        loader.toplam = UiLayout.Label(hud, "Panel_son/parts/toplam");
        if (controls is not null)
        {
            loader.MotoruCalistir = UiLayout.Label(controls, "StartGroup/calistir_panel/Text");
            loader.KameraTarget = UiLayout.Label(controls, "oyun_ici/GroupCAMERA/Caption");
            loader.Arac = UiLayout.Label(controls, "oyun_ici/GroupCAMERA/Indicators/TRUCK");
            loader.Dorse = UiLayout.Label(controls, "oyun_ici/GroupCAMERA/Indicators/TRAILER");
            loader.Difrensiyel = UiLayout.Label(controls, "oyun_ici/GroupDIFF/Caption");
            loader.acik1 = UiLayout.Label(controls, "oyun_ici/GroupDIFF/Indicators/LOCKED");
            loader.kapali1 = UiLayout.Label(controls, "oyun_ici/GroupDIFF/Indicators/OPEN");
            loader.Halat = UiLayout.Label(controls, "oyun_ici/GroupROPE/Caption");
            loader.kapali = UiLayout.Label(controls, "oyun_ici/GroupROPE/Indicators/OFF");
            loader.acik = UiLayout.Label(controls, "oyun_ici/GroupROPE/Indicators/ON");
        }
        // These two are read from the level once, here, so the level must already hold them when
        // this method runs.
        loader.bölümsonu = level.Oyun_bitis_bit;
        loader.bölümbasi = level.Oyun_bitis_bas;
    }

    /// <summary>
    /// Covers the labels that ItemLoader1 has no field for. Several paths may share a key: "menu"
    /// serves the pause, time-up, lost and finish panels alike, so changing that text changes all
    /// four.
    /// </summary>
    static void PlaceOwnTexts(Transform hud, Transform? controls, ItemTextsLoader table, ExtraTextsLoader extra)
    {
        (string path, string key)[] own =
        [
            ("dash/gear label", "gear"),
            ("panel_pause/resume/Text", "resume"), ("panel_pause/restart/Text", "restart"), ("panel_pause/main menu/Text", "menu"),
            ("kaybet_panel/card/title", "time is up"), ("kaybet_panel/card/restart/Text", "try again"), ("kaybet_panel/card/main menu/Text", "menu"),
            ("KaybetPanel/card/message", "lost message"), ("KaybetPanel/card/restart/Text", "restart"), ("KaybetPanel/card/anasayfa/Text", "menu"),
            ("Panel_son/parts/buttons/anasayfa/Text", "menu"), ("Panel_son/parts/buttons/restart/Text", "play again"),
            ("Panel_son/parts/buttons/next level/Text", "next level"),
        ];
        foreach (var (path, key) in own) extra.Add(UiLayout.Label(hud, path), key);
        // The HUD's labels are already registered at this point, so a missing controls canvas
        // costs only the labels below.
        if (controls is null) return;
        // The brake and start words come from the language table through selectors, while the
        // labels after them use keys of the extra texts.
        table.Add(UiLayout.Label(controls, "Fren/Text"), e => e.yanmenu_fren);
        table.Add(UiLayout.Label(controls, "Calistir/Text"), e => e.bslatt);
        extra.Add(UiLayout.Label(controls, "Gas/Text"), "gas");
        // Both shift buttons use the same key as the dash's gear label, so one entry supplies all
        // three.
        extra.Add(UiLayout.Label(controls, "VitesIleri/Text"), "gear");
        extra.Add(UiLayout.Label(controls, "VitesGeri/Text"), "gear");
        extra.Add(UiLayout.Label(controls, "oyun_ici/GroupCAMERA/Indicators/CHASE"), "chase");
        extra.Add(UiLayout.Label(controls, "oyun_ici/GroupCAMERA/Indicators/CAB"), "cab");
    }
}
