using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// The tuning overlay over two wheels hung from a fixed chassis, with a scripted mouse and keyboard and the
/// persistent data folder in a fresh temporary folder (removed on dispose).
/// </summary>
internal sealed class TuningRig : IDisposable
{
    public const float Mass = 80f, Travel = 0.3f, Spring = 35000f, Damper = 3500f;

    public readonly HeadlessHarness Host;
    public readonly ScriptedInputSource Devices = new();
    public readonly string Folder = Path.Combine(Path.GetTempPath(), $"tuning-{Guid.NewGuid():N}");
    readonly string _oldFolder = Application.PersistentDataPath;
    public screenmenu Menu = null!;
    public GameObject[] Wheels = [];

    public TuningRig()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Application.PersistentDataPath = Folder;
        Directory.CreateDirectory(Folder);
        Host = GameHarness.Start(r => r.Register(0, "tuning", Build));
        Input.SetSource(Devices);
        // a level has canvases, which bring the UI system and its GUI pass; this bare scene asks for it
        _ = UISystem.Current;
        Host.LoadScene(0);
        Host.StepFrames(2);
    }

    void Build()
    {
        var chassis = new GameObject("chassis").AddComponent<Rigidbody>();
        chassis.IsKinematic = true;
        chassis.Mass = 5000f;
        Wheels = new GameObject[2];
        for (int i = 0; i < Wheels.Length; i++)
        {
            var wheel = new GameObject($"wheel {i}");
            wheel.Transform.Position = new Vector3(i * 2f - 1f, 0f, 0f);
            wheel.AddComponent<Rigidbody>().Mass = Mass;
            VehicleJoints.SprungAxle(wheel, chassis, Travel, Spring, Damper);
            Wheels[i] = wheel;
        }
        Menu = new GameObject("Hile").AddComponent<screenmenu>();
        Menu._joints = [.. Wheels];
    }

    public ConfigurableJoint Joint(int i) => Wheels[i].GetComponent<ConfigurableJoint>()!;
    public Rigidbody Body(int i) => Wheels[i].GetComponent<Rigidbody>()!;

    /// <summary>Every setting the overlay tunes, of every wheel, to compare before and after.</summary>
    public string Settings()
    {
        var parts = new List<string>();
        for (int i = 0; i < Wheels.Length; i++)
        {
            var b = Body(i);
            var j = Joint(i);
            parts.Add($"{b.Mass:R} {b.AngularDrag:R} {b.Drag:R} {j.LinearLimit.Limit:R} {j.LinearLimit.Bounciness:R} {j.LinearLimit.ContactDistance:R} "
                + $"{j.LinearLimitSpring.Spring:R} {j.LinearLimitSpring.Damper:R} {j.YDrive.PositionSpring:R} {j.YDrive.PositionDamper:R} {j.YDrive.MaximumForce:R} {j.TargetPosition.Y:R}");
        }
        return string.Join(" | ", parts);
    }

    /// <summary>Presses at a GUI point (window pixels, top-left), releases a frame later.</summary>
    public TuningRig Click(float x, float y)
    {
        Devices.MoveMouse(x, y);
        Devices.MouseDown();
        Host.StepFrames(1);
        Devices.MouseUp();
        Host.StepFrames(1);
        return this;
    }

    /// <summary>Clicks at the left edge of a field (the caret goes to its start) and types there.</summary>
    public TuningRig TypeAtStart(float fieldX, float fieldY, string text)
    {
        Click(fieldX + 1f, fieldY + 10f);
        Devices.Type(text);
        Host.StepFrames(1);
        return this;
    }

    /// <summary>Presses slider 0 or 1 at a point along it (the thumb jumps there) and lets go.</summary>
    public TuningRig PressSlider(int slider, float x) => Click(x, slider == 0 ? 104f : 148f);

    public TuningRig Save() => Click(65f, 335f);
    public TuningRig Load() => Click(180f, 335f);

    public string DataFile => Path.Combine(Folder, "data.dat");

    public void Dispose()
    {
        Application.PersistentDataPath = _oldFolder;
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
