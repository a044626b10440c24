using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Multiplayer;

/// <summary>
/// Takes a player from the menu into a two-player race and carries the race's messages: sign-in, the
/// opponent search with its fee, the invitation notice, the room callbacks, and the handler of every
/// message the peer sends. One lives on the menu's two-player panel, one in the race scene.
/// </summary>
public partial class Multi : Behaviour
{
    public const int Fee = 2000;

    public GameObject? xLm;
    public Text? Haber;
    public GameObject? panel_loading;
    public Image? DavetIconu;
    public GameObject? Kulanici;
    public MpMenuScript? MenuButtons;

    /// <summary>The status lines, in the stored language once the scene's texts loader has written them.</summary>
    public string GirisHata = "Giris Hata", GirisYapildi = "Giris Yapildi", EsBekleniyor = "Es Bekleniyor", OdaKuruluyor = "Oda Kuruluyor";

    /// <summary>Who signs the player in: the game services; tests put their own here.</summary>
    public static IPlayerSignIn SignIn { get; set; } = new GameServicesSignIn();

    static Multi sInstance = new() { KacinciAraba = -1f, kim = -1f };

    public static Multi Instance => sInstance;

    /// <summary>The Multi of the scene that is up, if it has one.</summary>
    public static Multi? Live { get; private set; }

    /// <summary>The handler of the race scene, once that scene's own side has drawn its role.</summary>
    public static Multi? Race => CokOyuncuHaraket.Current is null ? null : Live ?? sInstance;

    protected override void Awake() => Live = this;

    internal static void Forget()
    {
        Live = null;
        sInstance = new Multi { KacinciAraba = -1f, kim = -1f };
    }

    protected override void OnDestroy()
    {
        if (Live == this) Live = null;
    }

    protected override void Start()
    {
        if (CokOyuncuHaraket.Current is not null || Haber is null) return;
        StartCoroutine(SignInAfterTexts());
        Log.Info("Multi: the game-services client is activated by the game services, not here");
    }

    // a frame later, so the status line is written in the player's language
    System.Collections.IEnumerator SignInAfterTexts()
    {
        yield return null;
        GirisYap();
    }
}
