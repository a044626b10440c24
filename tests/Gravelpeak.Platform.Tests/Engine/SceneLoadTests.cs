using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

public class SceneLoadTests
{
    [Fact]
    public void Without_a_worker_the_preparation_is_done_in_the_frame_that_asks_for_the_load()
    {
        object? handed = null;
        int preparedOn = -1;
        var h = new HeadlessHarness(s =>
        {
            s.Register(0, "menu", () => new GameObject("menu-object"));
            s.Register(3, "level", data => handed = data, _ => { preparedOn = Environment.CurrentManagedThreadId; return "terrain"; });
        }).LoadScene(0);

        var op = SceneManager.LoadSceneAsync(3);
        h.StepFrames(2);
        Assert.Equal(Environment.CurrentManagedThreadId, preparedOn);
        Assert.True(op.IsDone);
        Assert.Equal("terrain", handed);
    }

    [Fact]
    public void Background_load_holds_at_0_9_until_activation_is_allowed()
    {
        using var gate = new ManualResetEventSlim();
        object? handed = null;
        var h = new HeadlessHarness(s =>
        {
            s.Register(0, "menu", () => new GameObject("menu-object"));
            s.Register(3, "level", data => { handed = data; new GameObject("level-object"); }, report =>
            {
                report(0.5f);
                gate.Wait(TimeSpan.FromSeconds(10));
                return "terrain";
            });
        }).LoadScene(0);
        h.Runtime.Scenes.PrepareOnWorker = true;

        var op = SceneManager.LoadSceneAsync(3);
        op.AllowSceneActivation = false;
        h.StepFrames(3);
        Assert.InRange(op.Progress, 0f, 0.89f);
        gate.Set();
        // the preparation runs on a worker: give it wall time, not just frames
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (op.Progress < 0.9f && DateTime.UtcNow < deadline) { Thread.Sleep(5); h.StepFrames(1); }
        Assert.Equal(0.9f, op.Progress);
        h.StepFrames(10);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(h.Find("menu-object"));

        op.AllowSceneActivation = true;
        h.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("terrain", handed);
        Assert.Null(h.Find("menu-object"));
        Assert.NotNull(h.Find("level-object"));
        Assert.Equal(3, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void Unknown_scene_is_refused_and_the_current_one_stays()
    {
        var h = new HeadlessHarness(s => s.Register(0, "menu", () => new GameObject("m"))).LoadScene(0);
        Log.ToConsole = false;
        SceneManager.LoadScene(42);
        var op = SceneManager.LoadSceneAsync(43);
        Log.ToConsole = true;
        h.StepFrames(2);
        Assert.True(op.IsDone);
        Assert.NotNull(h.Find("m"));
        Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void After_a_big_unload_finding_by_type_sees_the_kept_objects_and_the_new_scene_only()
    {
        var h = new HeadlessHarness(s =>
        {
            s.Register(0, "big", () => { for (int i = 0; i < 600; i++) Probe.On(new GameObject($"o{i}"), $"o{i}"); });
            s.Register(1, "small", () => Probe.On(new GameObject("new"), "new"));
        }).LoadScene(0);
        var kept = new GameObject("kept");
        Probe.On(kept, "kept");
        EngineObject.DontDestroyOnLoad(kept);
        Assert.Equal(601, EngineObject.FindObjectsOfType<Probe>().Count());

        SceneManager.LoadScene(1);
        h.StepFrames(1);
        Assert.Equal(["kept", "new"], EngineObject.FindObjectsOfType<Probe>().Select(p => p.Id).Order());
        // destroys below the sweep's batch are skipped by the query too
        EngineObject.Destroy(h.Get("new"));
        h.StepFrames(1);
        Assert.Equal(["kept"], EngineObject.FindObjectsOfType<Probe>().Select(p => p.Id));
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_active_objects()
    {
        _ = new HeadlessHarness();
        var a = new GameObject("truck") { Tag = "Player" };
        var b = new GameObject("truck") { Tag = "Player" };
        Assert.Same(a, GameObject.Find("truck"));
        a.SetActive(false);
        Assert.Same(b, GameObject.Find("truck"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
        Assert.Null(GameObject.FindWithTag("nobody"));
    }
}
