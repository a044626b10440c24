/*
 * Binds label objects on the finished menu canvas to the fields of an ItemLoader, which then has
 * the text objects it is to fill. Build calls WireTexts last, because each path is looked up from
 * root and names objects that the earlier Build and Fill calls must have created. Object names
 * therefore act as keys shared with the builders: whoever renames a panel, button or text there
 * must change its path here too.
 */
using Gravelpeak.Menu;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Ui.UiLayout;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>Hands the text loader the labels of the title, the mode, set-up and two-player panels, the map, help and game services.</summary>
    static void WireTexts(mainMenu1 menu, Transform root, ItemLoader loader)
    {
        WireExtraTexts(menu, root);
        // A button keeps its caption in a child named Text, so the path has to go one step below
        // the button itself.
        loader.DevamEt = Label(root, "continue/Text");

        loader.OyunModunuzuSecin = Label(root, "DevamEt/title");
        loader.Oyunici_kariyer = Label(root, "DevamEt/CAREER/label");
        loader.Oyunici_Zamanakarsi = Label(root, "DevamEt/AGAINST THE CLOCK/label");
        loader.Oyunici_Serbestmod = Label(root, "DevamEt/FREE DRIVING/label");
        loader.Multiplayer = Label(root, "DevamEt/TWO PLAYERS/label");

        loader.OyunKurulumu = Label(root, "DevamEt2/caption");
        // A choice's heading and its options are siblings: WEATHER is the heading, while WEATHER
        // options holds the buttons. The gearbox, difficulty and time of day groups follow the
        // same pattern.
        loader.Mevsim = Label(root, "DevamEt2/WEATHER");
        loader.Güneşli = Label(root, "DevamEt2/WEATHER options/CLEAR/Text");
        loader.Yagmurlu = Label(root, "DevamEt2/WEATHER options/RAIN/Text");
        loader.Karli = Label(root, "DevamEt2/WEATHER options/SNOW/Text");
        loader.Sisli = Label(root, "DevamEt2/WEATHER options/FOG/Text");
        loader.AraçBicimi = Label(root, "DevamEt2/GEARBOX");
        loader.Otomatik = Label(root, "DevamEt2/GEARBOX options/AUTOMATIC/Text");
        loader.Manuel = Label(root, "DevamEt2/GEARBOX options/MANUAL/Text");
        loader.ZorlukSeviyesi = Label(root, "DevamEt2/DIFFICULTY");
        loader.Kolay = Label(root, "DevamEt2/DIFFICULTY options/EASY/Text");
        loader.Normal = Label(root, "DevamEt2/DIFFICULTY options/NORMAL/Text");
        loader.Zor = Label(root, "DevamEt2/DIFFICULTY options/HARD/Text");
        loader.ZamanDilimi = Label(root, "DevamEt2/TIME OF DAY");
        loader.Gündüz = Label(root, "DevamEt2/TIME OF DAY options/DAY/Text");
        loader.Gece = Label(root, "DevamEt2/TIME OF DAY options/NIGHT/Text");

        // The panel's own title, bound apart from Multiplayer, which is the label on the mode
        // button.
        loader.MultiplayerMod = Label(root, "DevamEt3/title");
        // BuildTwoPlayer uses each English caption as the button's object name as well, so
        // rewording QUICK GAME there also changes this path.
        loader.HizliOyun = Label(root, "DevamEt3/QUICK GAME/Text");
        loader.GelenDavetler = Label(root, "DevamEt3/INVITATIONS/Text");
        loader.ArkadasinlaOyna = Label(root, "DevamEt3/WITH A FRIEND/Text");

        loader.Haritam = Label(root, "Kariyerr/title");

        loader.Yardım = Label(root, "yardim/title");
        loader.Kariyer = Label(root, "yardim/career/heading");
        loader.KariyerAciklama = Label(root, "yardim/career/line 0");
        loader.ZamanaKarşi = Label(root, "yardim/clock/heading");
        loader.ZamanaKarşıAciklama = Label(root, "yardim/clock/line 0");
        loader.SerbestMod = Label(root, "yardim/free/heading");
        loader.SerbestModAciklama = Label(root, "yardim/free/line 0");
        loader.MultiPlayeryardim = Label(root, "yardim/two players/heading");
        loader.MultiPlayerAciklama = Label(root, "yardim/two players/line 0");
        loader.Ayarlar1 = Label(root, "yardim/settings/heading");
        loader.AyarlarAciklama = Label(root, "yardim/settings/line 0");
        // Settings is the one help section with a second line bound here.
        loader.AyarlarAciklama2 = Label(root, "yardim/settings/line 1");

        loader.Sıralamalar = Label(root, "GooglePanel/leaderboards/label");
        loader.Skorlar = Label(root, "GooglePanel/scores/label");
        loader.Başarılar = Label(root, "GooglePanel/achievements/label");
        // Ends in Text like other button captions, where the three entries above end in label.
        loader.Bağlan = Label(root, "GooglePanel/sign in/Text");
    }
}
