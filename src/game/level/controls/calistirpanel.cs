using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Level.Controls;

/// <summary>
/// The engine-start progress bar: grows towards its full size and, once 40 wide, reveals the driving controls
/// and hides the start group three levels above it.
/// </summary>
public sealed class calistirpanel : Behaviour
{
    static readonly Vector2 FullSize = new(42f, 57.2f);
    const float Speed = 40f, RevealWidth = 40f;

    protected override void Update()
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        var size = rt.SizeDelta;
        var to = FullSize - size;
        float step = Speed * Time.DeltaTime, left = to.Length();
        rt.SizeDelta = left <= step || left == 0f ? FullSize : size + to / left * step;
        if (rt.SizeDelta.X < RevealWidth) return;
        Camera.Main?.GetComponent<sahne_ayarlar>()?.Call();
        Transform.Parent?.Parent?.Parent?.GameObject.SetActive(false);
    }
}
