using System.Collections;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

public partial class Multi
{
    /// <summary>The friend panel's address and port fields, and the line that shows this side's own address.</summary>
    public InputField? Adres, PortAlani;
    public Text? AdresBilgi;

    public void GirisYap() => SignIn.Authenticate(SignedIn);

    void SignedIn(bool ok)
    {
        if (!IsAlive(this)) return;
        if (!ok)
        {
            SetText(Haber, GirisHata);
            return;
        }
        if (Kulanici is { } panel && panel.Transform.ChildCount > 0 && panel.Transform.GetChild(0).GetComponent<Text>() is { } name)
            name.Content = SignIn.UserName;
        StartCoroutine(Asycron());
        SetText(Haber, GirisYapildi);
        MenuButtons?.girisYapildiMi(true);
    }

    /// <summary>Every 0.1 s until the picture has loaded.</summary>
    public IEnumerator Asycron()
    {
        yield return new WaitForSeconds(0.1f);
        if (SignIn.Picture is Texture picture)
        {
            if (Kulanici?.GetComponent<RawImage>() is { } image) image.Texture = picture;
            yield break;
        }
        StartCoroutine(Asycron());
    }

    public void CikisYap() => Log.Info("CikisYap: sign-out of the game-services client is not available");
    public void InvitationScreen() => Log.Info("InvitationScreen: the invitation inbox of the game-services client is not available");
    public void AcceptInox() => Log.Info("AcceptInox: accepting from the inbox is not available");
    public void Listİnvitations() => Log.Info("Listİnvitations: listing invitations is not available");

    /// <summary>Quick game: pays the fee, opens the search panel and looks for a room on the local network (or hosts one).</summary>
    public void EsBul() => Search(() => RaceRoom.Connector.QuickGame(RaceRoom.Port), "quick game");

    /// <summary>Play with a friend, the waiting side: pays the fee and listens on the port.</summary>
    public void EsBulHost() => Search(() => RaceRoom.Connector.Host(RaceRoom.Port), "host");

    /// <summary>Play with a friend, the joining side: pays the fee and joins the address and port of the fields.</summary>
    public void EsBulKatil()
    {
        SavePort();
        // the address may carry its own port, as "192.168.1.20:27961"
        if (!JoinAddress.TryParse(Adres?.Text, RaceRoom.Port, out var to)) return;
        Search(() => RaceRoom.Connector.Join(to.Host, to.Port), "join " + to);
    }

    /// <summary>A search is on and its fee paid: one cancel gives it back, and a second search waits for it.</summary>
    bool _searching;

    void Search(Func<IRealTimeTransport> open, string what)
    {
        if (_searching || PlayerPrefs.GetInt(ProfileKeys.Money) < Fee) return;
        _searching = true;
        panel_loading?.SetActive(true);
        StoredAmount.Add(ProfileKeys.Money, -Fee);
        FindObjectOfType<Menu.mainMenu1>()?.ShowMoney();
        sInstance = new Multi { KacinciAraba = -1f, kim = -1f };
        SavePort();
        Log.Info($"EsBul: {what}");
        RaceRoom.Open(open());
        if (AdresBilgi is not null) AdresBilgi.Content = LocalAddresses.IPv4()[0] + ":" + RaceRoom.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The port field's value, when it is a port, becomes the stored setting.</summary>
    public void SavePort()
    {
        if (PortAlani is null) return;
        if (int.TryParse(PortAlani.Text.Trim(), out int p) && p is > 0 and <= 65535) PlayerPrefs.SetInt(ProfileKeys.race_port, p);
        PortAlani.SetTextWithoutNotify(RaceRoom.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Cancels the search: the fee comes back, the room is left, the panel closes a second later.</summary>
    public void EsBulCi()
    {
        if (!_searching) return;
        _searching = false;
        Log.Info("EsBulCi: search cancelled");
        StartCoroutine(wait());
        if (panel_loading is { } panel && panel.Transform.ChildCount > 5)
        {
            panel.Transform.GetChild(5).GameObject.SetActive(false);
            panel.Transform.GetChild(4).GameObject.SetActive(true);
        }
        StoredAmount.Add(ProfileKeys.Money, Fee);
        FindObjectOfType<Menu.mainMenu1>()?.ShowMoney();
        RaceRoom.Close();
    }

    public IEnumerator wait()
    {
        yield return new WaitForSeconds(1f);
        if (panel_loading is not { } panel) yield break;
        if (panel.Transform.ChildCount > 5)
        {
            panel.Transform.GetChild(5).GameObject.SetActive(true);
            panel.Transform.GetChild(4).GameObject.SetActive(false);
        }
        panel.SetActive(false);
    }

    public void OnInvitationReceived(bool shouldAutoAccept)
    {
        Log.Info("OnInvitationReceived: the invitation itself is not available");
        if (DavetIconu is not null) DavetIconu.Color = new Color(1f, 0f, 0f);
        string text = xLm?.GetComponent<ItemLoader>()?.davetalindi ?? "";
        LocalNotifications.SendNotification(new LocalNotification(1, 1, 0, "Gravelpeak 2", text, Color.White, Sound: true, Vibrate: true, Lights: true, "ic_launcher"));
        Log.Info(shouldAutoAccept ? "OnInvitationReceived: auto-accept is not available" : "OnInvitationReceived: the invitation is not kept");
    }

    static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
