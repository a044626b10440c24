/*
 * Checks how the career map scrolls and how its level buttons look. MapOpen builds a menu with a
 * given number of finished levels and opens the map; Content is the strip that moves and Viewport
 * the window it is seen through. A level is centred when the strip's anchored position is the
 * negative of its button's, and the scroll test compares against that after each way of opening
 * the map or choosing a level.
 */
using System.Globalization;
using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class CareerMapTests
{
    static MainMenuRig MapOpen(int done)
    {
        var rig = new MainMenuRig(() => { PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1); PlayerPrefs.SetInt(ProfileKeys.@lock, done); });
        rig.Press("continue");
        rig.Press("CAREER");
        rig.Press("continue");
        return rig;
    }

    /// <summary>
    /// The strip is taken as the first child of Kariyerr, so the order of children in the menu
    /// matters here.
    /// </summary>
    static RectTransform Content(MainMenuRig rig) => rig.Menu.Kariyerr!.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;

    static RectF Viewport(MainMenuRig rig) => rig.Menu.Kariyerr!.GetComponent<RectTransform>()!.ScreenBounds;

    /// <summary>
    /// Levels count from 1 and buttons from 0. A button is in view when its centre is inside the
    /// window, even if its edge is cut off.
    /// </summary>
    static bool InView(MainMenuRig rig, int level) => Viewport(rig).Contains(MainMenuRig.CentreOf(rig.LevelButton(level - 1)));

    [Fact]
    public void Drag_and_wheel_scroll_the_map_until_it_opens_again_or_a_level_is_chosen()
    {
        var rig = MapOpen(done: 3);
        var content = Content(rig);
        // Three finished levels make level 4, at button 3, the one the map centres on.
        var centred = -rig.Anchored(rig.LevelButton(3));
        Assert.Equal(centred, content.AnchoredPosition);
        Assert.True(InView(rig, 1) && !InView(rig, 30));

        // a drag to the left that starts on a level button moves the map and chooses nothing
        rig.Drag(MainMenuRig.CentreOf(rig.LevelButton(3)), new Vector2(-500f, 0f));
        // the flick coasts to a stop
        rig.H.StepSeconds(6f);
        // The check asks for 300 units from a 500 pixel drag, so it does not hang on the exact
        // coasting distance.
        Assert.True(content.AnchoredPosition.X < centred.X - 300f, $"dragged to {content.AnchoredPosition.X}");
        Assert.Equal(4, PlayerPrefs.GetInt(ProfileKeys.Seviye));

        // the wheel goes on towards the last levels
        for (int i = 0; i < 30 && !InView(rig, 35); i++) rig.Wheel(Viewport(rig).Center, -1f);
        rig.Step(60);
        // Range(30, 6) gives levels 30 to 35, which have to be in view together at the far end.
        Assert.All(Enumerable.Range(30, 6), n => Assert.True(InView(rig, n), $"level {n} in view"));
        var scrolled = content.AnchoredPosition;
        // Thirty frames without input must not move the strip, so nothing pulls it back to the
        // chosen level.
        rig.Step(30);
        Assert.Equal(scrolled, content.AnchoredPosition);

        // back along the road with the wheel; choosing a level centres on it
        for (int i = 0; i < 40 && !InView(rig, 1); i++) rig.Wheel(Viewport(rig).Center, 1f);
        rig.H.StepSeconds(1f);
        // The button is in view but not centred yet; otherwise the equality after the click would
        // prove nothing.
        Assert.NotEqual(-rig.Anchored(rig.LevelButton(1)), content.AnchoredPosition);
        rig.Click(rig.LevelButton(1));
        Assert.Equal(2, PlayerPrefs.GetInt(ProfileKeys.Seviye));
        Assert.Equal(-rig.Anchored(rig.LevelButton(1)), content.AnchoredPosition);

        // scrolled away, closed and opened again: centred on the chosen level
        rig.Wheel(Viewport(rig).Center, -5f);
        Assert.NotEqual(-rig.Anchored(rig.LevelButton(1)), content.AnchoredPosition);
        rig.Press("back");
        rig.Press("continue");
        Assert.True(rig.Menu.Kariyerr!.ActiveSelf);
        Assert.Equal(-rig.Anchored(rig.LevelButton(1)), content.AnchoredPosition);
        rig.Wheel(Viewport(rig).Center, -5f);
        // Called directly while the map is already open, Haritalar has to centre it just as
        // reopening does.
        rig.Menu.Haritalar();
        Assert.Equal(-rig.Anchored(rig.LevelButton(1)), content.AnchoredPosition);
    }

    [Fact]
    public void Every_button_shows_its_number_and_the_next_level_stays_enlarged()
    {
        var rig = MapOpen(done: 5);
        for (int n = 1; n <= 35; n++)
        {
            var number = rig.LevelButton(n - 1).Transform.GetChild(0).GameObject;
            Assert.True(number.ActiveSelf, $"level {n} number");
            Assert.Equal(n.ToString(CultureInfo.InvariantCulture), number.GetComponent<Text>()!.Content);
        }
        // The map is scrolled away first, so the enlarged size cannot depend on the button being
        // centred.
        rig.Wheel(Viewport(rig).Center, -10f);
        rig.Step(30);
        Assert.Equal(Gravelpeak.Menu.mainMenu1.NextLevelButtonSize, rig.LevelButton(5).GetComponent<RectTransform>()!.SizeDelta);
        // A missing marker becomes 0 through the ??, which lies outside the range and fails as
        // well.
        Assert.InRange(rig.MarkerDrop(5) ?? 0f, 59.99f, 60.01f);
    }
}
