using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Trucks;

/// <summary>The tailgate swings up and out as the tipper body rises, so what the body holds can slide out under it.</summary>
public sealed class TipperGate : Behaviour
{
    /// <summary>Degrees the gate opens for every degree the body has risen, and the most it opens.</summary>
    public const float Follow = 2.6f, MostOpen = 130f;

    public Transform? Body;
    float _open;

    protected override void Update()
    {
        if (Body is null) return;
        float risen = TipperBody.RestAngle - Body.LocalEulerAngles.X;
        float open = Mathf.Clamp(risen * Follow, 0f, MostOpen);
        // only a real change moves the gate: every pose written re-places the chassis' shapes
        if (MathF.Abs(open - _open) < 0.05f) return;
        _open = open;
        Transform.LocalRotation = Rotations.Euler(open, 0f, 0f);
    }
}
