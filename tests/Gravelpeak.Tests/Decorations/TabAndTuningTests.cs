/*
 * Checks two small components on hand-built scene objects: a row of four tab images, and a tuner
 * that reads numbers from the input field on its own object into static physics and time settings.
 * The tab row is made hidden, so a test can set its colours or images before showing it. Those
 * settings outlive a test, so each test makes a fresh DecorationRig before it builds a row or a
 * tuner.
 */
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using static Gravelpeak.Tests.Support.DecorationRig;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Decorations;

public class TabAndTuningTests
{
    static (AnaCerceveButtonController row, Image[] images) TabRow()
    {
        var go = Hidden("tabs", default);
        var images = Enumerable.Range(0, 4).Select(i => new GameObject($"tab {i}", go.Transform).AddComponent<Image>()).ToArray();
        var row = go.AddComponent<AnaCerceveButtonController>();
        // The spread makes a new collection, so a test that empties an entry of the row still
        // holds all four images in its own array.
        row.buttonImages = [.. images];
        return (row, images);
    }

    [Fact]
    public void Shown_tab_row_lights_the_first_tab()
    {
        _ = new DecorationRig();
        var (row, images) = TabRow();
        row.GameObject.SetActive(true);
        // No highlight is asked for here: showing the row is enough to light image 0, and with no
        // colours set the pair is white and black.
        Assert.Equal([Color.White, Color.Black, Color.Black, Color.Black], images.Select(i => i.Color));
    }

    /// <summary>
    /// Ids count from zero, so 2 lights the third image. 4 is one past the last and -1 lies before
    /// the first; both leave the whole row in the disabled colour, including image 0 that showing
    /// the row had lit.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, false, true, false })]
    [InlineData(3, new[] { false, false, false, true })]
    [InlineData(4, new[] { false, false, false, false })]
    [InlineData(-1, new[] { false, false, false, false })]
    public void Highlight_lights_only_the_chosen_tab(int id, bool[] lit)
    {
        _ = new DecorationRig();
        var (row, images) = TabRow();
        row.enableColor = Color.Yellow;
        row.disableColor = Color.Gray;
        row.GameObject.SetActive(true);
        row.HighlightImage(id);
        Assert.Equal(lit.Select(l => l ? Color.Yellow : Color.Gray), images.Select(i => i.Color));
    }

    [Fact]
    public void Highlight_skips_a_missing_image()
    {
        var rig = new DecorationRig();
        var (row, images) = TabRow();
        // Emptied before the row is shown, so an error on showing would be counted as well as one
        // in the call below.
        row.buttonImages[1] = null;
        row.GameObject.SetActive(true);
        row.HighlightImage(1);
        // Image 0 was lit on showing, so black here means the call still dimmed the others
        // although its own target is missing.
        Assert.Equal(Color.Black, images[0].Color);
        Assert.Equal(0, rig.H.Runtime.CallbackErrors);
    }

    static Buttondenemesil Tuner(string text)
    {
        var field = UIFactory.CreateInputField(new GameObject("panel").Transform, "field");
        field.Text = text;
        return field.GameObject.AddComponent<Buttondenemesil>();
    }

    /// <summary>
    /// Spaces around the number are accepted, a fraction is refused rather than rounded, and 64
    /// passes where 65 does not. A refused text leaves the 6 that the test sets first.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 64 ", 64)]
    [InlineData("abc", 6)]
    [InlineData("", 6)]
    [InlineData("2.5", 6)]
    [InlineData("0", 6)]
    [InlineData("-3", 6)]
    [InlineData("65", 6)]
    public void Solver_iterations_take_a_whole_number_in_range(string text, int expected)
    {
        _ = new DecorationRig();
        Physics.DefaultSolverIterations = 6;
        Tuner(text).deneme();
        Assert.Equal(expected, Physics.DefaultSolverIterations);
    }

    /// <summary>
    /// NaN and Infinity can parse as floats, so they need a range check as well as a parse. A
    /// decimal comma is refused, not read as 1 or 0.01. The maximum step stays at 0.1 in each row.
    /// </summary>
    [Theory]
    [InlineData("0.01", 0.01f, 0.1f)]
    [InlineData("0.002", 0.002f, 0.1f)]
    [InlineData("abc", 0.02f, 0.1f)]
    [InlineData("0", 0.02f, 0.1f)]
    [InlineData("-0.02", 0.02f, 0.1f)]
    [InlineData("NaN", 0.02f, 0.1f)]
    [InlineData("Infinity", 0.02f, 0.1f)]
    [InlineData("0,01", 0.02f, 0.1f)]
    public void Fixed_step_takes_a_decimal_in_range(string text, float fixedStep, float maxStep)
    {
        _ = new DecorationRig();
        Tuner(text).deneme1();
        Assert.Equal(fixedStep, Time.FixedDeltaTime);
        Assert.Equal(maxStep, Time.MaximumDeltaTime);
    }

    /// <summary>
    /// The upper end is inclusive: 1 is taken and 1.5 leaves the old 0.1. The fixed step must not
    /// move with it.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("1", 1f)]
    [InlineData("abc", 0.1f)]
    [InlineData("0", 0.1f)]
    [InlineData("1.5", 0.1f)]
    public void Maximum_frame_step_takes_a_decimal_in_range(string text, float expected)
    {
        _ = new DecorationRig();
        Tuner(text).deneme2();
        Assert.Equal(expected, Time.MaximumDeltaTime);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void Refused_input_says_so_in_the_log()
    {
        _ = new DecorationRig();
        var lines = new List<string>();
        void Note(LogLevel level, string line) { if (level == LogLevel.Warning) lines.Add(line); }
        // The event is static, so the handler comes off in a finally block; otherwise a throwing
        // call would leave it listening during later tests.
        Log.Written += Note;
        try { Tuner("abc").deneme1(); }
        finally { Log.Written -= Note; }
        Assert.Contains(lines, l => l.Contains("abc"));
    }
}
