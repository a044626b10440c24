using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Demo;

/// <summary>What the demo scene built, for the parts other builders add.</summary>
public sealed class DemoObjects
{
    public Camera Camera { get; internal set; } = null!;
    public Light Sun { get; internal set; } = null!;
    public Heightfield Terrain { get; internal set; } = null!;
    public GameObject TerrainRoot { get; internal set; } = null!;
    /// <summary>Trees, rocks and crates, merged into a few meshes.</summary>
    public GameObject Props { get; internal set; } = null!;
    /// <summary>The vehicle's root object (carries the test vehicle and the demo driver).</summary>
    public GameObject Vehicle { get; internal set; } = null!;
    /// <summary>The body the camera follows.</summary>
    public GameObject Chassis { get; internal set; } = null!;
    public List<GameObject> Wheels { get; } = new();
    /// <summary>The demo's drive: set Throttle 0..1 from a button to take over from the automatic cruise.</summary>
    public DemoDriver Driver { get; internal set; } = null!;
}
