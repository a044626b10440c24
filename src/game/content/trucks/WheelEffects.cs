/*
 * Gives one wheel its ground track, dust and flying debris, each an object under the shared
 * effects group, and hands them to the wheel's IsGround. Attach reads widths, colours and limits
 * from that component once, so it must already hold them when this runs; later changes there do
 * not reach the emitters by themselves. Both emitters start with a zero rate.
 */
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.Trucks;

/// <summary>The track, dust and debris of one wheel; kept off the wheel so they do not spin with it.</summary>
internal static class WheelEffects
{
    static readonly Color TrackColour = new(0.22f, 0.18f, 0.13f, 0.75f);
    static readonly Mesh Chip = MeshBuilder.Box(new Vector3(1f, 0.6f, 0.8f));

    public static void Attach(IsGround ground, GameObject effects, TruckModel m)
    {
        var track = new GameObject(ground.Name + " track", effects.Transform);
        var trail = track.AddComponent<TrailRenderer>();
        trail.Alignment = LineAlignment.Horizontal;
        trail.StartWidth = 0f;
        trail.EndWidth = ground.iz_gen;
        trail.Time = 20f;
        trail.StartColor = TrackColour;
        // Same colour with no alpha, so the track fades out along its length without changing hue.
        trail.EndColor = TrackColour with { A = 0f };
        // Limits the points a trail keeps: at 10 metres a second, 20 seconds is 200 metres, or
        // about 570 points.
        trail.MinVertexDistance = 0.35f;
        ground.izler = track;

        var dust = new GameObject(ground.Name + " dust", effects.Transform);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.StartColor = ground.renk_normal;
        ps.EmissionRate = 0f;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 0f;
        ps.SizeGrowth = 1.5f;
        ps.Drag = 1.2f;
        ps.ShapeAngle = 50f;
        // Half the tyre's width, so dust rises across the whole tread.
        ps.ShapeRadius = m.WheelWidth * 0.5f;
        ps.GravityModifier = -0.01f;
        ps.MaxParticles = ground.maxParticles;
        ground.tozlar = dust;

        var debris = new GameObject(ground.Name + " debris", effects.Transform);
        var chips = debris.AddComponent<ParticleSystem>();
        chips.Mesh = Chip;
        chips.FadeOut = false;
        chips.EmissionRate = 0f;
        chips.StartSpeed = 0f;
        chips.ShapeAngle = 35f;
        chips.GravityModifier = ground.parca_yer_cekimi;
        chips.MaxParticles = 1000;
        // Made anew for each wheel, while the chip mesh is shared; normal and snow debris
        // therefore differ only in material.
        ground.normal_material = new Material(new Color(0.42f, 0.36f, 0.27f)) { Name = "debris" };
        ground.kar_material = new Material(new Color(0.95f, 0.96f, 1f)) { Name = "snow debris" };
        ground.normal_mesh = Chip;
        ground.kar_mesh = Chip;
        // Needs the material created above, and starts the debris on the normal one.
        chips.Material = ground.normal_material;
        ground.parcalar = debris;
    }
}
