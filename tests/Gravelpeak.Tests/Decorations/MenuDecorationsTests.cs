/*
 * Exercises the decorations inside the assembled main menu, where the scene wires them to their
 * targets, texts and panels. Each test calls Menu for a fresh rig with chosen saved settings,
 * finds components by type or object name, then presses buttons and steps time. Positions are
 * usually read twice, at the start of a movement and after enough time for it to finish. Several
 * tests also end by checking that no callback threw during the run.
 */
using System.Numerics;
using Gravelpeak.Content.MenuScene;
using Gravelpeak.Menu.Decorations;
using Gravelpeak.Menu.Localisation;
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Decorations;

public class MenuDecorationsTests
{
    /// <summary>
    /// The settings are written in a callback handed to the rig, so each test can choose the
    /// language before it touches the menu.
    /// </summary>
    static MainMenuRig Menu(int language = 1) => new(() =>
    {
        Resources.AddAssembly(typeof(ItemContainer).Assembly);
        PlayerPrefs.SetInt(ProfileKeys.dorvox, 1);
        PlayerPrefs.SetInt(ProfileKeys.dil, language);
    });

    [Fact]
    public void Ticker_shows_every_line_from_the_players_language_and_a_switch_restarts_the_line()
    {
        var rig = Menu(language: 1);
        var loader = rig.H.FindComponent<ItemLoader>()!;
        var ticker = loader.ÜSTYAZi!.GetComponent<Haberler>()!;
        var text = ticker.GetComponent<Text>()!;
        Assert.Equal(5, ticker.Haber.Count);
        // The ticker must hold the loader's lines, and the next check rules out both the scene's
        // built-in lines and empty ones, so a failed language lookup cannot pass unnoticed.
        Assert.Equal(loader.Haber, ticker.Haber);
        Assert.DoesNotContain(ticker.Haber, l => MenuScene.TickerLines.Contains(l) || l.Length == 0);
        // the very first line is the table's too
        Assert.Equal(ticker.Haber[0], text.Content);
        Assert.Equal("HABERLER", loader.Üst_yazi!.Content);

        string first = text.Content;
        // Waits for the text itself to change instead of a fixed time, with 40 as the limit; the
        // line that follows must be the second in the list.
        Assert.True(rig.H.StepUntil(() => text.Content != first, 40f));
        Assert.Equal(ticker.Haber[1], text.Content);

        // half-way through a line the player changes the language: the line starts again in the new one
        rig.H.StepSeconds(2f);
        // Makes sure the text has left its start, otherwise the later check that it jumped back
        // would prove nothing.
        Assert.NotEqual(ticker.Baslangic!.Position.X, ticker.Transform.Position.X);
        string turkish = text.Content;
        loader.Tiklandi();
        Assert.NotEqual(turkish, text.Content);
        Assert.Equal(ticker.Haber[1], text.Content);
        Assert.Equal(ticker.Baslangic.Position.X, ticker.Transform.Position.X, 3);
        Assert.Equal(0, rig.H.Runtime.CallbackErrors);
    }

    [Fact]
    public void Mode_and_set_up_panels_drift_in_from_the_side_each_time_they_open()
    {
        var rig = Menu();
        var mode = rig.Menu.DevamEt!;
        // The resting place is read before the panel is opened, because opening it moves it aside.
        var rest = rig.Anchored(mode);
        rig.Press("continue");
        Assert.True(mode.ActiveSelf);
        Assert.True(rig.Anchored(mode).X > rest.X + 400f, "starts beside its place");
        // 1.5 s is enough for the drift to end, and the position must then equal the resting place
        // exactly, with no overshoot left.
        rig.H.StepSeconds(1.5f);
        Assert.Equal(rest, rig.Anchored(mode));

        rig.Press("FREE DRIVING");
        rig.Press("continue");
        var setUp = rig.Menu.DevamEt2!;
        Assert.True(setUp.ActiveSelf);
        // This panel's target is taken from its own MenuDrift, since the drift ends at the
        // position of İnsinde.
        var setUpRest = setUp.GetComponent<MenuDrift>()!.İnsinde!.Position;
        rig.H.StepSeconds(1.5f);
        Assert.Equal(setUpRest, setUp.Transform.Position);

        // back to the title, then forward again
        rig.Press("back");
        Assert.False(mode.ActiveSelf);
        rig.Press("continue");
        Assert.True(mode.ActiveSelf);
        // The panel had already come to rest once, so being far to the right again shows that
        // opening it restarts the drift.
        Assert.True(rig.Anchored(mode).X > rest.X + 400f, "drifts in again after going back");
    }

    [Fact]
    public void Title_band_drops_in_and_the_underline_centres_under_the_title()
    {
        var rig = Menu();
        var band = rig.H.FindComponent<gradientKontrol>()!;
        // The band starts more than 1000 units above its holder and must be exactly at local zero
        // two seconds later.
        Assert.True(band.Transform.LocalPosition.Y > 1000f);
        rig.H.StepSeconds(2f);
        Assert.Equal(Vector3.Zero, band.Transform.LocalPosition);
        // at rest the band covers its holder exactly, below the ticker bar
        var holder = band.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(holder.Transform.Position, band.Transform.Position);
        Assert.Equal(holder.Rect, band.GetComponent<RectTransform>()!.Rect);
        Assert.True(holder.OffsetMax.Y <= -40f);

        var underline = rig.H.Get("title underline");
        var title = rig.H.Get("title");
        Assert.Equal(title.Transform.Position.X, underline.Transform.Position.X, 1);
        var width = underline.GetComponent<RectTransform>()!.Rect.Width;
        // The underline is as wide as the title's text but never more than 1200, compared to the
        // nearest whole unit.
        Assert.Equal(MathF.Min(title.GetComponent<Text>()!.PreferredWidth, 1200f), width, 0);
        // drawn with the title, beneath the panels that open over the title screen
        Assert.True(underline.Transform.GetSiblingIndex() < rig.Menu.Garaj!.Transform.GetSiblingIndex());
        Assert.True(band.Transform.Parent!.GetSiblingIndex() < title.Transform.GetSiblingIndex());
    }

    [Fact]
    public void F9_shows_the_tuning_panel_whose_buttons_set_the_engine_values()
    {
        var rig = Menu();
        // A scripted source replaces the real keyboard, so F9 is down only in the frames chosen
        // here.
        var keys = new ScriptedInputSource();
        Input.SetSource(keys);
        var panel = rig.H.Get("tuning");
        Assert.False(panel.ActiveSelf);
        keys.Press(KeyCode.F9);
        rig.Step();
        // The key is released and a frame stepped so that the second press further down counts as
        // a new one and closes the panel.
        keys.Release(KeyCode.F9);
        rig.Step();
        Assert.True(panel.ActiveSelf);

        rig.H.Get("tuning field 1").GetComponent<InputField>()!.Text = "0.01";
        rig.Press("tuning set 1");
        Assert.Equal(0.01f, Time.FixedDeltaTime);
        // Text that is not a number must leave the engine value alone, so MaximumDeltaTime still
        // reads 0.1.
        rig.H.Get("tuning field 2").GetComponent<InputField>()!.Text = "soon";
        rig.Press("tuning set 2");
        Assert.Equal(0.1f, Time.MaximumDeltaTime);

        keys.Press(KeyCode.F9);
        rig.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Birds_wheel_over_the_hillside_beating_their_wings_now_and_then()
    {
        var rig = Menu();
        var birds = EngineObject.FindObjectsOfType<S1Bird>().ToArray();
        Assert.InRange(birds.Length, 3, 5);
        var wing = birds[0].Transform.Find("model/wing L")!;
        var angles = new List<float>();
        var spots = new List<Vector3>();
        // 2400 frames give the wings time to beat as well as rest, since the check needs angles on
        // both sides of zero.
        for (int f = 0; f < 60 * 40; f++)
        {
            rig.Step();
            // Brings angles above 180 down to the negative side, so 350 counts as -10 and an
            // upstroke and a downstroke can be told apart.
            angles.Add(Rotations.ToEuler(wing.LocalRotation).Z is var z && z > 180f ? z - 360f : z);
            spots.AddRange(birds.Select(b => b.Transform.Position));
        }
        Assert.True(angles.Max() > 30f && angles.Min() < -10f, "the wings beat");
        Assert.All(spots, p => Assert.InRange(p.Y, 2.5f, 6f));
        // Height is left out here: this is the level distance from the scene's origin.
        Assert.All(spots, p => Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 18f));
        Assert.All(birds, b => Assert.NotNull(b.GetComponent<Animator>()));
        Assert.Equal(0, rig.H.Runtime.CallbackErrors);
    }

    [Fact]
    public void Signboard_turns_with_the_circling_camera()
    {
        var rig = Menu();
        var board = rig.H.FindComponent<deneme>()!;
        Assert.Same(rig.Menu.GameObject, board.target);
        var facings = new List<Vector3>();
        for (int i = 0; i < 3; i++)
        {
            rig.H.StepSeconds(5f);
            var toCamera = Vector3.Normalize(rig.Menu.Transform.Position - board.Transform.Position);
            // A dot product above 0.999 means the board points at the camera to within about 2.6
            // degrees.
            Assert.True(Vector3.Dot(board.Transform.Forward, toCamera) > 0.999f);
            facings.Add(board.Transform.Forward);
        }
        // Facings ten seconds apart must differ by more than about 8 degrees. Without this, a
        // still camera and a still board would pass the checks above.
        Assert.True(Vector3.Dot(facings[0], facings[2]) < 0.99f, "the board follows the camera round");
    }

    [Fact]
    public void Garage_tabs_light_up_when_the_garage_has_them()
    {
        var rig = Menu();
        var tabs = rig.Menu.Garaj?.Transform.Find("tabs");
        var row = rig.H.FindComponent<AnaCerceveButtonController>();
        // A garage without a "tabs" object is accepted, but then the controller for the row must
        // be missing as well.
        if (tabs is null) { Assert.Null(row); return; }
        rig.Press("garage");
        rig.Press("tab 2");
        // Compares four flags in order, so tab 2 must be lit and tabs 0, 1 and 3 must not be.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == 2), row!.buttonImages.Select(i => i!.Color == row.enableColor));
    }
}
