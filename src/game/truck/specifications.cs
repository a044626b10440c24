/*
 * Adds the upgrades recorded as bought in PlayerPrefs to the four shown figures. Awake and each
 * later Yenile run the same pass over three levels. A flag per kind and level is cleared when its
 * step is added, so repeated passes add nothing twice.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Truck;

/// <summary>A garage truck's price, shown statistics and upgrade prices; bought upgrades are added to the shown figures once.</summary>
public class specifications : Behaviour
{
    public int sira;
    public int money;
    public int power, suspantion, friction, fren;
    public int[] kacKac = new int[3];
    public int[] ucret = new int[3];
    public bool once;
    public bool power1 = true, suspantion1 = true, tutunma1 = true, fren1 = true;
    public bool power2 = true, suspantion2 = true, tutunma2 = true, fren2 = true;
    public bool power3 = true, suspantion3 = true, tutunma3 = true, fren3 = true;

    protected override void Awake()
    {
        once = true;
        Yenile();
    }

    /// <summary>The statistics refresh the garage calls after every purchase.</summary>
    public void Yenile()
    {
        for (int l = 0; l < 3; l++)
        {
            // One step per level serves all four kinds; a kacKac shorter than three counts as 0
            // for the missing levels.
            int step = l < kacKac.Length ? kacKac[l] : 0;
            // Bought has to be tested first: Take clears the flag, so the other order would use up
            // an upgrade not yet bought.
            if (Bought(ProfileKeys.TruckUpgradePower(sira, l)) && Take(ref Flag(0, l))) power += step;
            if (Bought(ProfileKeys.TruckUpgradeSuspantion(sira, l)) && Take(ref Flag(1, l))) suspantion += step;
            if (Bought(ProfileKeys.TruckUpgradeTutunma(sira, l)) && Take(ref Flag(2, l))) friction += step;
            if (Bought(ProfileKeys.TruckUpgradeFren(sira, l)) && Take(ref Flag(3, l))) fren += step;
        }
    }

    static bool Bought(string key) => PlayerPrefs.GetInt(key) == 1;

    static bool Take(ref bool flag)
    {
        if (!flag) return false;
        flag = false;
        return true;
    }

    /// <summary>
    /// Returns the field itself by reference, so that Take can clear it. Kind 2 at level 1 gives 2
    /// * 3 + 1 = 7, which is tutunma2.
    /// </summary>
    ref bool Flag(int kind, int level)
    {
        switch (kind * 3 + level)
        {
            case 0: return ref power1;
            case 1: return ref power2;
            case 2: return ref power3;
            case 3: return ref suspantion1;
            case 4: return ref suspantion2;
            case 5: return ref suspantion3;
            case 6: return ref tutunma1;
            case 7: return ref tutunma2;
            case 8: return ref tutunma3;
            case 9: return ref fren1;
            case 10: return ref fren2;
            default: return ref fren3;
        }
    }
}
