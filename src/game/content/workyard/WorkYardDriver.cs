using Gravelpeak.Content.Texts;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using static Gravelpeak.Content.WorkYard.WorkYardValues;

namespace Gravelpeak.Content.WorkYard;

/// <summary>
/// Who drives what in the yard: Tab (or the gamepad's select) takes the next machine; only the one taken listens to
/// the keys, the axes and its on-screen controls. Trucks take W/S/A/D and E, the excavator's switches R/F and T/G
/// (right stick and triggers on a gamepad), the tipper's body T or the north button. Esc goes back to the menu.
/// </summary>
public sealed class WorkYardDriver : Behaviour
{
    public readonly List<WorkYardMachine> Machines = new();
    public ChaseCamera? Chase;
    public Text? NameLabel;
    public Text? ControlsLabel;
    public int Current { get; private set; } = -1;
    public WorkYardMachine? Driven => Current >= 0 && Current < Machines.Count ? Machines[Current] : null;

    bool _stickByKeys, _bucketByKeys;
    int _language = -1;

    protected override void Start()
    {
        // the trucks stand ready: their engines start with the yard
        foreach (var m in Machines) if (m.Truck is { } t) t.cal = true;
        Select(0);
    }

    /// <summary>Takes machine <paramref name="index"/>; the others let go of every control.</summary>
    public void Select(int index)
    {
        if (Machines.Count == 0) return;
        Current = ((index % Machines.Count) + Machines.Count) % Machines.Count;
        for (int i = 0; i < Machines.Count; i++)
        {
            var m = Machines[i];
            bool driven = i == Current;
            if (m.Arm is { } arm) arm.Enabled = driven;
            if (m.SixWheeler is { } six) six.Enabled = driven;
            m.Controls?.SetActive(driven);
            if (m.Truck is { } t) t.gas = t.fren = t.sol = t.sag = false;
        }
        _stickByKeys = _bucketByKeys = false;
        Input.ClearVirtualAxis("Horizontal");
        Input.ClearVirtualAxis("Vertical");
        if (Chase is not null) Chase.Target = Machines[Current].Follow;
        _language = -1;
    }

    public void Next() => Select(Current + 1);

    protected override void Update()
    {
        if (Input.GetKeyDown(BackToMenu)) { SceneManager.LoadScene(SceneIndex.Menu); return; }
        if (Input.GetKeyDown(NextMachine) || Input.GetGamepadButtonDown(PadNextMachine)) Next();
        if (Driven is not { } m) return;
        if (m.Truck is { } truck) Drive(truck);
        if (m.Dump is { } dump && (Input.GetKeyDown(Tip) || Input.GetGamepadButtonDown(PadTip)) && dump.BUton is { ActiveSelf: true })
            dump.acilkasaacil();
        if (m.Arm is { } arm)
        {
            float pad = Input.GetGamepadAxis(GamepadAxis.RightY);
            _stickByKeys = Throw(arm.UzatmaScrool, Input.GetKey(StickOut) || pad > PadSwitch, Input.GetKey(StickIn) || pad < -PadSwitch, _stickByKeys);
            _bucketByKeys = Throw(arm.KepceScrool, Input.GetKey(BucketCurl) || Input.GetGamepadAxis(GamepadAxis.RightTrigger) > PadSwitch,
                Input.GetKey(BucketOpen) || Input.GetGamepadAxis(GamepadAxis.LeftTrigger) > PadSwitch, _bucketByKeys);
        }
        int language = PlayerPrefs.GetInt(ProfileKeys.dil);
        if (language != _language) ShowNames(m, language);
    }

    static void Drive(Truck.truckk_yeni truck)
    {
        float stick = Input.GetGamepadAxis(GamepadAxis.LeftX);
        truck.gas = Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow) || Input.GetGamepadAxis(GamepadAxis.RightTrigger) > PadSwitch;
        truck.fren = Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow) || Input.GetGamepadAxis(GamepadAxis.LeftTrigger) > PadSwitch;
        truck.sol = Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow) || stick < -0.35f;
        truck.sag = Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow) || stick > 0.35f;
        if (Input.GetKeyDown(StartEngine) || Input.GetGamepadButtonDown(GamepadButton.South)) truck.cal = true;
    }

    /// <summary>Holds a switch at 1 or 0 while its key is down and lets it back to 0.5 when the key is let go; a drag on screen is left alone.</summary>
    static bool Throw(Scrollbar? bar, bool up, bool down, bool wasHeld)
    {
        if (bar is null) return false;
        if (up != down)
        {
            bar.Value = up ? 1f : 0f;
            return true;
        }
        if (wasHeld) bar.Value = 0.5f;
        return false;
    }

    void ShowNames(WorkYardMachine m, int language)
    {
        _language = language;
        if (NameLabel is not null) NameLabel.Content = ExtraTexts.Get(m.NameKey, language);
        if (ControlsLabel is not null) ControlsLabel.Content = ExtraTexts.Get(m.ControlsKey, language);
    }
}
