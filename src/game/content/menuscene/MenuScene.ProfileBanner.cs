using System.Numerics;
using Gravelpeak.Content.Texts;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using static Gravelpeak.Content.Ui.UiLayout;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>The banner under the title that tells the player when the profile is not saved or was repaired; hidden otherwise.</summary>
    static void BuildProfileBanner(mainMenu1 menu, Transform root)
    {
        var panel = Place(UIFactory.CreatePanel(root, "profile banner", new Color(0.55f, 0.08f, 0.06f, 0.94f), 18), Top, new Vector2(0f, -285f), new Vector2(1380f, 190f));
        var title = Place(UIFactory.CreateText(panel.Transform, "title", "", 40, TextAnchor.MiddleCenter, Color.White), Top, new Vector2(0f, -10f), new Vector2(1320f, 52f));
        var body = Place(UIFactory.CreateText(panel.Transform, "body", "", 27, TextAnchor.UpperCenter, Color.White), Top, new Vector2(0f, -66f), new Vector2(1320f, 116f));
        body.ResizeTextForBestFit = true;
        body.ResizeTextMinSize = 16;
        body.ResizeTextMaxSize = 27;
        panel.GameObject.SetActive(false);

        // on an object that stays active, so it notices a save that fails or succeeds later
        var banner = (menu.xlmmm ?? menu.GameObject).AddComponent<ProfileBanner>();
        banner.Lookup = ExtraTexts.Get;
        (banner.Panel, banner.Backing, banner.Title, banner.Body) = (panel.GameObject, panel, title, body);
    }
}
