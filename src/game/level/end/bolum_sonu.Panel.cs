/*
 * Animates the level-end panel once any of four end flags is set. Each frame Update moves the
 * title towards its resting pose and steps the counters towards their goals. The counter texts
 * themselves hold the progress, so no separate running values are kept. Parts are looked up by
 * child index through Part, which gives null for an absent panel or child, and the callers then
 * skip that part.
 */
using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.End;

/// <summary>The level-end panel's parts (child 1 of the panel, by index) and their animation.</summary>
public partial class bolum_sonu
{
    public const int GoldIcon = 6, GoldText = 7, EarningsCounter = 8, CargoCounter = 9, TimeCounter = 10, LevelCounter = 11, TitleTargetIndex = 12, TitleIndex = 13;

    Transform? Parts
    {
        get
        {
            var panel = Level?.Panel_son;
            return IsAlive(panel) && panel!.Transform.ChildCount > 1 ? panel.Transform.GetChild(1) : null;
        }
    }

    Transform? Part(int index) => Parts is { } p && index < p.ChildCount ? p.GetChild(index) : null;

    Text? Title => Part(TitleIndex)?.GetComponent<Text>();
    Text? TitleTarget => Part(TitleTargetIndex)?.GetComponent<Text>();

    bool Showing => finish || tekrar || zaman_karsi || serbest_mod;

    void ShowGoldReward(string wording, bool goldMark)
    {
        Part(GoldIcon)?.GameObject.SetActive(true);
        if (Part(GoldText) is not { } text) return;
        text.GameObject.SetActive(true);
        if (text.GetComponent<Text>() is { } label) label.Content = wording;
        if (text.ChildCount > 0) text.GetChild(0).GameObject.SetActive(goldMark);
    }

    protected override void Update()
    {
        if (!Showing) return;
        float dt = Time.DeltaTime;
        if (Title is { } title)
        {
            // finish takes precedence over the other flags; a stored lock of 4 puts "5." before
            // the unlocked wording.
            title.Content = finish
                ? (PlayerPrefs.GetInt(ProfileKeys.@lock) + 1).ToString(CultureInfo.InvariantCulture) + "." + SeviyeKilidiAcildi
                : BasariylaBitirdiniz;
            title.GameObject.SetActive(true);
            var t = title.Transform;
            t.Position = Vectors.MoveTowards(t.Position, son, 50f * dt);
            t.Rotation = Rotations.Slerp(t.Rotation, son_aci, 2f * dt);
            // a larger title shrinks a point a frame until it matches; a smaller one never grows
            if (TitleTarget is { } target) title.FontSize = (int)Mathf.MoveTowards(title.FontSize, target.FontSize, 0.005f * dt);
        }
        CountTowards(CargoCounter, yuk_yuzdesi, 3000f * dt);
        CountTowards(TimeCounter, zaman, 4000f * dt);
        CountTowards(LevelCounter, level_tam, 4000f * dt);
        CountTowards(EarningsCounter, kazanc, 4000f * dt);
    }

    void CountTowards(int index, int goal, float step)
    {
        if (Part(index)?.GetComponent<Text>() is not { } counter) return;
        // The shown text is the starting point of the next step, so a text that is not a whole
        // number stays as it is and is logged.
        if (!int.TryParse(counter.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown))
        {
            Log.WarnOnce("level-end-counter:" + counter.Name, $"level-end counter {counter.Name} shows '{counter.Content}', not a whole number");
            return;
        }
        // The last step lands exactly on the goal: at 80 a frame towards 1500 the counter shows
        // 80, 160 and so on to 1440, then 1500.
        counter.Content = ((int)Mathf.MoveTowards(shown, goal, step)).ToString(CultureInfo.InvariantCulture);
    }
}
