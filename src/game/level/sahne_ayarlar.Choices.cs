using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Level;

public partial class sahne_ayarlar
{
    DinamikFriction? Friction => GetComponent<DinamikFriction>();

    /// <summary>Settings of career level n; any n outside the career table changes nothing.</summary>
    public void levelx(int n)
    {
        if (n < 1 || n > CareerTable.Levels.Length) return;
        var l = CareerTable.Levels[n - 1];
        arac = CareerTable.ChooseTruck(l.Rule, l.RuleValue, PlayerPrefs.GetInt(ProfileKeys.arac_no));
        dorse = l.Dorse;
        bas_deger = l.BasDeger;
        ek_dorse = l.EkDorses >= 0;
        if (ek_dorse) ek_dorses = l.EkDorses;
        if (l.Night) gece = true; else gunduz = true;
        switch (l.Weather)
        {
            case Weather.Sunny: normal_hava = true; break;
            case Weather.Rain: yagmurlu_hava = true; break;
            case Weather.Snow: karli_hava = true; break;
            default: sisli_hava = true; break;
        }
        StartFriction(l.Grip);
    }

    /// <summary>Against the clock: truck by the draw rule, a trailer of the truck's family, a random end, the chosen time and weather.</summary>
    public void zamanakarsi() => FreeChoice();

    /// <summary>Free drive: the same choices as against the clock.</summary>
    public void serbestmod() => FreeChoice();

    void FreeChoice()
    {
        arac = CareerTable.ChooseTruck(TruckRule.Draw, 0, PlayerPrefs.GetInt(ProfileKeys.arac_no));
        bool first = GameRandom.Range(0, 2) == 0;
        dorse = arac switch
        {
            (>= 0 and <= 5) or 8 => first ? GameRandom.Range(12, 14) : GameRandom.Range(0, 8),
            6 => first ? 24 : GameRandom.Range(0, 5),
            _ => first ? GameRandom.Range(15, 23) : GameRandom.Range(9, 11),
        };
        bas_deger = GameRandom.Range(0, 2);
        ek_dorse = false;
        switch (PlayerPrefs.GetInt(ProfileKeys.zamana_karsi))
        {
            case 1: gunduz = true; break;
            case 2: gece = true; break;
        }
        switch (PlayerPrefs.GetInt(ProfileKeys.hava_sart))
        {
            case 1: normal_hava = true; StartFriction(0); break;
            case 2: yagmurlu_hava = true; StartFriction(2); break;
            case 3: karli_hava = true; StartFriction(3); break;
            case 4: sisli_hava = true; StartFriction(0); break;
        }
    }

    /// <summary>Two-player race set-up, after the race logic has set the time and weather flags.</summary>
    public void multiplayermod()
    {
        arac = PlayerPrefs.GetInt(ProfileKeys.arac_no);
        StartFriction(0);
        var entry = arac >= 0 && arac < arac_noktalar.Length ? arac_noktalar[arac] : null;
        if (entry?.GetComponent<truckk_yeni>() is { } truck) StartTruck(truck, arac);
        ApplyEnvironment();
        if (entry is not null && entry.ChildCount > 0)
        {
            var body = entry.GetChild(0);
            if (GetComponent<OrbitCamera>() is { } orbit) orbit.Target = body;
            FollowWithChaseCameras(body);
        }
        StartCoroutine(geri_sayim(5));
    }

    void StartFriction(int grip)
    {
        if (Friction is not { } f) return;
        f.seviye = grip;
        f.baslangic();
    }

    /// <summary>The truck outlives its levels: each start takes it fresh, in neutral and with this level's upgrades.</summary>
    void StartTruck(truckk_yeni truck, int spawn)
    {
        truck.ResetDrive();
        ApplyUpgrades(truck, spawn);
    }

    /// <summary>Sets the truck's figures to its own plus the bought upgrade stages of the spawn index's group, and raises the grip level.</summary>
    void ApplyUpgrades(truckk_yeni truck, int spawn)
    {
        var own = TruckBaseFigures.Of(truck);
        truck.Power = own.Power;
        truck.DireksiyonSertligi = own.DireksiyonSertligi;
        truck.FrenSertligi = own.FrenSertligi;
        int g = CareerTable.UpgradeGroup(spawn);
        if (g < 0) return;
        float power = 0f, steer = 0f, brake = 0f, grip = 0f, gripStages = 0f;
        for (int s = 0; s < 3; s++)
        {
            power += PlayerPrefs.GetInt(ProfileKeys.upgrade_guc(g, s));
            steer += PlayerPrefs.GetFloat(ProfileKeys.upgrade_suspansiyon(g, s));
            brake += PlayerPrefs.GetInt(ProfileKeys.upgrade_fren(g, s));
            grip += PlayerPrefs.GetInt(ProfileKeys.upgrade_tutunma(g, s));
            gripStages += PlayerPrefs.GetFloat(ProfileKeys.upgrade_tutunma(g, s));
        }
        truck.Power += power;
        truck.DireksiyonSertligi += steer;
        truck.FrenSertligi += brake;
        if (Friction is { } f)
        {
            f.seviye += grip;
            // the float stages (0.05 each) scale the rolled friction: 5 % more grip per stage bought
            f.tutunma = gripStages;
        }
    }

    /// <summary>Applies each of the eight lighting presets whose time and weather flags are both set, in order.</summary>
    public void ApplyEnvironment()
    {
        bool[] time = [gunduz, gunduz, gunduz, gunduz, gece, gece, gece, gece];
        bool[] weather = [normal_hava, yagmurlu_hava, karli_hava, sisli_hava, normal_hava, yagmurlu_hava, karli_hava, sisli_hava];
        var lights = new[] { sun_light, sun_light, sun_light, fog_light, night_light, night_rain_light, night_snow_light, night_fog_light };
        var skies = new[] { sun_sky, rain_sky, snow_sky, snow_sky, night_sky, night_sky, night_sky, night_sky };
        var effects = new[] { null, rain, snow, null, null, rain, snow, null };
        for (int p = 0; p < 8; p++)
        {
            if (!time[p] || !weather[p]) continue;
            SetActive(lights[p], true);
            if (skies[p] is { } sky) RenderSettings.Skybox = sky;
            SetActive(effects[p], true);
            RenderSettings.Fog = true;
            RenderSettings.FogDensity = fog_density[p];
            RenderSettings.FogColor = fog_color[p].ToColor();
            RenderSettings.FogMode = fog_mode[p];
            RenderSettings.AmbientMode = ambient_mode[p];
            if (ambient_mode[p] == AmbientMode.Skybox) RenderSettings.AmbientIntensity = ambient_intensity[p];
            else
            {
                RenderSettings.AmbientSkyColor = ambientSkyColor[p].ToColor();
                RenderSettings.AmbientEquatorColor = ambientEquatorColor[p].ToColor();
                RenderSettings.AmbientGroundColor = ambientGroundColor[p].ToColor();
            }
            if (lights[p]?.GetComponentInChildren<Light>() is { Type: LightType.Directional } sun) RenderSettings.Sun = sun;
        }
    }
}
