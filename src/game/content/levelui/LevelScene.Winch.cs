using System.Numerics;
using Gravelpeak.Level;
using Gravelpeak.Machines;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;
using Gravelpeak.Platform.UI.Sprites;

namespace Gravelpeak.Content.LevelUi;

public static partial class LevelScene
{
    /// <summary>The winch's controls: the pull slider and the release button above the pedals on the right, and an attach icon per tree.</summary>
    internal static class WinchLayout
    {
        public static readonly Place Pull = new(new Vector2(1f, 0f), new(-160f, 650f), new(110f, 380f));
        public static readonly Place Release = new(new Vector2(1f, 0f), new(-340f, 520f), new(130f, 110f));
        public static readonly Vector2 IconSize = new(110f, 110f);
        public const float PullHandle = 0.22f;
    }

    static readonly Color WinchColour = new(0.98f, 0.66f, 0.12f, 0.95f);

    /// <summary>The shared slider and release button, then one attach icon per anchor tree under "WinchIcons"; all hidden until a tree shows them.</summary>
    static void BuildWinch(sahne_ayarlar level, Canvas canvas)
    {
        if (level.agac is { } trees) BuildWinch(trees, canvas);
    }

    /// <summary>The winch's controls for the trees under <paramref name="trees"/>, on <paramref name="canvas"/>.</summary>
    internal static void BuildWinch(Transform trees, Canvas canvas)
    {
        var root = canvas.Transform;
        var icons = new GameObject("WinchIcons", root);
        icons.AddComponent<RectTransform>().Stretch();

        var pull = UIFactory.CreateScrollbar(root, "Scrool", SliderDirection.BottomToTop, WinchLayout.Pull.Size);
        Placed(pull.GameObject, WinchLayout.Pull);
        pull.Size = WinchLayout.PullHandle;
        Icon(pull.Transform, IconKind.Hook, WinchColour, new Vector2(0.5f, 1f), new Vector2(0f, 50f), new Vector2(56f, 56f));
        pull.GameObject.SetActive(false);

        var release = UIFactory.CreateButton(root, "halatkapa", icon: SpriteLibrary.Icon(IconKind.Close), color: KeyColour, size: WinchLayout.Release.Size);
        Placed(release.GameObject, WinchLayout.Release);
        release.GameObject.SetActive(false);

        for (int i = 0; i < trees.ChildCount; i++)
        {
            if (trees.GetChild(i).GetComponent<Agac_SON>() is not { } tree) continue;
            var target = UIFactory.CreateButton(icons.Transform, "Target " + trees.GetChild(i).Name, icon: SpriteLibrary.Icon(IconKind.Hook), color: WinchColour, size: WinchLayout.IconSize);
            target.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, WinchLayout.IconSize);
            target.OnClick.AddListener(tree.Click);
            target.GameObject.SetActive(false);
            release.OnClick.AddListener(tree.Halat_Kapat);
            (tree.Target, tree.Scrool, tree.halatkapa) = (target, pull, release);
        }
    }
}
