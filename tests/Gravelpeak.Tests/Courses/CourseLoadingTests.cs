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

/// <summary>A course loaded the way the loading screen loads it: its plan made on a worker, its objects placed after.</summary>
public class CourseLoadingTests
{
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

    /// <summary>Steps frames until the condition holds; the worker needs wall time, not just frames.</summary>
    static void StepUntil(CourseLevel level, Func<bool> done, Action? eachFrame = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the course did not load");
            eachFrame?.Invoke();
            level.Host.StepFrames(1);
            Thread.Sleep(1);
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(7, 3)]
    public void The_course_from_the_background_load_is_the_course_built_at_once(int course, int other)
    {
        var level = new CourseLevel(careerLevel: 0);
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
        level.Enter(other);
        level.Enter(course);
        var direct = CourseScenes.LastBuilt!;
        Assert.NotSame(prepared.Field, direct.Field);
        Assert.Equal(heights, direct.Field.Heights);
        Assert.Equal(track, direct.Track);
        Assert.Equal(contents, Contents());
        Assert.Equal(0, level.Host.Runtime.CallbackErrors);
    }

    [Fact]
    public void A_restart_builds_the_same_course_again_from_the_kept_plan()
    {
        var level = new CourseLevel(1).Enter(CareerTable.Levels[0].Scene);
        var first = CourseScenes.LastBuilt!;
        var contents = Contents();
        level.Level.ReloadLevel();
        level.Host.StepFrames(2);
        var again = CourseScenes.LastBuilt!;
        Assert.NotSame(first.Level, again.Level);
        Assert.Same(first.Field, again.Field);
        Assert.Equal(contents, Contents());
    }

    [Fact]
    public void The_loading_bar_follows_the_preparation_and_rises_to_full()
    {
        var level = new CourseLevel(1);
        // the window's way: the course is prepared on a worker while the bar moves
        level.Host.Runtime.Scenes.PrepareOnWorker = true;
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.CareerChosen);
        SceneManager.LoadScene(LoadingScene.BuildIndex);
        level.Host.StepFrames(1);
        var bar = level.Host.Get("full").GetComponent<RectTransform>()!;
        var percent = level.Host.Get("percent").GetComponent<Text>()!;
        var seen = new List<float>();
        var shown = new List<string>();
        StepUntil(level, () => SceneManager.GetActiveScene().BuildIndex != LoadingScene.BuildIndex, () =>
        {
            if (bar.IsDestroyed) return;
            seen.Add(bar.SizeDelta.X);
            shown.Add(percent.Content);
        });

        Assert.Equal(CareerTable.Levels[0].Scene, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(100f, seen[^1], 3);
        Assert.Equal("100%", shown[^1]);
        // real steps of the work in between, not a bar that jumps from empty to full
        Assert.Contains(seen, w => w is > 0f and < 100f);
    }
}
