using System.Reflection;

namespace Gravelpeak.Platform.Scene;

/// <summary>Text resources embedded in the game's assemblies, found by name.</summary>
public static class Resources
{
    static readonly List<Assembly> Sources = new();

    public static void AddAssembly(Assembly assembly)
    {
        lock (Sources) if (!Sources.Contains(assembly)) Sources.Add(assembly);
    }

    /// <summary>The text of the named resource, or null when no assembly carries it or it cannot be read.</summary>
    public static string? LoadText(string name)
    {
        Assembly[] list;
        lock (Sources) list = Sources.ToArray();
        foreach (var a in list)
        {
            try
            {
                using var s = a.GetManifestResourceStream(name);
                if (s is null) continue;
                using var r = new StreamReader(s);
                return r.ReadToEnd();
            }
            catch (Exception e) when (e is IOException or BadImageFormatException)
            {
                Log.Error($"resource {name} unreadable: {e.Message}");
                return null;
            }
        }
        return null;
    }
}
