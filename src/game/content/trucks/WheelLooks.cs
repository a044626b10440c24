using System.Numerics;
using Gravelpeak.Content.Trailers;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>The tyre, rim and spoke of one model's wheels: they turn together, so they are one baked mesh the wheels share.</summary>
internal sealed class WheelLooks(TruckModel m)
{
    static readonly Color Tyre = new(0.09f, 0.09f, 0.1f);
    static readonly Color Rim = new(0.7f, 0.7f, 0.68f);

    readonly Mesh _wheel = new BodyLooks()
        .Cylinder(m.WheelRadius, m.WheelWidth, 0, Vector3.Zero, Tyre, 20)
        .Cylinder(m.WheelRadius * 0.55f, m.WheelWidth + 0.03f, 0, Vector3.Zero, Rim, 12)
        .Box(new Vector3(m.WheelWidth + 0.05f, m.WheelRadius * 1.2f, 0.14f), Vector3.Zero, Rim)
        .Bake("wheel")[0];
    readonly Material _material = new(Color.White) { Name = "wheel" };

    public void Attach(GameObject wheel) => TruckLooks.Mesh(new GameObject("wheel looks", wheel.Transform), _wheel, _material);
}
