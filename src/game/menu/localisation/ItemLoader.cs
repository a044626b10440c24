/*
 * Copies one entry of the XML text table into the menu's text elements, the news ticker, a
 * dropdown and the menu's own strings. Start runs language detection if it has not run before,
 * then applies the entry whose number equals the stored "dil"; Tiklandi moves the counter Dgr on
 * and applies the entries for it. Both paths, and detection too, end in Apply, where the texts are
 * written. Apply takes the flag from the stored "dil" and not from its entry, so it matters when a
 * caller stores the number. Without a table the texts stay as they are.
 */
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using static Gravelpeak.Menu.Localisation.LanguageNames;

namespace Gravelpeak.Menu.Localisation;

/// <summary>
/// The menu's texts in the player's language: picks the device language on the very first start, applies
/// the stored "dil" on every menu start, and walks the languages on each press of the language button.
/// </summary>
public class ItemLoader : Behaviour
{
    public Text? paranizyükleniyor, OyuncuBekle;
    /// <summary>
    /// Names the resource for ItemContainer.Load, which reads the text on each call but returns the
    /// same parsed table while the text is unchanged. That table is shared between callers, so its
    /// entries must not be altered here.
    /// </summary>
    public string path = "items";
    /// <summary>The notification texts the menu's reminder picks from.</summary>
    public List<string> bildirim = new() { "", "", "", "", "", "", "" };
    public List<string> Txt = NewList();
    public string Tx = "";
    /// <summary>
    /// The number the language button steps on from; at -1 the next press selects 0. Detection also
    /// sets it.
    /// </summary>
    public int Dgr = -1;
    public Button? btn;
    /// <summary>The invitation message the multiplayer rooms show.</summary>
    public string davetalindi = "";
    public Text? haritagaraj, GoldTeklif, Goldevt, Goldhyr, HalatEvet, Halathayr, Gold_SatinAl, DevamEt, _yenigelismis,
        _yeniDukkan, _Yeniayarlar, Onayliyormusunuz, OnayEvet, OnayHyr, Üst_yazi, Ayarlar, Müzik, SesEfektleri, Grafik;
    public Dropdown? Dropdow;
    public Text? Dil, Gelismis, KontrolTipi, Buton, Direksiyon, ivme, anti_Aliasing, Kapali, Gölge, Kapali1, Düsük, Orta,
        Yüksek, KameraMesafesi, Düsük1, Orta1, Yükse1, Efektler, Acik, Kapali2, Titresim, Kapali3, Acik1, Kaydet, Reset,
        Profili_Sıfırla, Sıralamalar, Skorlar, Başarılar, Bağlan, Garaj_devamet, Yanmenu_güc, Yanmenu_süspansiyon,
        Yanmenu_tutunma, Yanmenu_fren, Garaj, Ek_Parçalar, Halat, Sahip_Olduklarim, VarsayılanYap, Araclar, SatınAl,
        Tebrikler, Tebrikleryazi, Tebrikler_Tamambtn, Güç, Süspansiyon, Tutunma, Fren, Yardım, Kariyer, KariyerAciklama,
        ZamanaKarşi, ZamanaKarşıAciklama, SerbestMod, SerbestModAciklama, MultiPlayeryardim, MultiPlayerAciklama,
        Ayarlar1, AyarlarAciklama, AyarlarAciklama2, Gelistirmeler, Haritam, Oyunici_kariyer, Oyunici_Zamanakarsi,
        ZamanaKarsiText, OyunKurulumu, ZamanDilimi, Gündüz, Gece, Mevsim, Güneşli, Yagmurlu, Karli, Sisli, AraçBicimi,
        Otomatik, Manuel, ZorlukSeviyesi, Kolay, Normal, Zor, Oyunici_Serbestmod, Multiplayer, OyunModunuzuSecin,
        MultiplayerMod, HizliOyun, GelenDavetler, ArkadasinlaOyna, reklamkaldir;
    /// <summary>The news ticker; its five texts are kept in <see cref="Haber"/> until the ticker reads them.</summary>
    public GameObject? ÜSTYAZi;
    public List<string> Haber = new() { "", "", "", "", "" };
    public Dropdown? Drop;
    public GameObject? MainMeni;
    public Text? Face, Twit, youtube, yesilkamera, Begen, TakipEtt, AboneOll, izlee;

    /// <summary>
    /// Looked up afresh on each use; null when MainMeni is unset or has no mainMenu1, and the flag
    /// and the menu's strings are then skipped.
    /// </summary>
    mainMenu1? Menu => MainMeni?.GetComponent<mainMenu1>();

    protected override void Start()
    {
        // Must come first, since detection may change the "dil" that the lines below read.
        if (PlayerPrefs.GetInt(ProfileKeys.dorvox) == 0) DetectDeviceLanguage();
        // Needed after detection, which applies its entry before storing the new number, so Apply
        // has shown the flag of the old one. It also sets the flag when no table loads.
        Menu?.ShowFlag(PlayerPrefs.GetInt(ProfileKeys.dil));
        int chosen = PlayerPrefs.GetInt(ProfileKeys.dil);
        // A number outside the list, such as -1, ends the start here with no entry looked up.
        if (chosen < 0 || chosen >= Txt.Count) return;
        if (ItemContainer.Load(path) is not { } table) return;
        // The loop does not stop at a match: if two entries share a number, the later one's texts
        // stay.
        foreach (var e in table.items)
            if (e is not null && e.say == chosen) Apply(e);
    }

    /// <summary>First start only: the entry named like the device language wins, else "dil" keeps its value.</summary>
    void DetectDeviceLanguage()
    {
        Tx = SystemInfo.SystemLanguage.ToString();
        if (ItemContainer.Load(path) is { } table)
            foreach (var e in table.items)
            {
                if (e is null) continue;
                // An entry with no language name stores 1 and the search goes on, so a match
                // further down still replaces it; the last nameless or matching entry decides the
                // number.
                if (string.IsNullOrEmpty(e.Language)) { Dgr = 1; PlayerPrefs.SetInt(ProfileKeys.dil, 1); continue; }
                if (e.Language != Tx) continue;
                Apply(e);
                Dgr = e.say;
                PlayerPrefs.SetInt(ProfileKeys.dil, e.say);
            }
        // Set whatever the outcome, a missing table included, so detection does not run again on
        // the next start.
        PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
    }

    /// <summary>The language button: the next language number, wrapping after 9.</summary>
    public void Tiklandi()
    {
        // Wraps before stepping: from 9 the counter goes to -1 here and to 0 below, while from 3
        // it simply goes to 4.
        if (Dgr == 9) { Dgr = -1; PlayerPrefs.SetInt(ProfileKeys.xlm, -1); }
        // 9 was reset above, so this stops only numbers over 9, which an entry's say could bring
        // in through detection.
        if (Dgr > 8) return;
        Dgr++;
        PlayerPrefs.SetInt(ProfileKeys.xlm, Dgr);
        if (ItemContainer.Load(path) is not { } table) return;
        foreach (var e in EntriesFor(table, Txt, Dgr))
        {
            // Stored before Apply, because Apply reads "dil" back to choose the flag. Afterwards
            // the entry's own number is stored, and that is what the next Start looks for.
            PlayerPrefs.SetInt(ProfileKeys.dil, Dgr);
            Menu?.ShowFlag(Dgr);
            Apply(e);
            PlayerPrefs.SetInt(ProfileKeys.dil, e.say);
        }
    }

    /// <summary>
    /// Stores no language number itself; that is left to the callers. A new text needs a field on
    /// Item, an element or string to receive it, and a line here.
    /// </summary>
    void Apply(Item e)
    {
        Menu?.ShowFlag(PlayerPrefs.GetInt(ProfileKeys.dil));
        Set(paranizyükleniyor, e.paranizyükleniyor);
        Set(OyuncuBekle, e.oyuncubekleniyor);
        Set(Face, e.facebook);
        Set(Twit, e.twitter);
        Set(youtube, e.youtube);
        Set(yesilkamera, e.yesilkamera);
        Set(Begen, e.begen);
        Set(TakipEtt, e.takipet);
        Set(AboneOll, e.aboneol);
        Set(izlee, e.izle);
        Set(GoldTeklif, e._goldtekliff);
        Set(Goldevt, e._goldevet);
        Set(Goldhyr, e._goldhyr);
        Set(Gold_SatinAl, e.satinalgold);
        Set(ZamanaKarşi, e.yenizamm);
        Set(SerbestMod, e.yenizamm2);
        Set(haritagaraj, e.haritagaraf);
        Set(_Yeniayarlar, e.ayarlardorvo);
        Set(reklamkaldir, e.reklamkaldir1);
        Set(_yeniDukkan, e.yenidükkan);
        Set(_yenigelismis, e.yenigelismis);
        Set(Onayliyormusunuz, e.onayliyormusunuz);
        // One table text fills two elements: onayevet goes to HalatEvet and OnayEvet, onayhayir to
        // Halathayr and OnayHyr, so rewording it changes both.
        Set(HalatEvet, e.onayevet);
        Set(OnayEvet, e.onayevet);
        Set(Halathayr, e.onayhayir);
        Set(OnayHyr, e.onayhayir);
        Set(Tebrikler_Tamambtn, e.tebrikler_tmmbtn);
        Set(Oyunici_Serbestmod, e.serbestmod_);
        Set(Multiplayer, e.multiplayer_);
        Set(Oyunici_kariyer, e.oyunici_kariyer);
        Set(Oyunici_Zamanakarsi, e.oyunicizamanakarsi);
        Set(ZamanaKarsiText, e.zamanakarsitext);
        Set(OyunKurulumu, e.oyunkurulumu);
        Set(ZamanDilimi, e.Zamandilimi);
        Set(Gündüz, e.gündüz);
        Set(Gece, e.gece);
        Set(Mevsim, e.mevsim);
        Set(Güneşli, e.günesli);
        Set(Yagmurlu, e.yagmurlu);
        Set(Karli, e.karli);
        Set(Sisli, e.sisli);
        Set(AraçBicimi, e.aracbicimi);
        Set(Otomatik, e.otomatik);
        Set(Manuel, e.manuel);
        Set(ZorlukSeviyesi, e.zorlukseviyesi);
        Set(Kolay, e.kolay);
        Set(Normal, e.normal);
        Set(Zor, e.zor);
        Set(OyunModunuzuSecin, e.OyunmodunuzuSecin);
        Set(MultiplayerMod, e.MultiplayerMod);
        Set(HizliOyun, e.Hizlioyun);
        Set(GelenDavetler, e.gelendavetler);
        Set(ArkadasinlaOyna, e.arkadasinlaoyna);
        Set(Yanmenu_güc, e.yanmenu_güc);
        Set(Yanmenu_süspansiyon, e.yanmenu_süspansiyon);
        Set(Yanmenu_tutunma, e.yanmenu_tutunma);
        Set(Yanmenu_fren, e.yanmenu_fren);
        Set(Garaj_devamet, e.garajdevam);
        Set(Üst_yazi, e.üstyazi);
        Set(Ayarlar, e.ayarla);
        Set(Müzik, e.müzik);
        Set(SesEfektleri, e.sesefektleri);
        Set(Grafik, e.grafik);
        Set(Dil, e.dil);
        Set(Gelismis, e.gelismis);
        Set(KontrolTipi, e.kontroltipi);
        Set(Buton, e.buton);
        Set(Direksiyon, e.direksiyon);
        Set(ivme, e.ivme);
        Set(anti_Aliasing, e.antialiasing);
        Set(Kapali, e.kapali);
        Set(Gölge, e.gölge);
        Set(Kapali1, e.kapali1);
        Set(Düsük, e.düsük);
        Set(Orta, e.orta);
        Set(Yüksek, e.yüksek);
        Set(KameraMesafesi, e.kameramesafesi);
        Set(Düsük1, e.düsük1);
        Set(Orta1, e.orta1);
        Set(Yükse1, e.yükse1);
        Set(Efektler, e.efektler);
        Set(Kapali2, e.kapali2);
        Set(Gelistirmeler, e.gelistirmeler);
        Set(Acik, e.acik);
        Set(Titresim, e.titresim);
        Set(Kapali3, e.kapali3);
        Set(Acik1, e.acik1);
        Set(Kaydet, e.kaydet);
        Set(Reset, e.reset);
        Set(Profili_Sıfırla, e.profili_sifirla);
        Set(Sıralamalar, e.siralamalar);
        Set(Skorlar, e.skorlar);
        Set(Başarılar, e.basarilar);
        Set(Bağlan, e.baglan);
        Set(DevamEt, e.devamet);
        Set(Garaj, e.garaj);
        Set(Ek_Parçalar, e.ekparcalar);
        Set(Halat, e.halat);
        Set(Sahip_Olduklarim, e.sahipolduklarim);
        Set(VarsayılanYap, e.varsayilanyap);
        Set(Araclar, e.araclar);
        Set(SatınAl, e.satinal);
        Set(Tebrikler, e.tebrikler);
        Set(Tebrikleryazi, e.tebrikleryazi);
        Set(Güç, e.güc);
        Set(Süspansiyon, e.süspansiyon);
        Set(Tutunma, e.tutunma);
        Set(Fren, e.fren);
        Set(Yardım, e.yardım);
        Set(Kariyer, e.kariyer);
        Set(KariyerAciklama, e.kariyeraciklama);
        Set(ZamanaKarşıAciklama, e.zamanakarsiaciklama);
        Set(SerbestModAciklama, e.serbestmodaciklama);
        Set(MultiPlayeryardim, e.multiplayer);
        Set(MultiPlayerAciklama, e.multiplayeraciklama);
        Set(Ayarlar1, e.ayarla1);
        Set(AyarlarAciklama, e.ayarlaraciklama);
        Set(AyarlarAciklama2, e.ayarlaraciklama2);
        Set(Haritam, e.haritam);
        davetalindi = e.davetaldiniz;
        string[] notes = { e.bildirim1, e.bildirim_2, e.bildirim_3, e.bildirim_4, e.bildirim_5, e.bildirim_6, e.bildirim_7 };
        // A new list replaces the old one, so code that kept a reference to the old list would
        // still see the previous language.
        bildirim = new List<string>(notes);
        Haber = new List<string> { e.üstyazi1, e.üstyazi2, e.üstyazi3, e.üstyazi4, e.üstyazi5 };
        // The ticker's own list is overwritten by index and grown only when short: with three
        // lines, 0 to 2 are replaced and 3 and 4 added, while a sixth line would stay as it was.
        // Restart has to follow the loop because it copies the current line out of this list.
        if (ÜSTYAZi?.GetComponent<Decorations.Haberler>() is { } ticker)
            for (int k = 0; k < Haber.Count; k++)
            {
                if (k < ticker.Haber.Count) ticker.Haber[k] = Haber[k];
                else ticker.Haber.Add(Haber[k]);
            }
        // the line on show starts again in the new language
        if (ÜSTYAZi?.GetComponent<Decorations.Haberler>() is { } shown) shown.Restart();
        if (Drop is not null)
        {
            // Clears out the previous language's options. The new ones go in in a fixed order, so
            // a position stands for the same choice in every language.
            Drop.ClearOptions();
            Drop.AddOptions(new[] { e.lowcuk, e.normalcik, e.Hightcik, e.Customcuk });
        }
        // The menu holds these as strings of its own, not as text elements, so they are handed
        // over again on each language change.
        if (Menu is { } m)
        {
            m.halatsenibekliyor = e._halatbekliyor;
            m.Satinalmakistermisiniz = e._satinalmakistermisin;
            m.halatsenibekliyo2 = e.HalatBekliyo2;
            m._altinaihtiyacvar = e._goldyazisi;
            m._altinaihtiyacvar2 = e._goldyazisi2;
            m.üstzamanakarsi = e._ustzamanakarsi;
            m.üstserbestmod = e._ustserbestmod;
            m.Kariyer_ = e._ekariyer;
            m.Kariyeraciklama_ = e._ekariyeraciklama;
            m.ZamanaKarsi_ = e._ezamanakarsi;
            m.ZamanaKarsiAciklama_ = e._ezamanakarsiaciklama;
            m.SerbestMod_ = e._eserbestmod;
            m.Serbestmodaciklama_ = e._eserbestmodaciklama;
            m.Multiplayer_ = e._emultiplayer;
            m.MultiPlayerAciklama_ = e._emultiplayeraciklama;
            m.parayaihtiyacinizvar = e.parayaihtiyacvar;
            m.karsiligi = e.karsiliginda;
            m.parasatinalmakistermisiniz = e.parasatinalmak;
            m.yada = e.yada;
            m.altinkarsiliginda = e.altinkarsiliginda;
            m.imkansiz = e.imkansiz;
        }
    }
}
