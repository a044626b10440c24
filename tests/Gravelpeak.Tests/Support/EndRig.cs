/*
 * Tests cargo counting and level endings without a real truck. The constructor registers the
 * scenes and loads the level, which runs Build: it lays the ground, makes the persistent holder if
 * none exists, wires the controller to the holder's trailers and to new triggers, and lets the
 * game add its own panels. Visit then carries the probe body into a trigger and out again, and the
 * accessors read the outcome from the controller, the holder and the end panel. Holder parts are
 * reached by child index, so creation order matters throughout.
 */
using System.Numerics;
using Gravelpeak.Content.LevelUi;
using Gravelpeak.Level;
using Gravelpeak.Level.Cargo;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// A small level scene (build index 3) on a flat ground: the level controller on the main camera, a persistent
/// holder "Singleton" with one trailer (and optionally a second) carrying its cargo group, a finish trigger at
/// each end, a checkpoint, a failure zone, and the panels the game builds. A probe body visits the triggers.
/// </summary>
internal sealed class EndRig
{
    public const int LevelIndex = 3;
    public readonly HeadlessHarness Host;

    readonly int _pieces, _secondPieces;
    readonly Vector3[]? _physical;

    /// <param name="pieces">plain pieces in the trailer's cargo group</param>
    /// <param name="secondPieces">pieces of a second trailer; none when negative</param>
    /// <param name="physical">local positions of falling cargo pieces (replacing the plain ones); the deck's top is at 2 m</param>
    public EndRig(int pieces = 10, int secondPieces = -1, Vector3[]? physical = null)
    {
        // Stored before the scene loads, because Build runs during the load and BuildHolder reads
        // these fields.
        _pieces = pieces;
        _secondPieces = secondPieces;
        _physical = physical;
        Host = GameHarness.Start(s =>
        {
            s.Register(0, "menu", () => new GameObject("menu"));
            s.Register(LevelIndex, "level", Build);
        });
        PlayerPrefs.SetInt(ProfileKeys.Sahne, LevelIndex);
        Host.LoadScene(LevelIndex).StepFrames(1);
    }

    public sahne_ayarlar Level => Camera.Main!.GetComponent<sahne_ayarlar>()!;
    public bolum_sonu Ender => Level.Oyun_bitis_bit!.GetComponent<bolum_sonu>()!;
    public Transform Holder => Host.Get("Singleton").Transform;
    /// <summary>
    /// The holder's children are trucks at 0, trailers at 1 and second trailers at 2, in the order
    /// BuildHolder creates them.
    /// </summary>
    public Transform TrailerRoot => Holder.GetChild(1).GetChild(0);
    public Transform Entry => TrailerRoot.GetChild(0);
    /// <summary>
    /// The hitch is child 0 of the entry, which leaves the cargo holder at 1; the deck is added
    /// after both and so does not shift them.
    /// </summary>
    public Transform Yukler => Entry.GetChild(1);
    public Transform Cargo => Yukler.GetChild(0);
    public Transform EndPart(int index) => Level.Panel_son!.Transform.GetChild(1).GetChild(index);
    public string EndText(int index) => EndPart(index).GetComponent<Text>()!.Content;
    /// <summary>
    /// Searches inactive panels too, and throws unless exactly one button has the name.
    /// </summary>
    public Button Button(GameObject panel, string name) => panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);

    void Build()
    {
        var ground = new GameObject("ground") { Layer = GameLayers.Ground };
        // The box is 1 m thick and centred at -0.5, so the ground's surface lies at y 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);

        // The holder survives scene loads, so loading the level again reuses it with its cargo as
        // the last run left it. Building another would leave two objects of the same name.
        if (GameObject.Find("Singleton") is null) BuildHolder();
        var holder = GameObject.Find("Singleton")!.Transform;

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 10f, -30f);
        cam.AddComponent<Camera>();
        cam.AddComponent<OrbitCamera>();
        var level = cam.AddComponent<sahne_ayarlar>();
        // The controller is given the trailer's entry object, not its root; this is the same
        // object that Entry returns.
        level.dorseler = [holder.GetChild(1).GetChild(0).GetChild(0)];
        level.dorse = 0;
        // Only a second trailer count of zero or more creates this child; zero gives a second
        // trailer with an empty cargo group.
        if (holder.GetChild(2).ChildCount > 0)
        {
            level.ek_dorse = true;
            level.ek_dorseler = [holder.GetChild(2).GetChild(0).GetChild(0)];
            level.ek_dorses = 0;
        }
        level.Oyun_bitis_bit = Trigger("finish bit", new Vector3(0f, 2f, 25f), new Vector3(8f, 4f, 2f));
        level.Oyun_bitis_bas = Trigger("finish bas", new Vector3(0f, 2f, -25f), new Vector3(8f, 4f, 2f));
        // Only the far finish is active at the start; this one has to be switched on before a
        // visit can trigger it.
        level.Oyun_bitis_bas.SetActive(false);
        level.check_bas1 = Trigger("check bas 1", new Vector3(0f, 2f, 12f), new Vector3(8f, 4f, 1f));
        var marker = new GameObject("marker", level.check_bas1.Transform);
        new GameObject("post", marker.Transform);
        var flag = new GameObject("flag", marker.Transform);
        flag.AddComponent<MeshFilter>().Mesh = MeshBuilder.Box(Vector3.One);
        flag.AddComponent<MeshRenderer>().SharedMaterials = [new Material(Color.Gray), new Material(Color.Red)];
        var zones = new GameObject("FailZones");
        Trigger("pit", new Vector3(25f, 2f, 0f), new Vector3(6f, 4f, 6f)).Transform.SetParent(zones.Transform);

        var probe = new GameObject("probe") { Layer = GameLayers.Player };
        probe.Transform.Position = Away;
        var body = probe.AddComponent<Rigidbody>();
        // Without gravity the probe stays where Visit puts it, and without sleep it keeps taking
        // part in trigger checks while it stands still.
        body.UseGravity = false;
        body.CanSleep = false;
        probe.AddComponent<BoxCollider>().Size = Vector3.One;

        // Comes last, since the trailers, finishes and checkpoint must already be assigned to the
        // controller it receives.
        LevelScene.CargoAndEnd(level, UIFactory.CreateCanvas("LevelCanvas", 10));
    }

    /// <summary>
    /// Parking place clear of the triggers: the nearest one, the finish at z -25, reaches only to x
    /// -4.
    /// </summary>
    static readonly Vector3 Away = new(-30f, 5f, -30f);

    static GameObject Trigger(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    void BuildHolder()
    {
        var holder = new GameObject("Singleton");
        EngineObject.DontDestroyOnLoad(holder);
        new GameObject("Trucks", holder.Transform);
        var trailers = new GameObject("Trailers", holder.Transform);
        var seconds = new GameObject("SecondTrailers", holder.Transform);
        Trailer(trailers.Transform, "trailer", _pieces, _physical);
        if (_secondPieces >= 0) Trailer(seconds.Transform, "second trailer", _secondPieces, null);
    }

    static void Trailer(Transform parent, string name, int pieces, Vector3[]? physical)
    {
        var root = new GameObject(name, parent);
        var entry = new GameObject("entry", root.Transform);
        new GameObject("hitch", entry.Transform);
        var yukler = new GameObject(CargoGroup.HolderName, entry.Transform);
        var group = new GameObject("cargo", yukler.Transform);
        // Plain pieces are empty objects with no body or collider, enough for counting, so no deck
        // is needed to hold them.
        if (physical is null)
        {
            for (int i = 0; i < pieces; i++) new GameObject("piece " + i, group.Transform);
            return;
        }
        var deck = new GameObject("deck", entry.Transform) { Layer = GameLayers.Player };
        // Centre at 1.8 plus half of the 0.4 thickness puts the top at 2 m. A 0.6 m piece
        // therefore rests with its centre at 2.3.
        deck.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        deck.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.4f, 6f);
        for (int i = 0; i < physical.Length; i++)
        {
            var piece = new GameObject("piece " + i, group.Transform);
            piece.Transform.LocalPosition = physical[i];
            piece.AddComponent<Rigidbody>().Mass = 40f;
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        }
    }

    /// <summary>Moves the probe into an object's trigger for a few steps and out again.</summary>
    public void Visit(GameObject trigger, int layer = GameLayers.Player)
    {
        // The layer is set before the move, so the trigger meets the probe as the kind of object
        // the test wants. The frames after each move give physics time to report the entry and
        // then the exit.
        var probe = Host.Get("probe");
        probe.Layer = layer;
        probe.Transform.Position = trigger.Transform.Position;
        Host.StepFrames(4);
        probe.Transform.Position = Away;
        Host.StepFrames(4);
    }

    /// <summary>
    /// Writes to the stored profile only and does not reload the level, so a value read during
    /// loading takes effect at the next load.
    /// </summary>
    public void Profile(params (string key, int value)[] ints)
    {
        foreach (var (key, value) in ints) PlayerPrefs.SetInt(key, value);
    }
}
