namespace Gravelpeak.Level.Effects;

/// <summary>The same shake for the kit's main shaker, with a longer re-arm.</summary>
public class ShakeDemo : shake_demo_2
{
    protected override float RearmDelay => 4f;
}
