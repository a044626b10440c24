/*
 * Runs a harness with two scenes: scene 0 is built whole, scene 3 by the iterator LevelSteps,
 * which yields between objects. Start registers both, loads scene 0 and sets the step budget; the
 * tests then ask SceneManager for scene 3 and advance frames to look at the state between steps.
 * LevelSteps writes what it could find into a Seen object shared with the test, while Probe and
 * Ticker count the callbacks of the new and the old scene. The checks cover hiding the half-built
 * scene, the switch, object order, physics, dropping a build and progress.
 */
using System.Numerics;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

/// <summary>A scene built a step a frame while the one before it runs on, then switched to in one go.</summary>
public class SteppedSceneTests
{
    /// <summary>
    /// Sits on the ground of the stepped scene, so its counts show when that scene wakes: no Awake
    /// during the build, one at the switch.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public int Awakes, Starts;
        protected internal override void Awake() => Awakes++;
        protected internal override void Start() => Starts++;
    }

    /// <summary>
    /// Sits on the menu object. Its count stands still while the old scene is held and rises while
    /// that scene runs on.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>What the steps of the level saw while they ran.</summary>
    sealed class Seen
    {
        public GameObject? MenuFromStep;
        /// <summary>
        /// Starts at -1, which is neither of the registered scenes, so a step that never ran cannot
        /// pass for a right answer.
        /// </summary>
        public int ActiveSceneInStep = -1;
    }

    /// <summary>
    /// A budget of 0 spreads the build over several frames, which the tests that look between steps
    /// depend on; null is the case the order test compares with it.
    /// </summary>
    static HeadlessHarness Start(Seen seen, double? budget = 0)
    {
        var h = new HeadlessHarness(s =>
        {
            s.Register(0, "menu", () => new GameObject("menu-object").AddComponent<Ticker>());
            s.RegisterInSteps(3, "level", _ => LevelSteps(seen));
        }).LoadScene(0);
        // Set before any test asks for scene 3, so the budget holds for the whole of that build.
        h.Runtime.Scenes.StepBudgetMilliseconds = budget;
        return h;
    }

    /// <summary>
    /// Yields 0.5 after the ground and 1 after the last object. The background test needs the
    /// middle value to see progress between 0 and 0.9.
    /// </summary>
    static IEnumerable<float> LevelSteps(Seen seen)
    {
        var ground = new GameObject("ground");
        // The box is 1 high around the origin, so its top lies at y = 0.5 and a ball at y = 0.2
        // starts inside it.
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        ground.AddComponent<Probe>();
        yield return 0.5f;
        // Asked in the second step, while the menu scene is still the one on show outside the
        // build.
        seen.MenuFromStep = GameObject.Find("menu-object");
        seen.ActiveSceneInStep = SceneManager.GetActiveScene().BuildIndex;
        new GameObject("level-object");
        yield return 1f;
    }

    /// <summary>
    /// The ray starts at y = 5 and meets the ground's top after 4.5 units, well within its 20. The
    /// name check keeps a hit on another collider from counting.
    /// </summary>
    static bool HitsGround() => Platform.Physics.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 20f) && hit.Collider.Name == "ground";

    [Fact]
    public void The_scene_stays_asleep_and_unseen_until_its_last_step_then_replaces_the_one_on_show()
    {
        var seen = new Seen();
        var h = Start(seen);
        SceneManager.LoadScene(3);
        h.StepFrames(1);

        // The harness lookup reaches the sleeping ground that GameObject.Find hides, so the test
        // can hold its probe before the switch.
        var probe = h.Get("ground").GetComponent<Probe>()!;
        var ticker = h.Get("menu-object").GetComponent<Ticker>()!;
        int updates = ticker.Updates;
        float time = Time.TimeSinceStart;
        int frames = 1;
        while (h.Runtime.Scenes.BuildingInSteps)
        {
            // asked for with LoadScene: to the game the load takes effect at once, so nothing of it runs meanwhile
            Assert.Equal(updates, ticker.Updates);
            Assert.Equal(time, Time.TimeSinceStart);
            Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);
            Assert.NotNull(GameObject.Find("menu-object"));
            Assert.Null(GameObject.Find("ground"));
            Assert.Null(EngineObject.FindObjectOfType<Probe>(includeInactive: true));
            Assert.Equal(0, probe.Awakes);
            // its static collider may already be in the world, but nothing meets it yet
            Assert.False(HitsGround());
            // Bounds the loop, so a build that never finishes fails the test instead of hanging
            // it.
            Assert.True(++frames < 200, "the steps never ended");
            h.StepFrames(1);
        }
        // Had the build ended in the first frame, the loop would have been skipped and its checks
        // passed over without a word.
        Assert.True(frames > 2, "one step a frame: the scene took more than one frame");

        Assert.Equal(3, SceneManager.GetActiveScene().BuildIndex);
        Assert.Null(h.Find("menu-object"));
        Assert.NotNull(GameObject.Find("level-object"));
        Assert.Equal(1, probe.Awakes);
        Assert.True(HitsGround());
        // Awake has run by the switch, but Start may need a further frame.
        h.StepFrames(1);
        Assert.Equal(1, probe.Starts);
        // inside a step, as in a whole build, only the scene being built and the kept objects are found
        Assert.Null(seen.MenuFromStep);
        Assert.Equal(3, seen.ActiveSceneInStep);
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(null)]
    public void Built_in_steps_or_in_one_go_the_scene_has_the_same_objects_in_the_same_order(double? budget)
    {
        var h = Start(new Seen(), budget);
        SceneManager.LoadScene(3);
        // Enough frames for the two-step build to finish, so both budgets are compared after the
        // switch.
        h.StepFrames(30);
        var roots = h.Runtime.RootObjects(SceneManager.GetActiveScene()).Select(o => o.Name);
        Assert.Equal(["ground", "level-object"], roots);
    }

    [Fact]
    public void A_body_kept_across_the_switch_passes_through_the_colliders_of_the_scene_still_being_built()
    {
        var h = Start(new Seen());
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0f, 0.2f, 0f);
        ball.AddComponent<SphereCollider>();
        // Without gravity only a contact can move the ball, so a change of height means that it
        // met the ground.
        ball.AddComponent<Rigidbody>().UseGravity = false;
        EngineObject.DontDestroyOnLoad(ball);
        h.StepFrames(2);

        // Counted once the ball is in the world, so a later rise comes from the scene being built.
        int bodies = PhysicsWorld.Current.BodyCount;
        // behind a loading screen the scene on show runs on, physics and all, while the next is made
        var op = SceneManager.LoadSceneAsync(3);
        // Holds the finished build back from the switch, which leaves progress at 0.9 and the
        // ground in the world but not live.
        op.AllowSceneActivation = false;
        for (int i = 0; i < 30; i++)
        {
            h.StepFrames(1);
            Assert.Equal(0.2f, ball.Transform.Position.Y, 4);
        }
        Assert.Equal(0.9f, op.Progress);
        Assert.True(PhysicsWorld.Current.BodyCount > bodies, "the ground's body was made before the switch");
        op.AllowSceneActivation = true;
        // once the ground is live it pushes the ball out of itself
        h.StepFrames(30);
        Assert.True(ball.Transform.Position.Y > 0.5f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void A_load_asked_for_during_the_steps_drops_the_half_built_scene()
    {
        var h = Start(new Seen());
        SceneManager.LoadScene(3);
        h.StepFrames(1);
        // Proves that the first step has run, so there is a half-built scene to drop.
        Assert.NotNull(h.Find("ground"));
        SceneManager.LoadScene(0);
        h.StepFrames(5);

        Assert.False(h.Runtime.Scenes.BuildingInSteps);
        Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);
        Assert.Null(h.Find("ground"));
        Assert.Null(h.Find("level-object"));
        Assert.False(HitsGround());
        Assert.NotNull(GameObject.Find("menu-object"));
    }

    [Fact]
    public void A_background_load_in_steps_reports_progress_forwards_and_switches_at_activation()
    {
        var h = Start(new Seen());
        var ticker = h.Get("menu-object").GetComponent<Ticker>()!;
        var op = SceneManager.LoadSceneAsync(3);
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 20; i++) { h.StepFrames(1); seen.Add(op.Progress); }
        // Sorting leaves the list unchanged only if progress never went backwards; equal
        // neighbours are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(0.9f, seen[^1]);
        Assert.Contains(seen, p => p is > 0f and < 0.9f);
        Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);
        // a loading screen goes on running while the scene behind it is made
        Assert.InRange(ticker.Updates, 19, 21);

        op.AllowSceneActivation = true;
        h.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(3, SceneManager.GetActiveScene().BuildIndex);
        Assert.NotNull(GameObject.Find("ground"));
    }
}
