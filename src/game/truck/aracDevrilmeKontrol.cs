using Gravelpeak.Level;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Truck;

/// <summary>
/// Rollover and stuck-in-the-air detector on the object whose children are the wheels and one last
/// uncounted child: half the wheels or more off the ground for over 6 s ends the run.
/// </summary>
public class aracDevrilmeKontrol : Behaviour
{
    public bool once = true;
    public int sayi;
    public float time;

    protected override void Update()
    {
        int n = Transform.ChildCount;
        sayi = 0;
        for (int i = 0; i < n - 1; i++)
            if (Transform.GetChild(i).GetComponent<IsGround>() is { Ground: false }) sayi++;
        if (sayi >= n / 2) time += Time.DeltaTime;
        else time = 0f;
        if (once && time > 6f)
        {
            var level = Camera.Main?.GetComponent<sahne_ayarlar>();
            if (level is not null)
            {
                if (PlayerPrefs.GetInt(ProfileKeys.Reklam) != 1 && IsAlive(level.ReklamPanel)) level.ReklamPanel!.SetActive(true);
                if (IsAlive(level.KaybetPanel)) level.KaybetPanel!.SetActive(true);
            }
            time = 0f;
            once = false;
        }
    }

    protected override void OnDisable()
    {
        once = true;
        time = 0f;
    }
}
