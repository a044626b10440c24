using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trailers;

/// <summary>
/// Puts a trailer's bodies back where they were built whenever the trailer is hidden. The bodies wander off
/// under the root while driven; the level setup places only the root, so the next level must find them as
/// built around it.
/// </summary>
public sealed class TrailerRestPose : Behaviour
{
    readonly List<(Transform part, Vector3 position, Quaternion rotation)> _poses = new();

    /// <summary>Remembers the parts' current local poses as the ones to return to.</summary>
    public void Record(IEnumerable<Transform> parts)
    {
        _poses.Clear();
        foreach (var t in parts) _poses.Add((t, t.LocalPosition, t.LocalRotation));
    }

    protected override void OnDisable()
    {
        foreach (var (part, position, rotation) in _poses)
            if (!part.IsDestroyed) { part.LocalPosition = position; part.LocalRotation = rotation; }
    }
}
