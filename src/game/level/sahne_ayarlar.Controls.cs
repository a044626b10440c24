using Gravelpeak.Level.Controls;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Level;

public partial class sahne_ayarlar
{
    /// <summary>Throttle, brake, steer-left and steer-right buttons; hidden until the start bar completes.</summary>
    public GameObject? gas, fren, sol, sag;

    /// <summary>The engine-start button, the only control shown at level start.</summary>
    public GameObject? calistir;

    /// <summary>The engine-start panel; its child 1, child 0 is the progress bar.</summary>
    public GameObject? calistir_panel;

    /// <summary>The on-screen steering wheel, shown when "kontrol" is 1.</summary>
    public GameObject? direksiyon;

    /// <summary>Gear buttons of the manual gearbox.</summary>
    public GameObject? vitesIleri, vitesGeri;

    /// <summary>Orbit-camera aim: true the truck body, false the trailer.</summary>
    public bool cam;

    /// <summary>The legend's words by key, in the player's language; the level's texts set it (English keys stand for themselves).</summary>
    public static Func<string, string> LegendWords { get; set; } = key => key;

    /// <summary>The keys (as bound in the settings) and gamepad buttons that drive the controls, for the pause panel.</summary>
    public static string KeyHelp
    {
        get
        {
            static string K(Settings.DrivingAction a) => Settings.KeyBindings.KeyName(Settings.KeyBindings.Get(a));
            var w = LegendWords;
            return $"{K(Settings.DrivingAction.Throttle)} / {K(Settings.DrivingAction.Brake)}, \u2191 / \u2193, RT / LT: {w("legend pedals")}\n" +
                $"{K(Settings.DrivingAction.Left)} / {K(Settings.DrivingAction.Right)}, \u2190 / \u2192, L-stick: {w("legend steer")}\n" +
                $"{K(Settings.DrivingAction.StartEngine)}, A: {w("StartEngine")}    Esc, Start: {w("legend pause")}\n" +
                $"{K(Settings.DrivingAction.GearUp)} / {K(Settings.DrivingAction.GearDown)}, RB / LB: {w("legend gears")}\n" +
                $"{K(Settings.DrivingAction.Camera)}, Shift+{K(Settings.DrivingAction.Camera)}, Y: {w("Camera")}   {K(Settings.DrivingAction.Rope)}: {w("Rope")}   {K(Settings.DrivingAction.Differential)}: {w("Differential")}\n" +
                $"{K(Settings.DrivingAction.Winch)}, X: {w("legend winch")}   {K(Settings.DrivingAction.PullMore)} / {K(Settings.DrivingAction.PullLess)}, \u2191 / \u2193 (D-pad): {w("legend pull")}\n" +
                w("legend mouse");
        }
    }

    // who holds each pedal and steer button: the truck's flag drops only when the last holder lets go,
    // so a key released never lets go of a pedal the mouse still holds, nor the other way round
    readonly HashSet<(DriveInput input, InputOrigin by)> _driveHolds = new();

    /// <summary>The player's truck controller: on the hitch point's grandparent, or on the entry itself in the two-player race.</summary>
    truckk_yeni? ControlledTruck => PlayerTruck;

    public void GasDown() { if (ControlledTruck is { } t) t.gas = true; }
    public void GasUp() { if (ControlledTruck is { } t) t.gas = false; }
    public void FrenDown() { if (ControlledTruck is { } t) t.fren = true; }
    public void FrenUp() { if (ControlledTruck is { } t) t.fren = false; }
    public void SagDown() { if (ControlledTruck is { } t) t.sag = true; }
    public void SagUp() { if (ControlledTruck is { } t) t.sag = false; }
    public void SolDown() { if (ControlledTruck is { } t) t.sol = true; }
    public void SolUp() { if (ControlledTruck is { } t) t.sol = false; }
    public void VitesYukselt() { if (ControlledTruck is { } t) t.vitesArtir = true; }
    public void VitesDusur() { if (ControlledTruck is { } t) t.vitesDusur = true; }

    /// <summary>Asks the truck to start, swaps the start button for its progress bar.</summary>
    public void CalistirDown()
    {
        if (ControlledTruck is { } t) t.cal = true;
        ShowControl(calistir, false);
        ShowControl(StartBar, true);
    }

    public void CalistirUp() { if (ControlledTruck is { } t) t.cal = false; }

    GameObject? StartBar
        => IsAlive(calistir_panel) && calistir_panel!.Transform.ChildCount > 1 && calistir_panel.Transform.GetChild(1).ChildCount > 0
            ? calistir_panel.Transform.GetChild(1).GetChild(0).GameObject
            : null;

    /// <summary>The start bar has filled: reveals the pedals, the steering control the settings chose and, where allowed, the gear buttons.</summary>
    public void Call()
    {
        int mode = PlayerPrefs.GetInt(ProfileKeys.oyun_modu);
        if (PlayerPrefs.GetInt(ProfileKeys.vites) == 1 && mode is GameMode.Clock or GameMode.FreeDrive)
        {
            ShowControl(vitesGeri, true);
            ShowControl(vitesIleri, true);
        }
        ShowControl(gas, true);
        ShowControl(fren, true);
        switch (PlayerPrefs.GetInt(ProfileKeys.kontrol))
        {
            case 0: ShowControl(sol, true); ShowControl(sag, true); break;
            case 1: ShowControl(direksiyon, true); break;
        }
        ShowControl(calistir_panel, false);
    }

    /// <summary>The orbit camera circles the truck body or the trailer, as the camera view chose (<see cref="cam"/>).</summary>
    partial void AimOrbitCamera(int mode)
    {
        if (mode == GameMode.Race || GetComponent<OrbitCamera>() is not { } orbit) return;
        if (cam)
        {
            if (Hitch?.Parent is { } body) orbit.Target = body;
        }
        else if (dorse >= 0 && dorse < dorseler.Length && IsAlive(dorseler[dorse])) orbit.Target = dorseler[dorse];
    }

    /// <summary>Esc or the gamepad's Start: pauses, or resumes when the pause panel is up.</summary>
    public void PauseKey()
    {
        if (IsAlive(panel_pause) && panel_pause!.ActiveSelf) devam();
        else pause();
    }

    /// <summary>One source (pointer, keys, gamepad) presses a pedal or steer button.</summary>
    public void HoldDriveInput(DriveInput input, InputOrigin by)
    {
        _driveHolds.Add((input, by));
        // pressing again is harmless and mends a flag something else cleared meanwhile
        Press(input, true);
    }

    /// <summary>One source lets go; the truck's flag drops once no source holds it.</summary>
    public void ReleaseDriveInput(DriveInput input, InputOrigin by)
    {
        _driveHolds.Remove((input, by));
        foreach (var (held, _) in _driveHolds)
            if (held == input) return;
        Press(input, false);
    }

    /// <summary>True while some source holds the input.</summary>
    public bool IsDriveInputHeld(DriveInput input) => _driveHolds.Any(h => h.input == input);

    void Press(DriveInput input, bool down)
    {
        switch (input)
        {
            case DriveInput.Gas: if (down) GasDown(); else GasUp(); break;
            case DriveInput.Fren: if (down) FrenDown(); else FrenUp(); break;
            case DriveInput.Sol: if (down) SolDown(); else SolUp(); break;
            case DriveInput.Sag: if (down) SagDown(); else SagUp(); break;
        }
    }

    static void ShowControl(GameObject? control, bool shown)
    {
        if (IsAlive(control)) control!.SetActive(shown);
    }
}
