using System.Numerics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Decorations;

/// <summary>Drops into place: each time it is shown it starts two screen heights up and falls to its local origin.</summary>
public class gradientKontrol : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed;

    protected override void OnEnable() => Transform.LocalPosition += new Vector3(0f, 2f * Screen.Height, 0f);

    protected override void Update()
        => Transform.LocalPosition = Vectors.MoveTowards(Transform.LocalPosition, Vector3.Zero, speed * Time.DeltaTime);
}
