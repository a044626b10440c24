using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Profile;

/// <summary>An integer the game adds to in the profile: money, gold, the career lock.</summary>
public static class StoredAmount
{
    /// <summary>
    /// Adds <paramref name="amount"/> to the stored value of <paramref name="key"/> and answers the new value.
    /// The sum stops at the integer limits: a full purse stays full instead of turning negative.
    /// </summary>
    public static int Add(string key, int amount)
    {
        int value = (int)Math.Clamp((long)PlayerPrefs.GetInt(key) + amount, int.MinValue, int.MaxValue);
        PlayerPrefs.SetInt(key, value);
        return value;
    }
}
