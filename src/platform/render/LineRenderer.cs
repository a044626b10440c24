using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>A ribbon through a list of points (a rope between two points); width 0 hides it.</summary>
public sealed class LineRenderer : Behaviour
{
    Vector3[] _positions = [Vector3.Zero, Vector3.UnitZ];
    float _startWidth = 0.1f, _endWidth = 0.1f;

    public int PositionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Clamp(value, 0, 10_000));
    }

    public float StartWidth { get => _startWidth; set => _startWidth = Checked(value, "start width", _startWidth); }
    public float EndWidth { get => _endWidth; set => _endWidth = Checked(value, "end width", _endWidth); }
    public Color StartColor { get; set; } = new(0.2f, 0.18f, 0.15f);
    public Color EndColor { get; set; } = new(0.2f, 0.18f, 0.15f);
    /// <summary>Points are world positions when true, else in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;
    public LineAlignment Alignment { get; set; } = LineAlignment.View;
    public Material? Material { get; set; }

    /// <summary>Sets point i; an index out of range or a non-finite point is dropped with a log line.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_positions.Length) { Log.WarnOnce("line-index:" + Name, $"line point {index} out of range on {Name}"); return; }
        if (!position.IsFinite()) { Log.WarnOnce("line-nan:" + Name, $"non-finite line point dropped on {Name}"); return; }
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_positions.Length ? _positions[index] : Vector3.Zero;

    public void SetPositions(Vector3[] positions)
    {
        PositionCount = positions.Length;
        for (int i = 0; i < positions.Length; i++) SetPosition(i, positions[i]);
    }

    internal Vector3 WorldPoint(int i) => UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);

    static float Checked(float v, string what, float keep)
    {
        if (float.IsFinite(v)) return Math.Clamp(v, 0f, 1e3f);
        Log.WarnOnce("line:" + what, $"non-finite line {what} dropped");
        return keep;
    }

    internal override void OnLiveChangedInternal(bool live) => RenderSystem.Track(RenderSystem.Current.Lines, this, live);
}
