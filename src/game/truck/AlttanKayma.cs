/*
 * Each enable takes the current position as the target and drops the object 150 units; Update then
 * closes part of the remaining gap per frame, so the rise slows near the end.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>Rises into place from 150 below when shown.</summary>
public class AlttanKayma : Behaviour
{
    public System.Numerics.Vector3 Esk;

    protected override void OnEnable()
    {
        Esk = Transform.Position;
        Transform.Position = Esk - new System.Numerics.Vector3(0f, 150f, 0f);
    }

    protected override void Update()
    {
        if (Transform.Position != Esk) Transform.Position = Vectors.Lerp(Transform.Position, Esk, 3f * Time.DeltaTime);
    }
}
