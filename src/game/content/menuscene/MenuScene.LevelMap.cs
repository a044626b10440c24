using System.Globalization;
using System.Numerics;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;
using static Gravelpeak.Content.Ui.UiLayout;
using static Gravelpeak.Content.Ui.UiPalette;

namespace Gravelpeak.Content.MenuScene;

public static partial class MenuScene
{
    /// <summary>One button per career level.</summary>
    public static int LevelButtonCount => Level.CareerTable.Levels.Length;
    const float MapStep = 150f;
    static readonly Vector2 LevelButtonSize = new(100f, 100f);
    // opaque: the map is drawn over the mode panel, which stays open under it
    static readonly Color MapGround = new(0.2f, 0.24f, 0.17f);
    // opaque: the open look's dark number must not show through beside the pale one
    static readonly Color LockedCover = new(0.28f, 0.22f, 0.13f);

    /// <summary>
    /// The career map: a road of level buttons winding left to right across a wide content strip (child 0),
    /// centred on the chosen level when it opens; dragged or wheeled in between. Each button's children: 0 its number, 1 the dark
    /// cover with the number in pale, which takes the clicks of a locked level, 2 the padlock, 3 the "locked" tag; 1 to 3 are the locked look.
    /// </summary>
    static void BuildLevelMap(mainMenu1 menu, Transform root)
    {
        var map = Place(UIFactory.CreatePanel(root, "Kariyerr", MapGround, 28), Center, new Vector2(0f, -10f), new Vector2(1640f, 700f));
        map.GameObject.AddComponent<RectMask2D>();
        float width = (LevelButtonCount + 10) * MapStep;
        var content = new GameObject("Content", map.Transform).AddComponent<RectTransform>();
        content.Set(Center, Center, Center, Vector2.Zero, new Vector2(width, 640f));

        for (int n = 1; n <= LevelButtonCount; n++)
        {
            var at = new Vector2((n - LevelButtonCount / 2f - 0.5f) * MapStep, MathF.Sin(n * 0.9f) * 150f + 20f);
            // the road between one level and the next
            if (n > 1)
            {
                var prev = new Vector2((n - 1 - LevelButtonCount / 2f - 0.5f) * MapStep, MathF.Sin((n - 1) * 0.9f) * 150f + 20f);
                var road = Place(UIFactory.CreateImage(content.Transform, "road " + n, null, new Color(0.55f, 0.47f, 0.36f)), Center, (at + prev) * 0.5f, new Vector2(Vector2.Distance(at, prev), 18f));
                road.Transform.LocalEulerAngles = new Vector3(0f, 0f, Wrap(MathF.Atan2(at.Y - prev.Y, at.X - prev.X) * 180f / MathF.PI));
                road.RaycastTarget = false;
            }
            menu.level_button.Add(LevelButton(menu, content.Transform, n, at));
        }
        // buttons above the road pieces: moved to the end in build order
        foreach (var b in menu.level_button) b.Transform.SetAsLastSibling();

        var marker = Place(UIFactory.CreateImage(content.Transform, "secili_alti", SpriteLibrary.Icon(IconKind.ArrowUp), Amber), Center, Vector2.Zero, new Vector2(70f, 70f));
        marker.RaycastTarget = false;
        menu.secili_alti = marker.GameObject;
        // a round badge, so the next level's number reads on it
        menu.secili = SpriteLibrary.Circle;

        var scroll = map.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = map.RectTransform;
        scroll.Content = content;
        scroll.Vertical = false;
        // one level along per wheel notch
        scroll.ScrollSensitivity = MapStep;
        Place(UIFactory.CreateText(map.Transform, "title", "MY MAP", 40, TextAnchor.MiddleLeft, Color.White), TopLeft, new Vector2(40f, -20f), new Vector2(600f, 60f)).RaycastTarget = false;
        CloseButton(map.Transform, menu.Backk);
        map.GameObject.SetActive(false);
        menu.Kariyerr = map.GameObject;
    }

    static GameObject LevelButton(mainMenu1 menu, Transform content, int n, Vector2 at)
    {
        var b = Place(UIFactory.CreateButton(content, "level " + n, "", null, Amber), Center, at, LevelButtonSize);
        int level = n;
        b.OnClick.AddListener(() => menu.level_yukleme(level));
        // simple, aspect kept: the next level's picture replaces the panel and must not be sliced
        var face = b.GetComponent<Image>()!;
        face.Type = ImageType.Simple;
        face.PreserveAspect = true;
        var t = b.Transform;
        Fill(UIFactory.CreateText(t, "number", n.ToString(CultureInfo.InvariantCulture), 46, TextAnchor.MiddleCenter, new Color(0.12f, 0.12f, 0.14f))).RaycastTarget = false;
        var cover = Fill(UIFactory.CreateImage(t, "cover", SpriteLibrary.RoundedPanel(16), LockedCover));
        cover.Type = ImageType.Sliced;
        cover.GameObject.AddComponent<LockedLevelCover>();
        // a locked level still says which it is: its number on the cover, the padlock in a corner
        Place(UIFactory.CreateText(cover.Transform, "number", n.ToString(CultureInfo.InvariantCulture), 40, TextAnchor.MiddleCenter, Pale), Center, new Vector2(0f, 10f), new Vector2(96f, 60f)).RaycastTarget = false;
        Place(UIFactory.CreateImage(t, "padlock", SpriteLibrary.Icon(IconKind.Lock), Amber), TopRight, new Vector2(10f, 10f), new Vector2(36f, 36f)).RaycastTarget = false;
        Place(UIFactory.CreateText(t, "locked", "LOCKED", 16, TextAnchor.MiddleCenter, Pale), Bottom, new Vector2(0f, 4f), new Vector2(96f, 22f)).RaycastTarget = false;
        return b.GameObject;
    }

    static float Wrap(float degrees) => (degrees % 360f + 360f) % 360f;
}
