/*
 * Watches the active scene index each frame and, while calisti is set, lets Register fill the
 * level controller's truck and trailer arrays from this object's children, then call Start1. The
 * menu, or a stored suankisahne equal to the current scene, sets calisti again. The race scene is
 * left out of all of this.
 */
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Truck;

namespace Gravelpeak.Level;

/// <summary>
/// The persistent holder of every truck (child 0), trailer (child 1) and second trailer (child 2). Each time a
/// game scene loads it registers them with that scene's level controller and runs the level setup.
/// </summary>
public class Singleton : Behaviour
{
    public int sulvar;
    public bool calisti = true;

    protected override void Awake()
    {
        int scene = SceneManager.GetActiveScene().BuildIndex;
        // Only a copy awake at time zero outside the race scene persists; one loaded later keeps
        // sulvar at 0.
        if (scene == SceneIndex.Race || sulvar != 0 || Time.TimeSinceStart != 0f) return;
        sulvar = 1;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        int scene = SceneManager.GetActiveScene().BuildIndex;
        if (scene == SceneIndex.Race) return;
        if (scene != SceneIndex.Menu && scene != SceneIndex.Loading && calisti)
        {
            Register();
            // Cleared even when Register found no controller, so such a scene logs one warning,
            // not one a frame.
            calisti = false;
        }
        if (scene == SceneIndex.Menu) calisti = true;
        // Checked after the registration step, so a match registers in the next Update; writing
        // NoRestart makes one request count once.
        if (PlayerPrefs.GetInt(ProfileKeys.suankisahne) == scene)
        {
            calisti = true;
            PlayerPrefs.SetInt(ProfileKeys.suankisahne, SceneIndex.NoRestart);
        }
    }

    void Register()
    {
        var level = Camera.Main?.GetComponent<sahne_ayarlar>();
        if (level is null) { Log.Warn($"scene {SceneManager.GetActiveScene().BuildIndex} has no level controller on its main camera"); return; }
        // Index 11 needs at least 12 children; otherwise the trucks get a null wheel.
        var steering = GameObject.Find("Canvas-1") is { } canvas && canvas.Transform.ChildCount > 11
            ? canvas.Transform.GetChild(11).GetComponent<SteeringWheel>() : null;

        var trucks = Transform.GetChild(0);
        level.arac_noktalar = new Transform?[trucks.ChildCount];
        for (int i = 0; i < trucks.ChildCount; i++)
        {
            var root = trucks.GetChild(i);
            // A truck without a grandchild leaves null in its slot, so array indices still match
            // child order.
            level.arac_noktalar[i] = root.ChildCount > 0 && root.GetChild(0).ChildCount > 0 ? root.GetChild(0).GetChild(0) : null;
            if (root.GetComponent<truckk_yeni>() is { } truck) truck.Direk = steering;
        }
        level.dorseler = Entries(Transform.ChildCount > 1 ? Transform.GetChild(1) : null);
        level.ek_dorseler = Entries(Transform.ChildCount > 2 ? Transform.GetChild(2) : null);
        // Runs last, once the three arrays are filled.
        level.Start1();
    }

    /// <summary>
    /// Takes each entry's first child, null if it has none; a missing group gives an empty array.
    /// </summary>
    static Transform?[] Entries(Transform? group)
    {
        if (group is null) return [];
        var entries = new Transform?[group.ChildCount];
        for (int i = 0; i < group.ChildCount; i++)
            entries[i] = group.GetChild(i).ChildCount > 0 ? group.GetChild(i).GetChild(0) : null;
        return entries;
    }
}
