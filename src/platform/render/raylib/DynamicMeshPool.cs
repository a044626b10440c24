namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>Hands out dynamic meshes for one frame's draws; Reset at the start of each frame.</summary>
internal sealed class DynamicMeshPool : IDisposable
{
    readonly List<DynamicMesh> _all = new();
    readonly DynamicMesh.Staging _shared = new();
    DynamicMesh? _filling;
    int _next;

    public DynamicMesh Next()
    {
        // the mesh handed out last is drawn (and so emptied) before the next is asked for; one that is not
        // keeps arrays of its own from then on rather than be overwritten
        if (_filling is { Vertices: > 0, Drawn: false } open && open.Arrays == _shared) Detach(open);
        if (_next == _all.Count) _all.Add(new DynamicMesh(_shared));
        var m = _all[_next++];
        m.Clear();
        _filling = m;
        return m;
    }

    static void Detach(DynamicMesh open)
    {
        var own = new DynamicMesh.Staging();
        var from = open.Arrays;
        Array.Copy(from.Pos, own.Pos, open.Vertices * 3);
        Array.Copy(from.Nor, own.Nor, open.Vertices * 3);
        Array.Copy(from.Uv, own.Uv, open.Vertices * 2);
        Array.Copy(from.Col, own.Col, open.Vertices * 4);
        Array.Copy(from.Idx, own.Idx, open.Indices);
        open.Arrays = own;
    }

    public void Reset() { _next = 0; _filling = null; }

    public void Dispose()
    {
        foreach (var m in _all) m.Dispose();
        _all.Clear();
    }
}
