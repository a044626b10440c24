namespace Gravelpeak.Platform.Scene;

/// <summary>Live components by type, for the find-all queries the game makes.</summary>
internal sealed class ComponentRegistry
{
    readonly List<Component> _all = new();
    readonly Dictionary<Type, List<Component>> _byType = new();

    public void Add(Component c)
    {
        _all.Add(c);
        foreach (var (type, list) in _byType) if (type.IsInstanceOfType(c)) list.Add(c);
    }

    int _dead;

    /// <summary>
    /// Counts a component destroyed. The lists are swept in one pass once enough have died: removing each
    /// one by one made unloading a course (thousands of components) quadratic.
    /// </summary>
    public void NoteDestroyed()
    {
        if (++_dead < 64 + _all.Count / 4) return;
        _dead = 0;
        _all.RemoveAll(static x => x.IsDestroyed);
        foreach (var list in _byType.Values) list.RemoveAll(static x => x.IsDestroyed);
    }

    public IEnumerable<T> OfType<T>(bool includeInactive) where T : Component
    {
        if (!_byType.TryGetValue(typeof(T), out var list))
        {
            list = _all.Where(c => c is T).ToList();
            _byType[typeof(T)] = list;
        }
        foreach (var c in list.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (!includeInactive && !c.GameObject.ActiveInHierarchy) continue;
            if (!Runtime.Current.Findable(c.GameObject)) continue;
            yield return (T)c;
        }
    }
}
