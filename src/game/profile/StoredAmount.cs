using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Profile;

/// <summary>An integer the game adds to in the profile: money, gold, the career lock.</summary>
public static class StoredAmount
{
    /// <summary>Adds <paramref name="amount"/> to the stored value of <paramref name="key"/> and answers the new value.</summary>
    public static int Add(string key, int amount)
    {
        int value = PlayerPrefs.GetInt(key) + amount;
        PlayerPrefs.SetInt(key, value);
        return value;
    }
}
