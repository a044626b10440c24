/*
 * Works the suspension overlay as a player would, with mouse positions and typed keys, and checks
 * the result on the wheel bodies and joints. TuningRig supplies two wheels and a data file of its
 * own, and Settings gives a snapshot for showing that nothing changed. Typed values and sliders
 * reach the wheels while frames are stepped, and the overlay's texts are then read back from joint
 * 0, so most checks step a frame first. Saved files are also read with NrbfDecoder, and damaged
 * ones are built from NrbfRecordBytes. The last test uses ControlsRig to try the overlay on a real
 * level.
 */
using System.Formats.Nrbf;
using System.Globalization;
using Gravelpeak.Level;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>The suspension overlay: reads joint 0 back, applies its fields and sliders to every wheel, saves and loads data.dat.</summary>
public class TuningOverlayTests
{
    /// <summary>
    /// The culture is put back even when the test fails, so later tests on the same thread do not
    /// inherit it.
    /// </summary>
    static void InCulture(string name, Action run)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try { run(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// German and Russian write decimals with a comma, so any formatting or parsing that followed
    /// the current culture would break the texts expected below.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    public void Fields_show_joint_0_in_eight_decimals_and_what_is_typed_reaches_every_wheel(string culture) => InCulture(culture, () =>
    {
        using var rig = new TuningRig();
        var m = rig.Menu;
        Assert.Equal("80.00000000", m._textValue[0]);
        Assert.Equal("35000.00000000", m._textValue[3]);
        Assert.Equal("3500.00000000", m._textValue[4]);
        Assert.Equal(float.PositiveInfinity.ToString(CultureInfo.InvariantCulture), m._textValue[5]);
        Assert.Equal(TuningRig.Travel, m._values[0]);

        // Typing at the start puts the digit in front of the text already there: 35000 becomes
        // 935000, 3500 becomes 23500, and a drag of 0 becomes 10.
        rig.TypeAtStart(15f, 182f, "9");
        rig.TypeAtStart(115f, 182f, "2");
        rig.TypeAtStart(215f, 50f, "1");
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(935000f, rig.Joint(i).YDrive.PositionSpring);
            Assert.Equal(23500f, rig.Joint(i).YDrive.PositionDamper);
            Assert.Equal(10f, rig.Body(i).Drag);
        }
        rig.Host.StepFrames(1);
        Assert.Equal("935000.00000000", m._textValue[3]);

        // a text that is not a number the joint takes ends the pass: nothing changes, and joint 0 is read back
        string before = rig.Settings();
        // "x80.00000000" cannot be parsed at all. The minus sign below gives -80, which is a
        // number but no valid mass, and it must be refused in the same way.
        rig.TypeAtStart(15f, 50f, "x");
        Assert.Equal(before, rig.Settings());
        rig.TypeAtStart(15f, 50f, "-");
        Assert.Equal(before, rig.Settings());
        rig.Host.StepFrames(1);
        Assert.Equal("80.00000000", m._textValue[0]);
    });

    [Fact]
    public void Sliders_set_travel_and_target_height_on_every_wheel_and_stay_within_ten()
    {
        using var rig = new TuningRig();
        var d = rig.Devices;
        d.MoveMouse(100f, 148f);
        d.MouseDown();
        rig.Host.StepFrames(1);
        // The first two positions lie far beyond either end, and the value must stay in range
        // while the button is held. The last is three quarters along the 280 wide track that
        // starts at 20, and -10 + 0.75 × 20 gives the 5 expected below.
        foreach (float x in new[] { 2000f, -500f, 15f + 5f + 280f * 0.75f })
        {
            d.MoveMouse(x, 148f);
            rig.Host.StepFrames(1);
            Assert.InRange(rig.Menu._values[1], screenmenu.SliderMin, screenmenu.SliderMax);
        }
        d.MouseUp();
        rig.Host.StepFrames(2);
        Assert.Equal(5f, rig.Menu._values[1], 3);
        for (int i = 0; i < 2; i++) Assert.Equal(5f, rig.Joint(i).TargetPosition.Y, 3);

        d.MoveMouse(2000f, 104f);
        // The press has to land on the slider itself, so the mouse comes back to 300 first. Only
        // the drag goes past the end, which must leave the travel at exactly 10.
        d.MoveMouse(300f, 104f);
        d.MouseDown();
        rig.Host.StepFrames(1);
        d.MoveMouse(2000f, 104f);
        rig.Host.StepFrames(1);
        d.MouseUp();
        rig.Host.StepFrames(1);
        for (int i = 0; i < 2; i++) Assert.Equal(10f, rig.Joint(i).LinearLimit.Limit);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("tr-TR")]
    [InlineData("pl-PL")]
    public void Save_then_load_restores_the_ten_texts_and_both_sliders_in_a_file_the_safe_decoder_reads(string culture) => InCulture(culture, () =>
    {
        using var rig = new TuningRig();
        // These put a digit in front of texts 0, 6 and 9, turning 80 into 180 and two zeros into
        // 20 and 30. The values saved therefore differ from the starting ones.
        rig.TypeAtStart(15f, 50f, "1");
        rig.TypeAtStart(15f, 248f, "2");
        rig.TypeAtStart(150f, 292f, "3");
        rig.PressSlider(1, 250f);
        rig.Save().Host.StepFrames(1);
        // The arrays are copied, because the overlay's own may change in place when the values are
        // altered below.
        string[] texts = [.. rig.Menu._textValue];
        float[] sliders = [.. rig.Menu._values];
        string settings = rig.Settings();
        Assert.Equal("180.00000000", texts[0]);
        Assert.Equal("20.00000000", texts[6]);
        Assert.Equal("30.00000000", texts[9]);
        Assert.True(sliders[1] > 5f);

        using (var file = File.OpenRead(rig.DataFile))
        {
            var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(file));
            // The root must be a class named just Data, without a namespace, in the assembly that
            // holds screenmenu. The same names matter for loading: another class name is among the
            // refusals further down.
            Assert.Equal("Data", root.TypeName.FullName);
            Assert.Equal(typeof(screenmenu).Assembly.GetName().Name, root.TypeName.AssemblyName!.Name);
            Assert.Equal(texts, ((SZArrayRecord<string>)root.GetArrayRecord("_vls")!).GetArray());
            Assert.Equal(sliders, ((SZArrayRecord<float>)root.GetArrayRecord("_flt")!).GetArray());
        }

        // The values are changed after saving, and the two checks below confirm it. Without this
        // the load could do nothing and still pass.
        rig.TypeAtStart(15f, 50f, "9");
        rig.TypeAtStart(15f, 182f, "9");
        rig.PressSlider(1, 40f);
        Assert.NotEqual(sliders, rig.Menu._values);
        Assert.NotEqual(settings, rig.Settings());

        rig.Load().Host.StepFrames(1);
        Assert.Equal(texts, rig.Menu._textValue);
        Assert.Equal(sliders, rig.Menu._values);
        Assert.Equal(settings, rig.Settings());
    });

    [Fact]
    public void A_file_the_standard_formatter_wrote_under_the_games_library_name_loads_into_every_wheel()
    {
        using var rig = new TuningRig();
        // The fixture takes the place of a file saved by the overlay, so reading is tested apart
        // from this code's own writer.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Level", "Fixtures", "formatter-data.dat"), rig.DataFile);
        rig.Load().Host.StepFrames(1);
        for (int i = 0; i < 2; i++)
        {
            var b = rig.Body(i);
            var j = rig.Joint(i);
            // Every value is checked on both wheels, because the overlay shows joint 0 only and
            // would not reveal a second wheel that was missed.
            Assert.Equal((1200f, 0f, 0f), (b.Mass, b.AngularDrag, b.Drag));
            Assert.Equal((35000f, 3500f, float.PositiveInfinity), (j.YDrive.PositionSpring, j.YDrive.PositionDamper, j.YDrive.MaximumForce));
            Assert.Equal((0f, 0f), (j.LinearLimitSpring.Spring, j.LinearLimitSpring.Damper));
            Assert.Equal((0.35f, 0.01f, 0.02f), (j.LinearLimit.Limit, j.LinearLimit.Bounciness, j.LinearLimit.ContactDistance));
            Assert.Equal(-0.125f, j.TargetPosition.Y);
        }
        Assert.Equal("1200.00000000", rig.Menu._textValue[0]);
    }

    /// <summary>
    /// Each entry gets a valid set of texts and sliders and spoils one thing. Keeping t[..9] leaves
    /// nine good texts, so only the tenth is bad; "12,5" fails for its comma, and 10.5 is just past
    /// the limit of 10.
    /// </summary>
    public static TheoryData<string, Func<string?[], float[], NrbfRecordBytes>> Refusals => new()
    {
        { "no file", (_, _) => NrbfRecordBytes.None },
        { "another class", (t, f) => NrbfRecordBytes.Of("Gravelpeak.Level.screenmenu", t, f) },
        { "a text that is not a number", (t, f) => NrbfRecordBytes.Of("Data", [.. t[..9], "12,5"], f) },
        { "a missing text", (t, f) => NrbfRecordBytes.Of("Data", [.. t[..9], null], f) },
        { "a negative mass", (t, f) => NrbfRecordBytes.Of("Data", ["-5", .. t[1..]], f) },
        { "a slider past ten", (t, _) => NrbfRecordBytes.Of("Data", t, [10.5f, 0f]) },
        { "a slider not a number", (t, _) => NrbfRecordBytes.Of("Data", t, [0f, float.NaN]) },
        { "cut short", (t, f) => NrbfRecordBytes.Of("Data", t, f).Cut(40) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Load_refuses_a_file_it_cannot_take_whole_with_a_log_line_and_changes_nothing(string what, Func<string?[], float[], NrbfRecordBytes> make)
    {
        using var rig = new TuningRig();
        // All ten texts and both sliders are acceptable as they stand, so a refusal can only come
        // from what the entry changed.
        string?[] good = ["500", "0.1", "0.2", "1000", "100", "5000", "1", "2", "0.5", "0.01"];
        make(good, [1f, 1f]).WriteTo(rig.DataFile);
        // The snapshot is taken after the file is written but before it is loaded, so it also
        // catches a file that was applied in part.
        string before = rig.Settings();
        var lines = new List<string>();
        void Keep(LogLevel level, string line) { if (level >= LogLevel.Warning) lines.Add(line); }
        // Log.Written is static, so the handler must come off again in the finally block or it
        // would go on collecting lines from later tests.
        Log.Written += Keep;
        try { rig.Load().Host.StepFrames(1); }
        finally { Log.Written -= Keep; }
        Assert.Equal(before, rig.Settings());
        Assert.Contains(lines, l => l.Contains("data.dat"));
        // The refusal has to be handled inside the overlay; an exception that reached the host's
        // callback counter would fail here.
        Assert.True(rig.Host.Runtime.CallbackErrors == 0, what);
    }

    [Fact]
    public void On_a_level_the_settings_panel_shows_the_overlay_over_the_driven_trucks_wheels_and_its_box_keeps_clicks_from_the_controls_under_it()
    {
        var rig = new ControlsRig();
        rig.Level.ayar();
        rig.Host.StepSeconds(2f);
        var menu = rig.Level.Hile!.GetComponent<screenmenu>()!;
        // The overlay must hold the driven truck's own wheels, in the same order, since it reads
        // its texts from the first of them.
        Assert.Equal(rig.Truck.Wheels, menu._joints);
        var wheel = rig.Truck.Wheels[0].GetComponent<Rigidbody>()!;
        Assert.Equal(wheel.Mass.ToString(screenmenu.Format, CultureInfo.InvariantCulture), menu._textValue[0]);

        // the settings button lies under the box: pressing there is the overlay's, the panel stays
        var gear = rig.Host.Get("settings button");
        var centre = ControlsRig.CentreOf(gear);
        // The button's centre is measured from the bottom of the screen and the overlay's box from
        // the top, so y is flipped before the two are compared.
        Assert.True(new RectF(10f, 10f, 300f, 350f).Contains(new System.Numerics.Vector2(centre.X, Screen.Height - centre.Y)));
        rig.PointerDown(gear).PointerUp();
        Assert.True(rig.Level.Hile.ActiveSelf);

        // This is read before typing, because the expected value is built from the old one.
        float before = rig.Truck.Wheels[0].GetComponent<ConfigurableJoint>()!.YDrive.PositionSpring;
        rig.Devices.MoveMouse(16f, 192f);
        rig.Devices.MouseDown();
        rig.Step();
        rig.Devices.MouseUp();
        rig.Step();
        rig.Devices.Type("1");
        rig.Step(2);
        // The expected spring is built the way the overlay gets it, by putting "1" before the
        // formatted text and parsing the whole: 35000 would become 135000. Going through the same
        // format makes an exact comparison possible.
        float spring = float.Parse("1" + before.ToString(screenmenu.Format, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Assert.All(rig.Truck.Wheels, w => Assert.Equal(spring, w.GetComponent<ConfigurableJoint>()!.YDrive.PositionSpring));
        Assert.Equal(0, rig.Host.Runtime.CallbackErrors);
    }
}
