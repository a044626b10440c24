using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>The container "FailZones" and its trigger boxes, each named "FailZone ...".</summary>
internal sealed class CourseFailZones
{
    readonly GameObject _root = new("FailZones");
    readonly List<BoxCollider> _zones = new();

    public IReadOnlyList<BoxCollider> Zones => _zones;

    /// <summary>A trigger box centred at a point, turned to face along a ground direction.</summary>
    public void Add(string name, Vector3 centre, Vector3 forward, Vector3 size)
    {
        var go = new GameObject("FailZone " + name, _root.Transform);
        go.Transform.SetPositionAndRotation(centre, Rotations.LookRotation(new Vector3(forward.X, 0f, forward.Z)));
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        _zones.Add(box);
    }
}
