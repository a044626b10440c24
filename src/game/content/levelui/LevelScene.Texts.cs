using Gravelpeak.Content.Ui;
using Gravelpeak.Content.Texts;
using Gravelpeak.Level;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    /// <summary>The level's text loader, handed the labels of both canvases and the finish triggers' level end.</summary>
    static void PlaceTexts(sahne_ayarlar level, Canvas canvas)
    {
        var loader = new GameObject("ItemLoader1").AddComponent<ItemLoader1>();
        var hud = canvas.Transform;
        var controls = GameObject.Find("Canvas-1")?.Transform;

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
        // buttons of our own, which the shipped table has no element for
        var extra = loader.GameObject.AddComponent<ExtraTextsLoader>();
        extra.Lookup = ExtraTexts.Get;
        extra.Add(UiLayout.Label(hud, "Panel_son/parts/buttons/next level/Text"), "next level");
        loader.bölümsonu = level.Oyun_bitis_bit;
        loader.bölümbasi = level.Oyun_bitis_bas;
    }
}
