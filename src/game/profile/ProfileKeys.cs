using System.Globalization;

namespace Gravelpeak.Profile;

/// <summary>
/// Every key of the player's profile, named as stored. Keys are integers unless marked float.
/// Composed keys are a prefix followed by decimal digits: truck index t (0..6), then upgrade level l (0..2).
/// </summary>
public static class ProfileKeys
{
    // game flow and menu choices
    public const string oyun_modu = "oyun_modu";
    public const string Seviye = "Seviye";
    public const string level = "level";
    public const string @lock = "lock";
    /// <summary>The "lock" the menu last greeted with the level-unlocked banner; ours, so a raised "lock" is announced once.</summary>
    public const string lock_gosterilen = "lock_gosterilen";
    public const string Sahne = "Sahne";
    public const string suankisahne = "suankisahne";
    public const string zamana_karsi = "zamana_karsi";
    public const string hava_sart = "hava_sart";
    public const string zorluk = "zorluk";
    public const string vites = "vites";
    public const string kontrol = "kontrol";
    public const string zamana_karsi_yukleme = "zamana_karsi_yukleme";

    // checkpoint: the flag is an integer, the pose is float
    public const string check = "check";
    public const string check_posx = "check_posx";
    public const string check_posy = "check_posy";
    public const string check_posz = "check_posz";
    public const string check_rotx = "check_rotx";
    public const string check_roty = "check_roty";
    public const string check_rotz = "check_rotz";
    public const string check_rotw = "check_rotw";

    // economy and level rewards
    public const string Money = "Money";
    public const string Gold = "Gold";
    public const string kazanilan = "kazanilan";
    public const string kazan_gold = "kazan_gold";
    public const string toplam_yuk = "toplam_yuk";
    public const string kalan_yuk = "kalan_yuk";

    // garage
    public const string varsayilan = "varsayilan";
    public const string arac_no = "arac_no";
    public const string halat_satin_alindi = "halat_satin_alindi";
    public const string halat_acik = "halat_acik";

    // settings
    public const string durum_bas = "durum_bas";
    public const string Quality = "Quality";
    public const string anti = "anti";
    public const string golge = "golge";
    public const string kamera_mesafe = "kamera_mesafe";
    public const string Titresim = "Titresim";
    public const string Particles = "Particles";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string dil = "dil";
    public const string dorvox = "dorvox";
    public const string xlm = "xlm";

    // online race, adverts and social links; reklam_time is float
    public const string bayrak = "bayrak";
    /// <summary>The port a two-player room listens on and joins by default (0: the game's own default).</summary>
    public const string race_port = "race_port";
    public const string Reklam = "Reklam";
    public const string reklam_time = "reklam_time";
    public const string facebook = "facebook";
    public const string twitter = "twitter";
    public const string youtube = "youtube";

    // desktop settings: window mode 0 windowed, 1 fullscreen; resolution as width * 10000 + height;
    // vsync 1 on, 0 off; master volume float 0..1; key_<action> the KeyCode number of a driving action
    public const string desktop_window_mode = "desktop_window_mode";
    public const string desktop_resolution = "desktop_resolution";
    public const string desktop_vsync = "desktop_vsync";
    public const string desktop_volume = "desktop_volume";

    // achievements: bit s-1 set once a level on course scene s was finished in snow
    public const string desktop_snow_courses = "desktop_snow_courses";

    /// <summary>The key bound to a driving action, e.g. "key_throttle".</summary>
    public static string key_(string action) => Prefix.key_ + action;

    /// <summary>Literal prefixes of the composed keys.</summary>
    public static class Prefix
    {
        public const string Truck = "Truck";
        public const string TruckUpgradePower = "TruckUpgradePower";
        public const string TruckUpgradeSuspantion = "TruckUpgradeSuspantion";
        public const string TruckUpgradeTutunma = "TruckUpgradeTutunma";
        public const string TruckUpgradeFren = "TruckUpgradeFren";
        public const string upgrade_guc = "upgrade_guc";
        public const string upgrade_suspansiyon = "upgrade_suspansiyon";
        public const string upgrade_tutunma = "upgrade_tutunma";
        public const string upgrade_fren = "upgrade_fren";
        public const string key_ = "key_";
    }

    /// <summary>1 when truck t is owned.</summary>
    public static string Truck(int t) => Prefix.Truck + Digits(t);

    // bought flags (1 when level l of that upgrade of truck t was bought)
    public static string TruckUpgradePower(int t, int l) => Compose(Prefix.TruckUpgradePower, t, l);
    public static string TruckUpgradeSuspantion(int t, int l) => Compose(Prefix.TruckUpgradeSuspantion, t, l);
    public static string TruckUpgradeTutunma(int t, int l) => Compose(Prefix.TruckUpgradeTutunma, t, l);
    public static string TruckUpgradeFren(int t, int l) => Compose(Prefix.TruckUpgradeFren, t, l);

    // increments of each purchase: guc and fren are integers, suspansiyon and tutunma are float
    public static string upgrade_guc(int t, int l) => Compose(Prefix.upgrade_guc, t, l);
    public static string upgrade_suspansiyon(int t, int l) => Compose(Prefix.upgrade_suspansiyon, t, l);
    public static string upgrade_tutunma(int t, int l) => Compose(Prefix.upgrade_tutunma, t, l);
    public static string upgrade_fren(int t, int l) => Compose(Prefix.upgrade_fren, t, l);

    static string Compose(string prefix, int t, int l) => prefix + Digits(t) + Digits(l);

    static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
