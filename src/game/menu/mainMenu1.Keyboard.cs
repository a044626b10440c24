using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Settings;

namespace Gravelpeak.Menu;

/// <summary>
/// The menu by keyboard and gamepad, as on a desktop: Esc (B) goes back or closes what is open and on the
/// title asks whether to quit; Enter (A) presses the focused button, else continues or confirms; arrows, Tab
/// and the d-pad move the focus. The quit confirmation lives here too.
/// </summary>
public partial class mainMenu1
{
    /// <summary>The title's and the garage's continue buttons, which Enter presses when nothing has the focus.</summary>
    public Button? DevamButonu, GarajDevamButonu;

    /// <summary>The buttons Enter presses while their panel is open: warning, congratulations, refusal, profile reset, quit.</summary>
    public Button? UyariTamam, TebriklerTamam, EngelTamam, ResetEvet, CikisEvet;

    /// <summary>The quit confirmation and its dimmed background; <see cref="cikis_onay"/> is its open flag.</summary>
    public GameObject? panel_cikis, bg_panel_cikis;
    public bool cikis_onay;

    /// <summary>The game services' leaderboard and achievement screens, over their panel.</summary>
    public GameServicesScreens? ServisEkranlari;

    protected override void OnEnable()
    {
        var nav = UISystem.Current.Navigation;
        nav.Enabled = true;
        nav.Cancel = BackOrQuit;
        nav.DefaultButton = EnterButton;
        // while a driving key is being rebound every key belongs to it, Esc included
        nav.SuspendWhile(() => SettinsPanel?.GetComponent<KeyBindingPanel>() is { Waiting: not null });
    }

    /// <summary>Esc, the gamepad's B and the title's back arrow: close the topmost thing open, else one step back; on the title, ask to quit.</summary>
    public void BackOrQuit()
    {
        if (cikis_onay) CikisHayir();
        else if (ServisEkranlari is { IsOpen: true } screens) screens.Close();
        else if (reset_onay) OnayBack();
        else if (uyari_panel) UyariBack();
        else if (satin_alindi) SatinalindiBack();
        else if (engel) garaj_donus();
        else if (advanced) AdvancedBack();
        else if (setting) SettingsBack();
        else if (google) GoogleBack();
        else if (sosyalm) SosyalBack();
        else if (yardimm) YardimBack();
        else if (garaj) GarajeBack();
        else if (Ekran > 0f || kariyer) Backk();
        else Cikis();
    }

    /// <summary>What Enter presses with nothing focused: the open panel's confirmation, else continue; nothing over a side panel.</summary>
    Button? EnterButton()
    {
        if (cikis_onay) return CikisEvet;
        if (reset_onay) return ResetEvet;
        if (uyari_panel) return UyariTamam;
        if (satin_alindi) return TebriklerTamam;
        if (engel) return EngelTamam;
        if (setting || google || sosyalm || yardimm || advanced) return null;
        return garaj ? GarajDevamButonu : DevamButonu;
    }

    /// <summary>The QUIT button: asks first.</summary>
    public void Cikis()
    {
        panel_cikis?.SetActive(true);
        bg_panel_cikis?.SetActive(true);
        cikis_onay = true;
    }

    public void CikisOnay()
    {
        cikis_onay = false;
        Application.Quit();
    }

    public void CikisHayir()
    {
        panel_cikis?.SetActive(false);
        bg_panel_cikis?.SetActive(false);
        cikis_onay = false;
    }
}
