namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>Hands out dynamic meshes for one frame's draws; Reset at the start of each frame.</summary>
internal sealed class DynamicMeshPool : IDisposable
{
    readonly List<DynamicMesh> _all = new();
    int _next;

    public DynamicMesh Next()
    {
        if (_next == _all.Count) _all.Add(new DynamicMesh());
        var m = _all[_next++];
        m.Clear();
        return m;
    }

    public void Reset() => _next = 0;

    public void Dispose()
    {
        foreach (var m in _all) m.Dispose();
        _all.Clear();
    }
}
