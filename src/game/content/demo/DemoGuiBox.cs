using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.Demo;

/// <summary>An immediate-mode box with the distance driven, as a tuning overlay would draw it.</summary>
public sealed class DemoGuiBox : Behaviour
{
    public DemoDriver? Driver;

    protected override void OnGUI()
    {
        var r = new RectF(Screen.Width - 280f, 20f, 260f, 90f);
        Gui.Box(r, "demo");
        Gui.Label(new RectF(r.X + 12f, r.Y + 26f, 236f, 24f), $"driven {Driver?.Distance ?? 0f:0} m");
        Gui.Label(new RectF(r.X + 12f, r.Y + 52f, 236f, 24f), $"frame {Time.FrameCount}");
    }
}
