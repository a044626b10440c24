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

        loader.Ayarlar = Localised(hud, "panel_ayar/title");
        loader.Duraklat = Localised(hud, "panel_pause/title");
        loader.Kaybettin = Localised(hud, "KaybetPanel/card/ribbon/Kaybettin");
        loader.kaldiginyerden = Localised(hud, "KaybetPanel/card/izle_panel/kaldiginyerden");
        loader.izle = Localised(hud, "KaybetPanel/card/izle_panel/izle/Text");
        loader.ödül = Localised(hud, "Panel_son/parts/ödül/text");
        loader.yükmiktari = Localised(hud, "Panel_son/parts/yükmiktari");
        loader.zaman = Localised(hud, "Panel_son/parts/zaman");
        loader.Leveltamamlandi = Localised(hud, "Panel_son/parts/Leveltamamlandi");
        loader.toplam = Localised(hud, "Panel_son/parts/toplam");
        if (controls is not null)
        {
            loader.MotoruCalistir = Localised(controls, "StartGroup/calistir_panel/Text");
            loader.KameraTarget = Localised(controls, "oyun_ici/GroupCAMERA/Caption");
            loader.Arac = Localised(controls, "oyun_ici/GroupCAMERA/Indicators/TRUCK");
            loader.Dorse = Localised(controls, "oyun_ici/GroupCAMERA/Indicators/TRAILER");
            loader.Difrensiyel = Localised(controls, "oyun_ici/GroupDIFF/Caption");
            loader.acik1 = Localised(controls, "oyun_ici/GroupDIFF/Indicators/LOCKED");
            loader.kapali1 = Localised(controls, "oyun_ici/GroupDIFF/Indicators/OPEN");
            loader.Halat = Localised(controls, "oyun_ici/GroupROPE/Caption");
            loader.kapali = Localised(controls, "oyun_ici/GroupROPE/Indicators/OFF");
            loader.acik = Localised(controls, "oyun_ici/GroupROPE/Indicators/ON");
        }
        loader.bölümsonu = level.Oyun_bitis_bit;
        loader.bölümbasi = level.Oyun_bitis_bas;
    }

    /// <summary>A label that takes a translated text: it shrinks to fit its box instead of spilling out of it.</summary>
    internal static Text? Localised(Transform root, string path)
    {
        if (root.Find(path)?.GetComponent<Text>() is not { } text)
        {
            Log.Warn($"level texts: no label at {path}");
            return null;
        }
        return UiLayout.FitText(text);
    }
}
