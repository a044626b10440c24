namespace Gravelpeak.Platform.UI;

/// <summary>The modal panels shown, in the order they opened; the last open one takes the input.</summary>
internal sealed class ModalStack
{
    readonly List<ModalPanel> _panels = new();
    readonly HashSet<ModalPanel> _wasOpen = new();
    readonly List<ModalPanel> _scratch = new();

    public void Add(ModalPanel panel) { if (!_panels.Contains(panel)) _panels.Add(panel); }
    public void Remove(ModalPanel panel) { _panels.Remove(panel); _wasOpen.Remove(panel); }
    public void Clear() { _panels.Clear(); _wasOpen.Clear(); }

    /// <summary>Puts panels that opened since the last look on top (once a frame, before the pointer is handled).</summary>
    public void Refresh()
    {
        _panels.RemoveAll(p => p.IsDestroyed);
        // a kept scratch copy rather than a new array each frame
        _scratch.Clear();
        _scratch.AddRange(_panels);
        foreach (var p in _scratch)
        {
            bool open = p.IsOpen;
            if (open && _wasOpen.Add(p)) { _panels.Remove(p); _panels.Add(p); }
            else if (!open) _wasOpen.Remove(p);
        }
    }

    /// <summary>The panel taking the input now, or null.</summary>
    public ModalPanel? Top
    {
        get
        {
            for (int i = _panels.Count - 1; i >= 0; i--)
                if (!_panels[i].IsDestroyed && _panels[i].IsOpen) return _panels[i];
            return null;
        }
    }
}
