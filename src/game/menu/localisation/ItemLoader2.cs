/*
 * On Start, loads the table named by path, turns the stored language number into a name through
 * Txt, and has Apply copy each matching entry into the labels. The language is read only there, so
 * a later change of the stored number does not reach these labels.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using static Gravelpeak.Menu.Localisation.LanguageNames;

namespace Gravelpeak.Menu.Localisation;

/// <summary>Writes the two-player race's set-up and in-race labels in the stored language when the race scene starts.</summary>
public class ItemLoader2 : Behaviour
{
    public Text? multiplayer, oyunkurulumu, yarstipi, bayrakyarisi, öncebitirme, arena, zamandilimi, gündüz, gece, mevsim,
        günesli, yagmurlu, karli, sisli, baslat;
    public string path = "items";
    /// <summary>
    /// Position is the language number: a stored 1 picks "Turkish", which must equal an entry's
    /// Language exactly. Reordering the list changes what stored numbers select.
    /// </summary>
    public List<string> Txt = NewList();
    public string Tx = "";
    public int Dgr = -1;
    public Text? Ayarlar, Difrensiyel, acik, kapali, Halat, acik1, kapali1, Duraklat, kameratargett, aracc, dorseee,
        Kaybettin, Kazandinn, odul, waitingroom, MotoruCalistir;

    protected override void Start()
    {
        if (ItemContainer.Load(path) is not { } table) return;
        // A number outside Txt yields no entries, leaving the labels untouched; if several entries
        // match, the last one wins.
        foreach (var e in EntriesFor(table, Txt, PlayerPrefs.GetInt(ProfileKeys.dil))) Apply(e);
    }

    /// <summary>
    /// Set skips a label that is null and writes an empty string for a missing text.
    /// </summary>
    void Apply(Item e)
    {
        Set(yarstipi, e.yaristipi); Set(bayrakyarisi, e.bayrakyarisi); Set(öncebitirme, e.oncebitirme);
        Set(arena, e.arena); Set(baslat, e.bslatt); Set(Kazandinn, e.Oyunicikazandinn); Set(waitingroom, e.waitinroom);
        Set(MotoruCalistir, e.motorcalistir); Set(multiplayer, e._emultiplayer); Set(Kaybettin, e.oyunicikaybettin);
        Set(Ayarlar, e.oyuniciayar); Set(kameratargett, e.oyunicikameratarget); Set(dorseee, e.oyunicidorse);
        Set(aracc, e.oyuniciarac); Set(Difrensiyel, e.oyunicidifransiyel);
        // Two on/off label pairs share one pair of words.
        Set(acik, e.oyuniciacik); Set(acik1, e.oyuniciacik); Set(kapali, e.oyunicikapali); Set(kapali1, e.oyunicikapali);
        Set(Halat, e.oyunicihalat); Set(Duraklat, e.oyuniciduraklat); Set(odul, e.oyuniciödül);
        Set(oyunkurulumu, e.oyunkurulumu); Set(zamandilimi, e.Zamandilimi); Set(gündüz, e.gündüz); Set(gece, e.gece);
        Set(mevsim, e.mevsim); Set(günesli, e.günesli); Set(yagmurlu, e.yagmurlu); Set(karli, e.karli); Set(sisli, e.sisli);
    }
}
