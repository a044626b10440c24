using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

public class LifecycleTests
{
    static HeadlessHarness TwoScenes(Action? extraInFirst = null) => new(scenes =>
    {
        scenes.Register(1, "first", () =>
        {
            var keeper = new GameObject("keeper");
            Probe.On(keeper, "keeper");
            EngineObject.DontDestroyOnLoad(keeper);
            var local = new GameObject("local");
            Probe.On(local, "local");
            new GameObject("local-child", local.Transform).AddComponent<Probe>().Id = "child";
            extraInFirst?.Invoke();
        });
        scenes.Register(2, "second", () => Probe.On(new GameObject("fresh"), "fresh"));
    });

    [Fact]
    public void Scene_load_destroys_the_old_scene_keeps_persistent_objects_and_orders_callbacks()
    {
        Probe.Journal.Clear();
        var h = TwoScenes().LoadScene(1);
        Assert.Equal(new[] { "keeper.Awake", "keeper.OnEnable", "local.Awake", "local.OnEnable", "child.Awake", "child.OnEnable" }, Probe.Journal);

        h.StepFrames(1);
        Assert.Equal(new[] { "keeper.Start", "local.Start", "child.Start", "keeper.Update", "local.Update", "child.Update" }, Probe.Journal.Skip(6));

        var keeper = h.Get("keeper").GetComponent<Probe>()!;
        Probe.Journal.Clear();
        SceneManager.LoadScene(2);
        Assert.Empty(Probe.Journal); // takes effect next frame
        h.StepFrames(1);

        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy", "local.OnDisable", "local.OnDestroy",
            "fresh.Awake", "fresh.OnEnable", "fresh.Start", "fresh.Update" }, Probe.Journal);
        Assert.Null(h.Find("local"));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(GameScene.Persistent, keeper.GameObject.Scene);
        int before = keeper.Updates;
        h.StepFrames(3);
        Assert.Equal(before + 3, keeper.Updates);
        Assert.Equal(2, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void Hiding_a_parent_stops_updates_of_its_children_and_showing_again_resumes()
    {
        Probe.Journal.Clear();
        var h = new HeadlessHarness();
        var parent = new GameObject("p");
        var child = Probe.On(new GameObject("c", parent.Transform), "c");
        h.StepFrames(2);
        parent.SetActive(false);
        Assert.Contains("c.OnDisable", Probe.Journal);
        Assert.Null(GameObject.Find("c"));
        int n = child.Updates;
        h.StepFrames(5);
        Assert.Equal(n, child.Updates);
        parent.SetActive(true);
        h.StepFrames(1);
        Assert.Equal(n + 1, child.Updates);
        Assert.Equal(1, Probe.Journal.Count(e => e == "c.Start"));
    }

    [Fact]
    public void Object_created_inactive_wakes_when_first_shown_and_destroy_waits_for_the_end_of_the_frame()
    {
        Probe.Journal.Clear();
        var h = new HeadlessHarness();
        var go = new GameObject("late");
        go.SetActive(false);
        var p = Probe.On(go, "late");
        Assert.Empty(Probe.Journal);
        go.SetActive(true);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Probe.Journal);

        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        h.StepFrames(1);
        Assert.True(go.IsDestroyed);
        Assert.True(p.IsDestroyed);
        Assert.Equal("late.OnDestroy", Probe.Journal[^1]);
    }

    [Fact]
    public void Builder_sets_fields_before_awake_and_a_throwing_callback_does_not_stop_the_frame()
    {
        var h = new HeadlessHarness(s => s.Register(1, "x", () =>
        {
            var f = new GameObject("f").AddComponent<FieldReader>();
            f.Value = 7;
            new GameObject("bad").AddComponent<Thrower>();
        }));
        bool quiet = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            h.LoadScene(1).StepFrames(2);
        }
        finally { Log.ToConsole = quiet; }
        var reader = h.Get("f").GetComponent<FieldReader>()!;
        Assert.Equal(7, reader.SeenInAwake);
        Assert.Equal(2, reader.Updates);
        Assert.True(h.Runtime.CallbackErrors >= 2);
    }

    sealed class FieldReader : Behaviour
    {
        public int Value, SeenInAwake, Updates;
        protected internal override void Awake() => SeenInAwake = Value;
        protected internal override void Update() => Updates++;
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
