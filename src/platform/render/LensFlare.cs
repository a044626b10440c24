using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>A glow drawn over a light (brake lights, lamps); hidden behind whatever is in front of it.</summary>
public sealed class LensFlare : Behaviour
{
    float _brightness = 1f;

    /// <summary>0 hides the glow; 1 is a glow about a metre wide.</summary>
    public float Brightness
    {
        get => _brightness;
        set
        {
            if (!float.IsFinite(value)) { Log.WarnOnce("flare-nan", "non-finite flare brightness dropped"); return; }
            _brightness = Math.Clamp(value, 0f, 100f);
        }
    }

    public Color Color { get; set; } = new(1f, 0.25f, 0.15f);

    internal override void OnLiveChangedInternal(bool live) => RenderSystem.Track(RenderSystem.Current.Flares, this, live);
}
