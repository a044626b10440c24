using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.LoadingScreen;
using Gravelpeak.Level;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Courses;

/// <summary>
/// A course loaded the way the loading screen loads it: its plan made on a worker, its objects placed after,
/// in one go or (as in the window) a few parts a frame while the screen before it runs on.
/// </summary>
public class CourseLoadingTests
{
    /// <summary>A frame's time for the parts of a build in steps: small, so the parts spread over several frames.</summary>
    const double StepBudget = 1;

    /// <summary>What a course shows and holds: its objects by name and place, and each mesh's size and first vertex.</summary>
    static List<string> Contents()
    {
        var scene = SceneManager.GetActiveScene();
        return Runtime.Current.AllObjects
            // the panels lay themselves out per frame and the camera follows the truck: the course is the rest
            .Where(o => o.Scene == scene && o.Transform.Root.Name != "Main Camera" && o.GetComponent<RectTransform>() is null)
            .Select(o => (t: o.Transform, mesh: o.GetComponent<MeshFilter>()?.Mesh))
            .Select(x => $"{x.t.Name} {Round(x.t.Position)} {x.mesh?.VertexCount} {Round(x.mesh?.Vertices.FirstOrDefault() ?? default)}")
            .Order(StringComparer.Ordinal).ToList();
    }

    static string Round(Vector3 v) => $"{v.X:F3},{v.Y:F3},{v.Z:F3}";

    /// <summary>Steps frames until the condition holds, looking at what each frame left; the worker needs wall time, not just frames.</summary>
    static void StepUntil(CourseLevel level, Func<bool> done, Action? eachFrame = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the course did not load");
            level.Host.StepFrames(1);
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(7, 3, false)]
    [InlineData(1, 2, true)]
    [InlineData(5, 3, true)]
    public void The_course_from_the_background_load_is_the_course_built_at_once(int course, int other, bool inSteps)
    {
        var level = new CourseLevel(careerLevel: 0);
        if (inSteps) level.Host.Runtime.Scenes.StepBudgetMilliseconds = StepBudget;
        PlayerPrefs.SetInt(ProfileKeys.Sahne, course);
        var op = SceneManager.LoadSceneAsync(course);
        StepUntil(level, () => op.IsDone);
        var prepared = CourseScenes.LastBuilt!;
        var heights = prepared.Field.Heights.ToArray();
        var track = prepared.Track.ToArray();
        var contents = Contents();
        Assert.Contains(contents, c => c.StartsWith("terrain ", StringComparison.Ordinal));
        Assert.Contains(contents, c => c.StartsWith("scenery ", StringComparison.Ordinal));

        // another course in between, so nothing of the first is kept for the second build
        level.Host.Runtime.Scenes.StepBudgetMilliseconds = null;
        level.Enter(other);
        level.Enter(course);
        var direct = CourseScenes.LastBuilt!;
        Assert.NotSame(prepared.Field, direct.Field);
        Assert.Equal(heights, direct.Field.Heights);
        Assert.Equal(track, direct.Track);
        Assert.Equal(contents, Contents());
        Assert.Equal(0, level.Host.Runtime.CallbackErrors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_builds_the_same_course_again_from_the_kept_plan(bool inSteps)
    {
        var level = new CourseLevel(1).Enter(CareerTable.Levels[0].Scene);
        var first = CourseScenes.LastBuilt!;
        var contents = Contents();
        var scenes = level.Host.Runtime.Scenes;
        if (inSteps) scenes.StepBudgetMilliseconds = StepBudget;
        var shown = SceneManager.GetActiveScene();
        level.Level.ReloadLevel();
        level.Host.StepFrames(1);
        int frames = 1;
        while (SceneManager.GetActiveScene() == shown && frames < 600)
        {
            // the level on show stays, still, until the new one is made
            Assert.True(inSteps && scenes.HoldsGameCode);
            Assert.Same(first.Level, EngineObject.FindObjectOfType<sahne_ayarlar>());
            level.Host.StepFrames(1);
            frames++;
        }
        Assert.Equal(inSteps, frames > 2);
        level.Host.StepFrames(1);
        var again = CourseScenes.LastBuilt!;
        Assert.NotSame(first.Level, again.Level);
        Assert.Same(again.Level, EngineObject.FindObjectOfType<sahne_ayarlar>());
        Assert.True(first.Level.IsDestroyed);
        Assert.Same(first.Field, again.Field);
        Assert.Equal(contents, Contents());

        // the restarted truck stands on the new course's ground
        level.Host.StepSeconds(2f);
        var truck = level.Truck.Transform.Position;
        Assert.InRange(truck.Y, again.Field.HeightAt(truck.X, truck.Z) - 0.5f, again.Field.HeightAt(truck.X, truck.Z) + 3f);
        Assert.Equal(0, level.Host.Runtime.CallbackErrors);
    }

    /// <summary>The bar and the percentage as each frame draws them (a course built in steps replaces the screen right after its last frame is drawn).</summary>
    sealed class BarWatch : Behaviour
    {
        public Text? Percent;
        public readonly List<float> Seen = new();
        public readonly List<string> Shown = new();

        protected internal override void LateUpdate()
        {
            Seen.Add(GetComponent<RectTransform>()!.SizeDelta.X);
            Shown.Add(Percent!.Content);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_bar_follows_the_preparation_and_rises_to_full(bool inSteps)
    {
        var level = new CourseLevel(1);
        // the window's way: the course is prepared on a worker while the bar moves
        level.Host.Runtime.Scenes.PrepareOnWorker = true;
        if (inSteps) level.Host.Runtime.Scenes.StepBudgetMilliseconds = StepBudget;
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.CareerChosen);
        SceneManager.LoadScene(LoadingScene.BuildIndex);
        level.Host.StepFrames(1);
        var watch = level.Host.Get("full").AddComponent<BarWatch>();
        watch.Percent = level.Host.Get("percent").GetComponent<Text>()!;
        StepUntil(level, () => SceneManager.GetActiveScene().BuildIndex != LoadingScene.BuildIndex);
        var (seen, shown) = (watch.Seen, watch.Shown);

        Assert.Equal(CareerTable.Levels[0].Scene, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(100f, seen[^1], 3);
        Assert.Equal("100%", shown[^1]);
        // real steps of the work in between, not a bar that jumps from empty to full
        Assert.Contains(seen, w => w is > 0f and < 100f);
    }
}
