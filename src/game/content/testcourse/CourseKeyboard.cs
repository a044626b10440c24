/*
 * Turns keyboard and gamepad input into the fields of the truck being driven, and replaces that
 * truck when another model, another lane or a restart is asked for. Each Update first handles the
 * number keys and L, which work even without a truck, then writes the held controls and the
 * one-shot requests to Truck. Swap is the one place here that builds a truck, using the remembered
 * lane and garage index, and it points the chase camera at the result. Course must be set before
 * any swap can happen.
 */
using Gravelpeak.Content.Trucks;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Truck;

namespace Gravelpeak.Content.TestCourse;

/// <summary>
/// Keyboard driving on the proving ground: W/Up throttle, S/Down brake and reverse, A/D or arrows steer,
/// E start/stop, Q/Z gear up/down, 1 to 7 pick a garage truck, L the next lane, R back to the start.
/// </summary>
public sealed class CourseKeyboard : Behaviour
{
    /// <summary>
    /// Supplies the height field that Swap needs to place a truck; while it is null, swap requests
    /// are ignored.
    /// </summary>
    public TestCourseScene.Course? Course;
    public truckk_yeni? Truck;
    /// <summary>
    /// These start values match the truck TestCourseScene.Build makes, garage entry 6 on lane 0, so
    /// a first press of R rebuilds that same truck. Change both places together.
    /// </summary>
    int _lane, _garage = 6;

    protected override void Update()
    {
        // Key 1 maps to garage index 0, key 7 to index 6. The loop runs before the null check on
        // Truck, so a truck can be picked when there is none yet.
        for (int i = 0; i < Fleet.Garage.Length; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) Swap(i);
        // The lane wraps round: with six lanes, lane 5 is followed by (5 + 1) % 6 = 0. The garage
        // index stays, so the same model appears on the next lane.
        if (Input.GetKeyDown(KeyCode.L)) { _lane = (_lane + 1) % TestCourseTerrain.Lanes.Length; Swap(_garage); }
        if (Truck is null) return;
        // The stick is read once and reduced to on or off below: between -0.35 and 0.35 it steers
        // neither way, so a slightly off-centre stick does not turn the truck.
        float stick = Input.GetGamepadAxis(GamepadAxis.LeftX);
        // The four held controls are assigned on every update, true or false, so letting go of a
        // key clears them without extra code.
        Truck.gas = Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow) || Input.GetGamepadAxis(GamepadAxis.RightTrigger) > 0.3f;
        Truck.fren = Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow) || Input.GetGamepadAxis(GamepadAxis.LeftTrigger) > 0.3f;
        Truck.sol = Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow) || stick < -0.35f;
        Truck.sag = Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow) || stick > 0.35f;
        // Start and the two gear requests are only ever set to true here, on the frame of the
        // press. Assigning the button state each frame, as for the pedals, would overwrite a
        // request with false on the next update.
        if (Input.GetKeyDown(KeyCode.E) || Input.GetGamepadButtonDown(GamepadButton.South)) Truck.cal = true;
        if (Input.GetKeyDown(KeyCode.Q) || Input.GetGamepadButtonDown(GamepadButton.RightShoulder)) Truck.vitesArtir = true;
        if (Input.GetKeyDown(KeyCode.Z) || Input.GetGamepadButtonDown(GamepadButton.LeftShoulder)) Truck.vitesDusur = true;
        if (Input.GetKeyDown(KeyCode.R)) Swap(_garage);
    }

    /// <summary>
    /// Restarting goes through here too: R builds a fresh truck instead of moving the old one, so
    /// nothing of the old truck's state carries over.
    /// </summary>
    void Swap(int garageIndex)
    {
        if (Course is null) return;
        _garage = garageIndex;
        // The old truck goes before the new one is built, because R and a repeated number key
        // build on the lane start where the old truck may still be standing.
        if (Truck is not null) DestroyImmediate(Truck.GameObject);
        // The truck is placed 0.3 m above the ground height at the lane start, so it drops onto
        // its wheels instead of starting inside the terrain.
        Truck = TruckBuilder.Build(Fleet.Garage[garageIndex], TestCourseTerrain.LaneStart(_lane, Course.Field) + new System.Numerics.Vector3(0f, 0.3f, 0f));
        // The camera's target belonged to the truck just destroyed, so it has to be moved to the
        // new one. The lookup finds a ChaseCamera only on this component's own object; without one
        // the swap still succeeds.
        if (GetComponent<ChaseCamera>() is { } chase) chase.Target = Truck.MainMesh!.Transform;
    }
}
