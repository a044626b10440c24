/*
 * Fills a level's labels from the XML text table once, in Start. It gets the entries for the
 * stored "dil" from EntriesFor and hands each to Apply, which writes the text elements and passes
 * two messages to the level-end components. It only reads "dil", so a language change made while
 * the level runs does not reach these labels until Start runs again.
 */
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using static Gravelpeak.Menu.Localisation.LanguageNames;

namespace Gravelpeak.Menu.Localisation;

/// <summary>Writes the in-level labels and the level-end messages in the stored language when a level starts.</summary>
public class ItemLoader1 : Behaviour
{
    public string path = "items";
    public List<string> Txt = NewList();
    public string Tx = "";
    /// <summary>
    /// Number of the last entry applied; stays -1 when the table is missing or gives no entry for
    /// the language.
    /// </summary>
    public int Dgr = -1;
    public Text? Ayarlar, KameraTarget, Dorse, Arac, Difrensiyel, acik, kapali, Halat, acik1, kapali1, Duraklat, ödül,
        yükmiktari, zaman, Leveltamamlandi, toplam, bonus, Kaybettin, kaldiginyerden, izle, yükmiktari2, zaman2,
        leveltamamlandi2, toplam2, bonus2;
    public string SeviyeKilid = "", BasariylaBitir = "";
    public Text? BasariylaTxt;
    public GameObject? bölümsonu, bölümbasi;
    public Text? MotoruCalistir;

    protected override void Start()
    {
        if (ItemContainer.Load(path) is not { } table) return;
        foreach (var e in EntriesFor(table, Txt, PlayerPrefs.GetInt(ProfileKeys.dil)))
        {
            Apply(e);
            Dgr = e.say;
        }
    }

    void Apply(Item e)
    {
        Set(MotoruCalistir, e.motorcalistir);
        Set(Kaybettin, e.oyunicikaybettin);
        Set(kaldiginyerden, e.oyunicikaldiginyerden);
        Set(izle, e.oyuniciizle);
        Set(Ayarlar, e.oyuniciayar);
        Set(KameraTarget, e.oyunicikameratarget);
        Set(Dorse, e.oyunicidorse);
        Set(Arac, e.oyuniciarac);
        Set(Difrensiyel, e.oyunicidifransiyel);
        // The paired calls from here on give one table text to two elements, so both show the same
        // words.
        Set(acik, e.oyuniciacik); Set(acik1, e.oyuniciacik);
        Set(kapali, e.oyunicikapali); Set(kapali1, e.oyunicikapali);
        Set(Halat, e.oyunicihalat);
        Set(Duraklat, e.oyuniciduraklat);
        Set(ödül, e.oyuniciödül);
        Set(yükmiktari2, e.oyuniciyükmiktari); Set(yükmiktari, e.oyuniciyükmiktari);
        Set(zaman2, e.oyunicizaman); Set(zaman, e.oyunicizaman);
        Set(leveltamamlandi2, e.oyunicileveltamamlandi); Set(Leveltamamlandi, e.oyunicileveltamamlandi);
        Set(toplam2, e.oyunicitoplam); Set(toplam, e.oyunicitoplam);
        Set(bonus2, e.oyunicibonus); Set(bonus, e.oyunicibonus);
        // Either object may be unset or lack a bolum_sonu and is then skipped. The messages are
        // left on the component as strings, not written to a text element.
        foreach (var holder in new[] { bölümsonu, bölümbasi })
            if (holder?.GetComponent<bolum_sonu>() is { } end)
            {
                end.BasariylaBitirdiniz = e.oyunicibasariylabit;
                end.SeviyeKilidiAcildi = e.oyuniciseviyekilid;
            }
    }
}
