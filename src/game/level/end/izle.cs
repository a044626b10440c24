using System.Numerics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.End;

/// <summary>The continue offer pops in: it starts ten times its size and shrinks to its own, on real time since the game stands still under it.</summary>
public class izle : Behaviour
{
    protected override void Start() => Transform.LocalScale = new Vector3(10f);

    protected override void Update()
        => Transform.LocalScale = Vectors.MoveTowards(Transform.LocalScale, Vector3.One, 10f * Time.UnscaledDeltaTime);
}
