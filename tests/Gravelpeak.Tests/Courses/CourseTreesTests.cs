using System.Numerics;
using Gravelpeak.Content;
using Gravelpeak.Content.Courses;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Courses;

/// <summary>
/// Trees at every graphics quality: the lowest quality draws less far, so trees must stand close enough to
/// the track to be seen from a chase view with the far and the medium camera distance.
/// </summary>
public class CourseTreesTests
{
    public static TheoryData<int> Courses() => new(Enumerable.Range(CourseScenes.First, CourseScenes.Last - CourseScenes.First + 1));

    static CourseInfo Load(int index, int quality)
    {
        var h = GameHarness.Game();
        QualitySettings.SetQualityLevel(quality);
        h.LoadScene(index);
        h.StepFrames(1);
        return CourseScenes.LastBuilt!;
    }

    /// <summary>Trees (scenery and winch anchors) a camera 12 m behind and 5 m above the track at s sees ahead within reach.</summary>
    static int TreesInView(CourseInfo c, IReadOnlyList<Vector3> trees, float s, float reach)
    {
        var forward = c.Layout.DirectionAt(s);
        var eye = c.Layout.PointAt(s) - forward * 12f + Vector3.UnitY * 5f;
        float cos = MathF.Cos(45f * Mathf.Deg2Rad);
        return trees.Count(t =>
        {
            var d = t - eye;
            float l = d.Length();
            return l < reach && Vector3.Dot(d / l, forward) > cos;
        });
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Every_quality_shows_trees_ahead_all_along_the_track(int index)
    {
        var c = Load(index, 0);
        var trees = c.ScenicTrees.Concat(c.Level.agac!.Children.Select(t => t.Position)).ToList();
        foreach (var quality in Enumerable.Range(0, QualitySettings.Levels.Count))
            foreach (var far in new[] { 100f, 150f })
            {
                float reach = far * QualitySettings.Levels[quality].ViewDistanceScale;
                // by water, gaps and drops the ground falls away and nothing grows
                var seen = new List<(float s, int n)>();
                for (float s = 30f; s < c.Layout.Length - 30f; s += 10f)
                    if (!c.Layout.IsHazard(s, 20f)) seen.Add((s, TreesInView(c, trees, s, reach)));
                Assert.All(seen, q => Assert.True(q.n >= 1, $"quality {quality}, view {reach:0} m: no tree ahead at {q.s:0} m"));
                Assert.True(seen.Count(q => q.n >= 3) >= 0.9f * seen.Count, $"quality {quality}, view {reach:0} m: bare for long stretches");
            }
    }

    [Fact]
    public void The_lowest_quality_plants_the_same_trees_from_fewer_faces()
    {
        static int Vertices() => GameObject.Find("Scenery")!.Transform.Children.Sum(t => t.GetComponent<MeshFilter>()!.Mesh!.Vertices.Length);
        var low = Load(3, 0);
        int lowVertices = Vertices();
        var normal = Load(3, 1);
        Assert.Equal(normal.ScenicTrees, low.ScenicTrees);
        Assert.True(lowVertices < 0.8f * Vertices(), $"{lowVertices} vertices at the lowest quality");
    }
}
