using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Demo;

/// <summary>The demo scene's figures: terrain, lighting, props, vehicle and effects.</summary>
internal static class DemoValues
{
    public const int Seed = 9901;

    // terrain
    public const int Samples = 256;
    public const float CellSize = 2f;
    public const float HillHeight = 26f;
    public const float HillWavelength = 170f;
    public const int ChunkCells = 32;
    /// <summary>The mesh takes every second sample: the hills are smooth and vertices are what the software renderer pays for.</summary>
    public const int MeshStep = 2;

    // the loop the vehicle drives: an ellipse round the middle of the map, wobbled a little
    public static readonly Vector2 LoopCentre = new(255f, 255f);
    public static readonly Vector2 LoopRadii = new(120f, 85f);
    public const float LoopWobble = 14f;
    /// <summary>Half-width of the flattened road along the loop.</summary>
    public const float RoadHalfWidth = 7f;

    // lighting
    public static readonly Vector3 SunEuler = new(38f, 215f, 0f);
    public static readonly Color SunColor = new(1f, 0.93f, 0.80f);
    public const float SunIntensity = 1.15f;
    public static readonly Color AmbientSky = new(0.46f, 0.55f, 0.68f);
    public static readonly Color AmbientEquator = new(0.40f, 0.41f, 0.39f);
    public static readonly Color AmbientGround = new(0.24f, 0.21f, 0.17f);
    public static readonly Color SkyTop = new(0.16f, 0.36f, 0.72f);
    public static readonly Color SkyHorizon = new(0.70f, 0.80f, 0.90f);
    public static readonly Color SkyBottom = new(0.55f, 0.56f, 0.52f);
    public static readonly Color FogColor = new(0.68f, 0.76f, 0.84f);
    public const FogMode Fog = FogMode.ExponentialSquared;
    public const float FogDensity = 0.0045f;
    public const float FarClip = 420f;

    // props
    public const int Trees = 70;
    public const int Rocks = 36;
    public const int Crates = 14;
    public static readonly Color TreeLeaves = new(0.20f, 0.36f, 0.16f);
    public static readonly Color TreeLeavesDark = new(0.14f, 0.28f, 0.13f);
    public static readonly Color TreeTrunk = new(0.36f, 0.25f, 0.16f);
    public static readonly Color Rock = new(0.52f, 0.50f, 0.47f);
    public static readonly Color Crate = new(0.62f, 0.46f, 0.26f);

    // vehicle
    public const float CruiseSpeed = 8f;
    public static readonly DemoRigSettings Vehicle = new() { WheelRadius = 0.5f, WheelWidth = 0.38f, TrackWidth = 2.1f, WheelBase = 3.4f };
    /// <summary>Axle torque per wheel for each metre a second short of the wanted speed, and its cap (N·m).</summary>
    public const float DriveTorquePerSpeed = 600f;
    public const float MaxDriveTorque = 1600f;
    public static readonly Color Body = new(0.85f, 0.36f, 0.12f);
    public static readonly Color Cab = new(0.92f, 0.88f, 0.78f);
    public static readonly Color Glass = new(0.18f, 0.24f, 0.30f);
    public static readonly Color Tyre = new(0.11f, 0.11f, 0.12f);
    public static readonly Color Rim = new(0.62f, 0.62f, 0.60f);

    // wheel effects
    public static readonly Color Dust = new(0.58f, 0.50f, 0.39f, 0.7f);
    public const float DustPerMetre = 4f;
    public static readonly Color Track = new(0.22f, 0.18f, 0.13f, 0.55f);
    public const float TrackWidth = 0.38f;
    public const float TrackTime = 10f;
}
