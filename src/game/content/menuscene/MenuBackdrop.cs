/*
 * Sets up the scene behind the menu and returns its camera object. Build writes the global render
 * settings, adds a sun, turns a height grid into coloured ground meshes, then stands the trucks on
 * a disc at the world's origin. GroundHeight shapes the grid and GroundColor tints the meshes by
 * height and slope. The turntable is made before the camera because the orbit component needs it
 * as both target and stage.
 */
using System.Numerics;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// Behind the menu: the garage's turntable (<c>Araclar</c>, the seven trucks as children 0..6 in garage order,
/// the player's truck shown) on a patch of hillside under an evening sky, the camera circling it.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// 65 samples leave 64 gaps of 2 m, so the ground is 128 m square, and the odd count puts
    /// sample 32 exactly on the origin.
    /// </summary>
    const int Samples = 65;
    const float Cell = 2f;

    public static GameObject Build()
    {
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = new Color(0.55f, 0.6f, 0.7f);
        RenderSettings.AmbientEquatorColor = new Color(0.45f, 0.42f, 0.38f);
        RenderSettings.AmbientGroundColor = new Color(0.25f, 0.22f, 0.2f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.78f, 0.7f, 0.62f);
        RenderSettings.FogDensity = 0.006f;
        RenderSettings.Skybox = new SkyMaterial { Name = "menu sky", TopColor = new Color(0.28f, 0.42f, 0.65f), HorizonColor = new Color(0.95f, 0.75f, 0.55f), BottomColor = new Color(0.4f, 0.35f, 0.3f), Exponent = 2f };

        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(35f, 210f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.1f;

        var field = Hillside();
        var terrain = new GameObject("Terrain") { Layer = 1 };
        var material = new Material(Color.White) { Name = "menu ground" };
        foreach (var chunk in MeshBuilder.HeightfieldChunks(field, 64, GroundColor))
        {
            var go = new GameObject(chunk.Name, terrain.Transform) { Layer = 1 };
            go.AddComponent<MeshFilter>().Mesh = chunk;
            go.AddComponent<MeshRenderer>().SharedMaterial = material;
        }

        var stage = Turntable();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 400f;
        cam.AddComponent<Platform.Audio.AudioListener>();
        // The orbit's Menu is left unset here; while it is null the camera keeps circling in the
        // title framing.
        var orbit = cam.AddComponent<MenuOrbitCamera>();
        orbit.Target = stage.Transform;
        orbit.Stage = stage;
        return cam;
    }

    /// <summary>The hillside's height at a point: flat where the truck stands, rising into ridges further out.</summary>
    public static float GroundHeight(float x, float z)
    {
        // Zero within 12 m of the origin, which flattens both terms below. At (22, 0) rise is 10:
        // the ridge gives 3 m and the wave, its amplitude capped at 3 m, adds about 0.83. The
        // garage camera stands 16 m out at 4.32 m, where the ground can reach 2.48 m, so steeper
        // hills could swallow it.
        float rise = MathF.Max(0f, MathF.Sqrt(x * x + z * z) - 12f);
        return rise * rise * 0.03f + MathF.Sin(x * 0.13f) * MathF.Cos(z * 0.11f) * MathF.Min(rise, 6f) * 0.5f;
    }

    static Heightfield Hillside()
    {
        float half = (Samples - 1) * Cell * 0.5f;
        var field = new Heightfield(Samples, Samples, Cell, new Vector3(-half, 0f, -half));
        for (int i = 0; i < Samples; i++)
            for (int j = 0; j < Samples; j++)
            {
                float x = i * Cell - half, z = j * Cell - half;
                field[i, j] = GroundHeight(x, z);
            }
        field.MarkChanged();
        return field;
    }

    static Color GroundColor(Vector3 p, Vector3 n)
    {
        float steep = 1f - Math.Clamp(n.Y, 0f, 1f);
        var gravel = new Color(0.62f, 0.55f, 0.45f);
        var grass = new Color(0.36f, 0.45f, 0.25f);
        var rock = new Color(0.45f, 0.42f, 0.4f);
        // Gravel up to 0.3 m, full grass from 3.3 m, an even mix at 1.8 m; rock then covers slopes
        // whatever their height, completely once the normal's Y drops to two thirds.
        float t = Math.Clamp((p.Y - 0.3f) / 3f, 0f, 1f);
        var c = Color.Lerp(gravel, grass, t);
        return Color.Lerp(c, rock, Math.Clamp(steep * 3f, 0f, 1f));
    }

    /// <summary>
    /// A low disc with the turntable on it; each truck is a display model carrying its garage figures.
    /// Only the player's default truck is shown; the garage shows the others as the player browses.
    /// </summary>
    static Turntable Turntable()
    {
        var disc = new GameObject("Turntable disc");
        disc.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        disc.AddComponent<MeshFilter>().Mesh = MeshBuilder.Cylinder(5.4f, 0.12f, 40, Vector3.UnitY);
        disc.AddComponent<MeshRenderer>().SharedMaterial = new Material(new Color(0.2f, 0.21f, 0.23f)) { Name = "turntable" };

        // An index outside the fleet matches no truck and leaves the turntable empty.
        int shown = ProfileDefaults.IsNewProfile ? 6 : PlayerPrefs.GetInt(ProfileKeys.varsayilan);
        // Held until the method returns, so the scope spans the truck models and the Turntable
        // component added at the end.
        using var _ = Runtime.Current.BeginBuild();
        var araclar = new GameObject("Araclar");
        araclar.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        for (int i = 0; i < Fleet.Trucks.Length; i++)
        {
            var model = DisplayTruck.Build(Fleet.Trucks[i].Model, araclar.Transform);
            var g = Fleet.Trucks[i].Shop;
            var figures = model.AddComponent<specifications>();
            figures.sira = i;
            figures.money = g.Money;
            (figures.power, figures.suspantion, figures.friction, figures.fren) = (g.Power, g.Suspension, g.Grip, g.Brake);
            // Copied so that changing one truck's figures cannot alter the shared fleet table.
            figures.kacKac = (int[])g.Steps.Clone();
            figures.ucret = (int[])g.UpgradePrices.Clone();
            model.SetActive(i == shown);
        }
        return araclar.AddComponent<Turntable>();
    }
}
