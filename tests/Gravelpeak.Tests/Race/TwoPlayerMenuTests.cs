/*
 * Plays the menu's two-player panel, and the way from it into the race scene, over loopback pairs
 * in place of network rooms. The test connectors go into RaceRoom.Connector and keep the far end
 * of a pair, through which a test can act as the peer. Connector, sign-in and open room are static
 * state shared between tests, so both classes save what they replace and put it back in Dispose.
 * The menu signs in as it starts, so a different sign-in must be set before the menu is built.
 */
using Gravelpeak.Multiplayer;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Race;

/// <summary>The menu's two-player panel: sign-in, the fee, the search and its cancel, the room's progress and the way into the race.</summary>
public sealed class TwoPlayerMenuTests : IDisposable
{
    /// <summary>Rooms in the process: each one opened is one end of a pair, the other end kept for the test.</summary>
    sealed class Rooms : IRoomConnector
    {
        /// <summary>
        /// The text records which way in was used and with what address and port, which is what the
        /// tests compare.
        /// </summary>
        public readonly List<(string how, LoopbackTransport other)> Opened = new();

        IRealTimeTransport Open(string how)
        {
            // The menu gets one end; the other is kept with the record.
            var (mine, other) = LoopbackTransport.Pair();
            Opened.Add((how, other));
            return mine;
        }

        public IRealTimeTransport QuickGame(int port) => Open($"quick {port}");
        public IRealTimeTransport Host(int port) => Open($"host {port}");
        public IRealTimeTransport Join(string address, int port) => Open($"join {address}:{port}");
    }

    sealed class LatePicture : IPlayerSignIn
    {
        /// <summary>
        /// Null until a test sets it, while signing in succeeds at once: the name is there before
        /// the picture.
        /// </summary>
        public Texture? Shown;
        public void Authenticate(Action<bool> done) => done(true);
        public string UserName => "Deniz";
        public Texture? Picture => Shown;
    }

    readonly Rooms _rooms = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the connector from before
    /// _rooms replaces it.
    /// </summary>
    readonly IRoomConnector _connector = RaceRoom.Connector;
    readonly IPlayerSignIn _signIn = Multi.SignIn;

    public TwoPlayerMenuTests() => RaceRoom.Connector = _rooms;

    /// <summary>
    /// The test runner calls this after each test, also after a failed one. Closing the room
    /// matters for tests that end with a search still on.
    /// </summary>
    public void Dispose()
    {
        RaceRoom.Connector = _connector;
        Multi.SignIn = _signIn;
        RaceRoom.Close();
    }

    static (MainMenuRig rig, Multi multi) Menu(int money, int dil = 0)
    {
        // the menu rig registers no game scenes: the texts table is made readable here
        Resources.AddAssembly(typeof(Multi).Assembly);
        var rig = new MainMenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.dil, dil); PlayerPrefs.SetInt(ProfileKeys.dorvox, 1); });
        rig.Step(2);
        // Set after the menu's first steps, so that the test begins with this amount whatever the
        // start wrote.
        PlayerPrefs.SetInt(ProfileKeys.Money, money);
        return (rig, rig.Menu.GetComponent<Multi>()!);
    }

    [Fact]
    public void The_search_needs_the_fee_and_a_cancel_gives_it_back_and_closes_the_panel_a_second_later()
    {
        // One short of the fee of 2000: nothing is paid, shown or opened.
        var (poor, m1) = Menu(1999);
        m1.EsBul();
        Assert.Equal(1999, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.False(m1.panel_loading!.ActiveSelf);
        Assert.Empty(_rooms.Opened);

        var (rig, multi) = Menu(2000);
        // The search replaces the static Instance, so the earlier one is kept to compare with.
        var before = Multi.Instance;
        multi.EsBul();
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Money));
        // the wallet shows what was paid
        Assert.Equal("0", rig.Menu.Para!.Content);
        Assert.True(multi.panel_loading!.ActiveSelf);
        Assert.NotSame(before, Multi.Instance);
        Assert.Equal($"quick {RaceRoom.DefaultPort}", Assert.Single(_rooms.Opened).how);
        Assert.NotNull(RaceRoom.Transport);

        // a second press while searching pays nothing more and opens no second room
        multi.EsBul();
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Single(_rooms.Opened);

        multi.EsBulCi();
        multi.EsBulCi();
        var panel = multi.panel_loading.Transform;
        // one fee, one refund, however often cancel is pressed
        Assert.Equal(2000, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Equal("2000", rig.Menu.Para!.Content);
        // A cancel shows child 4 in place of child 5; both are put back when the panel closes.
        Assert.True(panel.GetChild(4).GameObject.ActiveSelf && !panel.GetChild(5).GameObject.ActiveSelf);
        Assert.Null(RaceRoom.Transport);
        // 0.8 s and then 1.3 s in total lie on either side of the one-second delay.
        rig.H.StepSeconds(0.8f);
        Assert.True(multi.panel_loading.ActiveSelf);
        rig.H.StepSeconds(0.5f);
        Assert.False(multi.panel_loading.ActiveSelf);
        Assert.True(!panel.GetChild(4).GameObject.ActiveSelf && panel.GetChild(5).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_friend_hosts_on_the_set_port_and_shows_the_address_and_the_other_joins_the_typed_address()
    {
        var (rig, multi) = Menu(5000);
        // The typed port is used for the room and also stored, which the last search below relies
        // on.
        multi.PortAlani!.Text = "30123";
        multi.EsBulHost();
        Assert.Equal("host 30123", _rooms.Opened[^1].how);
        Assert.Equal(30123, PlayerPrefs.GetInt(ProfileKeys.race_port));
        Assert.EndsWith(":30123", multi.AdresBilgi!.Content);
        // The cancel is needed between searches, because a search that is still on blocks the next
        // and holds its fee.
        multi.EsBulCi();

        // A port typed with the address is used for this join alone: the next join goes back to
        // 30123, not 30500.
        multi.Adres!.Text = "192.168.1.20:30500";
        multi.EsBulKatil();
        Assert.Equal("join 192.168.1.20:30500", _rooms.Opened[^1].how);
        multi.EsBulCi();
        multi.Adres.Text = "192.168.1.21";
        // Above 65535, the highest port there is.
        multi.PortAlani.Text = "99999";
        multi.EsBulKatil();
        // a port out of range keeps the one set before
        Assert.Equal("join 192.168.1.21:30123", _rooms.Opened[^1].how);
        // two searches cancelled, one still on
        Assert.Equal(5000 - Multi.Fee, PlayerPrefs.GetInt(ProfileKeys.Money));
    }

    /// <summary>
    /// The waiting text belongs to exactly 20; a value below or above it shows the other text.
    /// </summary>
    [Theory]
    [InlineData(20f, "Es Bekleniyor")]
    [InlineData(19.5f, "Oda Kuruluyor")]
    [InlineData(40f, "Oda Kuruluyor")]
    public void The_room_s_progress_shows_in_the_status_line(float percent, string shown)
    {
        var (_, multi) = Menu(0, dil: 1);
        multi.OnRoomSetupProgress(percent);
        Assert.Equal(shown, multi.Haber!.Content);
    }

    [Fact]
    public void Signing_in_shows_the_name_at_once_and_the_picture_when_it_has_loaded()
    {
        var signIn = new LatePicture();
        // In place before the menu is built, because the menu signs in at its start.
        Multi.SignIn = signIn;
        var (rig, multi) = Menu(0);
        var name = multi.Kulanici!.Transform.GetChild(0).GetComponent<Text>()!;
        Assert.Equal("Deniz", name.Content);
        Assert.Equal("Signed in", multi.Haber!.Content);
        var buttons = rig.H.FindComponent<MpMenuScript>()!;
        Assert.True(!buttons.GirisYap!.Interactable && buttons.Esbul!.Interactable && buttons.Cikis!.Interactable);
        var picture = multi.Kulanici.GetComponent<RawImage>()!;
        // Two seconds with no picture must not end the wait for it.
        rig.H.StepSeconds(2f);
        Assert.Null(picture.Texture);
        signIn.Shown = new Texture(4, 4);
        // 0.2 s is enough for the waiting menu to find the picture and show it.
        rig.H.StepSeconds(0.2f);
        Assert.Same(signIn.Shown, picture.Texture);
    }

    [Fact]
    public void The_menu_signs_in_through_the_game_services_and_shows_their_user()
    {
        // No sign-in is replaced here, so the name must come from the active game services.
        var (rig, multi) = Menu(0);
        rig.Step(3);
        Assert.True(Gravelpeak.Platform.Services.GameServices.Active.IsAuthenticated);
        Assert.Equal(Gravelpeak.Platform.Services.GameServices.Active.UserName, multi.Kulanici!.Transform.GetChild(0).GetComponent<Text>()!.Content);
        Assert.Equal("Signed in", multi.Haber!.Content);
    }

    [Fact]
    public void An_invitation_sends_the_notice_even_without_the_icon()
    {
        var (_, multi) = Menu(0);
        // Without its icon the panel has nothing to light up, and the notice must still go out.
        multi.DavetIconu = null;
        // The list is static, so earlier notices are cleared for Single to count this one.
        LocalNotifications.Sent.Clear();
        multi.OnInvitationReceived(false);
        var n = Assert.Single(LocalNotifications.Sent);
        Assert.Equal((1, 1, "Gravelpeak 2"), (n.Id, n.DelaySeconds, n.Title));
        Assert.Equal(multi.xLm!.GetComponent<Gravelpeak.Menu.Localisation.ItemLoader>()!.davetalindi, n.Text);
        // Two empty texts would also be equal, so the comparison above isn't enough by itself.
        Assert.NotEqual("", n.Text);
        Assert.True(n.Sound && n.Vibrate && n.Lights);
        Assert.Equal("ic_launcher", n.Icon);
        LocalNotifications.CancelAll();
    }
}

/// <summary>From the menu's quick game to the race scene over an in-process room.</summary>
public sealed class IntoTheRaceTests : IDisposable
{
    readonly IRoomConnector _connector = RaceRoom.Connector;

    public void Dispose()
    {
        RaceRoom.Connector = _connector;
        RaceRoom.Close();
    }

    sealed class Pair : IRoomConnector
    {
        /// <summary>
        /// Set when a room is opened, so it is null until the search has begun.
        /// </summary>
        public LoopbackTransport? Other;
        IRealTimeTransport Open() { var (a, b) = LoopbackTransport.Pair(); Other = b; return a; }
        public IRealTimeTransport QuickGame(int port) => Open();
        public IRealTimeTransport Host(int port) => Open();
        public IRealTimeTransport Join(string address, int port) => Open();
    }

    [Fact]
    public void A_connected_room_loads_the_race_and_what_the_peer_sent_meanwhile_waits_for_it()
    {
        var pair = new Pair();
        RaceRoom.Connector = pair;
        // The whole game with its scenes is needed here, because the race scene must load.
        var host = GameHarness.Game(firstStart: true);
        host.LoadScene(SceneIndex.Menu).StepFrames(2);
        PlayerPrefs.SetInt(ProfileKeys.Money, 2500);
        var multi = host.FindComponent<Multi>()!;
        multi.EsBul();
        host.StepFrames(1);
        // the peer's room comes up and its race scene was quicker: its draw is already on the way
        pair.Other!.AnnounceRoom();
        // Sent before another frame runs, so the draw arrives while the menu is still the active
        // scene.
        pair.Other.Send(RaceMessage.Build([], RaceMessage.Role, 1f, 0f, 0f), Delivery.ReliableOrdered);
        // These frames cover the scene change and the handing over of the held message.
        host.StepFrames(3);
        Assert.Equal(SceneIndex.Race, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(GameMode.Race, PlayerPrefs.GetInt(ProfileKeys.oyun_modu));
        var race = Multi.Race!;
        // The peer's draw of 1 reached the race, and the empty queue below shows that it was taken
        // out and not left waiting.
        Assert.Equal(1f, race.kim);
        Assert.Equal(0, RaceRoom.HeldCount);
    }
}
