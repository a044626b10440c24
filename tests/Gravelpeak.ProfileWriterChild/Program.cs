using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;

// Saves the profile in a tight loop until killed. Round r sets every key from r, so a profile that
// mixes two rounds, or is unreadable, shows a save that was not atomic. After each save it prints
// "saved r": a profile older than the last round printed lost a confirmed save.
// usage: Gravelpeak.ProfileWriterChild <folder> <keys>
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int keys))
{
    Console.Error.WriteLine("usage: Gravelpeak.ProfileWriterChild <folder> <keys>");
    return 2;
}
Log.ToConsole = false;
PlayerPrefs.Open(args[0]);
int round = PlayerPrefs.GetInt("round");
var deadline = DateTime.UtcNow.AddSeconds(60); // never outlive a test that died
bool ready = false;
while (DateTime.UtcNow < deadline)
{
    round++;
    PlayerPrefs.SetInt("round", round);
    for (int i = 0; i < keys; i++)
    {
        PlayerPrefs.SetInt(ChildKeys.Int(i), round);
        PlayerPrefs.SetFloat(ChildKeys.Float(i), round + 0.5f);
    }
    if (!PlayerPrefs.Store.Save()) return 1;
    if (!ready)
    {
        Console.Out.WriteLine("ready");
        ready = true;
    }
    Console.Out.WriteLine("saved " + round.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
return 0;

static class ChildKeys
{
    public static string Int(int i) => "int key " + i.ToString(CultureInfo.InvariantCulture);
    public static string Float(int i) => "float/" + i.ToString(CultureInfo.InvariantCulture) + "\u00e7";
}
