using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Truck;

/// <summary>A truck's looks are baked per moving part: one mesh for what rides rigidly on the chassis, one per wheel, one for a tipper's bed.</summary>
public class TruckLooksTests
{
    public static TheoryData<int> Models()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Fleet.Garage.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_moving_part_draws_as_one_mesh_in_its_own_colours_and_the_garage_copy_is_the_same(int index)
    {
        GameHarness.Start();
        var m = Fleet.Garage[index];
        var truck = TruckBuilder.Build(m, new Vector3(0f, 1f, 0f));
        var body = truck.MainMesh!;

        var parts = body.GetComponentsInChildren<MeshRenderer>(includeInactive: true).GroupBy(r => MovingPart(r.Transform, body.Transform)).ToList();
        var chassis = Assert.Single(parts.Single(g => g.Key == body.Transform));
        var colours = Mesh(chassis).Colors.Distinct().ToList();
        Assert.Contains(m.Paint, colours);
        Assert.Contains(m.Trim, colours);
        foreach (var part in parts) Assert.Single(part);
        if (m.Body == TruckBody.Tipper)
            Assert.Contains(parts, g => g.Key.Name == TipperBody.BodyName && Mesh(g.Single()).Colors.Contains(m.Paint));

        foreach (var wheel in truck.Wheels) Assert.Single(wheel.GetComponentsInChildren<MeshRenderer>());

        var shown = DisplayTruck.Build(m, new GameObject("garage").Transform);
        Assert.Equal(Triangles(body.Transform.Parent!.GameObject), Triangles(shown));
    }

    /// <summary>The nearest transform above that moves on its own: the chassis, a tipper's bed or its tailgate.</summary>
    static Transform MovingPart(Transform t, Transform chassis)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == chassis || p.Name == TipperBody.BodyName || p.Name == "Tailgate" || p.Parent?.Name == "Lights") return p;
        return chassis;
    }

    static Mesh Mesh(MeshRenderer r) => r.GetComponent<MeshFilter>()!.Mesh!;

    /// <summary>What the root draws but its lamps, which only the driven truck has.</summary>
    static int Triangles(GameObject root)
        => root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Transform.Parent?.Name != "Lights")
            .Sum(r => Mesh(r).Triangles.Length / 3);
}
