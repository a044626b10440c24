using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>Tyre, rim and hub meshes shared by the wheels of one model.</summary>
internal sealed class WheelLooks(TruckModel m)
{
    readonly Mesh _tyre = MeshBuilder.Cylinder(m.WheelRadius, m.WheelWidth, 20, Vector3.UnitX);
    readonly Mesh _rim = MeshBuilder.Cylinder(m.WheelRadius * 0.55f, m.WheelWidth + 0.03f, 12, Vector3.UnitX);
    readonly Mesh _spoke = MeshBuilder.Box(new Vector3(m.WheelWidth + 0.05f, m.WheelRadius * 1.2f, 0.14f));
    readonly Material _tyreMat = new(new Color(0.09f, 0.09f, 0.1f)) { Name = "tyre" };
    readonly Material _rimMat = new(new Color(0.7f, 0.7f, 0.68f)) { Name = "rim" };

    public void Attach(GameObject wheel)
    {
        TruckLooks.Mesh(new GameObject("tyre", wheel.Transform), _tyre, _tyreMat);
        TruckLooks.Mesh(new GameObject("rim", wheel.Transform), _rim, _rimMat);
        TruckLooks.Mesh(new GameObject("spoke", wheel.Transform), _spoke, _rimMat);
    }
}
