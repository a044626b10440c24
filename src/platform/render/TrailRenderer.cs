using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>A ribbon left behind the moving object; each point fades out after <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Behaviour
{
    const int MaxReserved = 1 << 14;

    float _time = 5f, _startWidth = 1f, _endWidth, _minDistance = 0.1f;
    internal readonly List<(Vector3 position, float time, Vector3 up)> Points = new();

    /// <summary>Seconds a point of the trail lasts.</summary>
    public float Time { get => _time; set => _time = Checked(value, 0f, 1e4f, "time", _time); }
    /// <summary>Width at the object (the newest end).</summary>
    public float StartWidth { get => _startWidth; set => _startWidth = Checked(value, 0f, 1e3f, "start width", _startWidth); }
    /// <summary>Width at the oldest end.</summary>
    public float EndWidth { get => _endWidth; set => _endWidth = Checked(value, 0f, 1e3f, "end width", _endWidth); }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>A new point is added once the object moved this far from the last one.</summary>
    public float MinVertexDistance { get => _minDistance; set => _minDistance = Checked(value, 0.001f, 1e3f, "min vertex distance", _minDistance); }
    /// <summary>When false no new points are added; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;
    public LineAlignment Alignment { get; set; } = LineAlignment.View;
    public Material? Material { get; set; }

    public int PositionCount => Points.Count;

    public void Clear() => Points.Clear();

    internal void Advance()
    {
        float now = Scene.Time.TimeSinceStart;
        int expired = 0;
        while (expired < Points.Count && now - Points[expired].time > _time) expired++;
        if (expired > 0) Points.RemoveRange(0, expired);
        if (!Emitting) return;
        // at most a point a frame: room for its time's worth at 60 frames a second, taken before it fills
        int room = (int)Math.Min(MaxReserved, _time * 60f) + 1;
        if (Points.Capacity < room) Points.Capacity = room;
        var p = Transform.Position;
        if (Points.Count == 0 || Vector3.DistanceSquared(Points[^1].position, p) >= _minDistance * _minDistance) Points.Add((p, now, Transform.Up));
    }

    static float Checked(float v, float min, float max, string what, float keep)
    {
        if (float.IsFinite(v)) return Math.Clamp(v, min, max);
        Log.WarnOnce("trail:" + what, $"non-finite trail {what} dropped");
        return keep;
    }

    internal override void OnLiveChangedInternal(bool live)
    {
        if (!live) Points.Clear();
        RenderSystem.Track(RenderSystem.Current.Trails, this, live);
    }
}
