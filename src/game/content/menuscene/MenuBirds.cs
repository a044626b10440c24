using System.Numerics;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.MenuScene;

/// <summary>
/// Birds of prey wheeling in the sky to the left of the title, and a signboard beside the truck that
/// faces the camera; both keep their place in the circling camera's view, clear of the title screen's buttons.
/// </summary>
public static class MenuBirds
{
    /// <summary>Where a bird starts around the flock's spot in the sky and how it swings: degrees a second and metres per axis.</summary>
    public sealed record BirdValues(Vector3 Start, Vector3 Speed, Vector3 Amplitude, float Size);

    // a bird may wander twice its amplitude from where it starts: its swing starts from the offset it has then
    public static readonly BirdValues[] Birds =
    [
        new(new Vector3(-0.5f, 0.3f, 0.4f), new Vector3(13f, 31f, 11f), new Vector3(0.8f, 0.15f, 0.8f), 0.6f),
        new(new Vector3(0.5f, 0f, -0.3f), new Vector3(10f, 23f, 12f), new Vector3(0.8f, 0.1f, 0.8f), 0.55f),
        new(new Vector3(0.1f, 0.5f, 0.6f), new Vector3(15f, 19f, 13f), new Vector3(0.7f, 0.15f, 0.8f), 0.65f),
        new(new Vector3(-0.3f, -0.3f, -0.5f), new Vector3(9f, 27f, 10f), new Vector3(0.8f, 0.1f, 0.8f), 0.5f),
    ];

    /// <summary>
    /// The flock's spot: between the left column of buttons and the title, this far right and up in the view
    /// (fractions from its lower-left corner) and this many metres away, in front of the hills behind.
    /// </summary>
    public static readonly Vector2 FlockInView = new(0.19f, 0.81f);
    public const float FlockDistance = 18f;

    /// <summary>The signboard's foot beside the truck: metres to the camera's right (negative: left), up, and away from it.</summary>
    public static readonly Vector3 SignBeside = new(-5.6f, 0f, -1f);

    static readonly Color Plumage = new(0.11f, 0.09f, 0.08f);
    const float WingSpan = 0.85f;

    /// <summary>A short "NewAnim" pick, then by "AnimNum": 0 a glide, 1 a few wing beats, 2 hard beating; each returns to the pick.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController { Name = "bird" };
        c.AddParameter(S1Bird.AnimParameter);
        c.AddState("Pick", 0.1f, loop: false, tag: S1Bird.PickTag).Pose = (a, _) => Wings(a, 8f);
        (string name, float length, AnimatorPose pose)[] flights =
        [
            ("Glide", 2.6f, (a, p) => Wings(a, 8f + 3f * MathF.Sin(p * MathF.Tau))),
            ("Flap", 1.2f, (a, p) => Wings(a, 10f + 34f * MathF.Sin(p * 3f * MathF.Tau))),
            ("FlapHard", 0.9f, (a, p) => Wings(a, 12f + 42f * MathF.Sin(p * 4f * MathF.Tau))),
        ];
        for (int i = 0; i < flights.Length; i++)
        {
            c.AddState(flights[i].name, flights[i].length, loop: false).Pose = flights[i].pose;
            c.AddTransition(new AnimatorTransition("Pick", flights[i].name) { Parameter = S1Bird.AnimParameter, Threshold = i });
            c.AddTransition(new AnimatorTransition(flights[i].name, "Pick") { HasExitTime = true });
        }
        return c;
    }

    /// <summary>Raises both wings by the angle (degrees above level).</summary>
    static void Wings(Animator animator, float degrees)
    {
        if (animator.Transform.Find("model/wing L") is { } left) left.LocalRotation = Rotations.Euler(0f, 0f, degrees);
        if (animator.Transform.Find("model/wing R") is { } right) right.LocalRotation = Rotations.Euler(0f, 0f, -degrees);
    }

    /// <summary>The birds under a spot in the sky of the given view; with no view they wheel around the world's origin.</summary>
    public static List<S1Bird> Build(Camera? view = null)
    {
        var controller = Controller();
        var material = new Material(Plumage) { Name = "bird" };
        Transform? flock = null;
        if (view is not null)
        {
            var sky = new GameObject("bird flock").AddComponent<SkyAnchor>();
            (sky.View, sky.ViewportPoint, sky.Distance) = (view, FlockInView, FlockDistance);
            sky.Follow();
            flock = sky.Transform;
        }
        var birds = new List<S1Bird>();
        for (int i = 0; i < Birds.Length; i++)
        {
            var v = Birds[i];
            var go = new GameObject($"bird {i}", flock);
            go.Transform.LocalPosition = v.Start;
            go.AddComponent<Animator>().Controller = controller;
            var bird = go.AddComponent<S1Bird>();
            (bird.speedX, bird.speedY, bird.speedZ) = (v.Speed.X, v.Speed.Y, v.Speed.Z);
            (bird.amplitudeX, bird.amplitudeY, bird.amplitudeZ) = (v.Amplitude.X, v.Amplitude.Y, v.Amplitude.Z);
            Model(go.Transform, v.Size, material);
            birds.Add(bird);
        }
        return birds;
    }

    /// <summary>Body, tail and two wings hinged at the shoulders; local +X is the bird's left.</summary>
    static void Model(Transform bird, float size, Material material)
    {
        var model = new GameObject("model", bird);
        model.Transform.LocalScale = new Vector3(size);
        model.AddComponent<FaceTravel>();
        Part(model.Transform, "body", MeshBuilder.Box(new Vector3(0.16f, 0.12f, 0.55f)), Vector3.Zero, material);
        Part(model.Transform, "head", MeshBuilder.Box(new Vector3(0.1f, 0.1f, 0.14f)), new Vector3(0f, 0.03f, 0.32f), material);
        Part(model.Transform, "tail", MeshBuilder.Box(new Vector3(0.22f, 0.02f, 0.2f)), new Vector3(0f, 0f, -0.35f), material);
        foreach (var (name, side) in new[] { ("wing L", 1f), ("wing R", -1f) })
        {
            var hinge = new GameObject(name, model.Transform);
            hinge.Transform.LocalPosition = new Vector3(0.07f * side, 0.03f, 0.04f);
            Part(hinge.Transform, "feathers", MeshBuilder.Box(new Vector3(WingSpan, 0.04f, 0.34f)), new Vector3(WingSpan * 0.5f * side, 0f, 0f), material);
        }
    }

    /// <summary>A post with a board on top; the board keeps facing the given object, and the post keeps its place beside the target in that object's view.</summary>
    public static deneme Signboard(GameObject faces, Transform target)
    {
        var sign = new GameObject("signboard");
        var stand = sign.AddComponent<GroundAnchor>();
        (stand.Viewer, stand.Target, stand.Offset) = (faces.Transform, target, SignBeside);
        stand.Follow();
        var wood = new Material(new Color(0.42f, 0.3f, 0.18f)) { Name = "sign post" };
        Part(sign.Transform, "post", MeshBuilder.Box(new Vector3(0.12f, 2.2f, 0.12f)), new Vector3(0f, 1.1f, 0f), wood);
        var board = new GameObject("board", sign.Transform);
        board.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        Part(board.Transform, "face", MeshBuilder.Box(new Vector3(1.3f, 0.6f, 0.05f)), Vector3.Zero, new Material(new Color(0.95f, 0.68f, 0.16f)) { Name = "sign face" });
        Part(board.Transform, "stripe", MeshBuilder.Box(new Vector3(1.1f, 0.12f, 0.06f)), new Vector3(0f, -0.12f, 0f), new Material(new Color(0.12f, 0.12f, 0.13f)) { Name = "sign stripe" });
        var look = board.AddComponent<deneme>();
        look.target = faces;
        return look;
    }

    static void Part(Transform parent, string name, Mesh mesh, Vector3 at, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.CastShadows = false;
    }
}
