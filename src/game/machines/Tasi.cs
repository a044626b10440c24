using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Machines;

/// <summary>A carried load: placed on its spawn point, tied to the vehicle body, its loose parts let go 0.2 s later.</summary>
public class Tasi : Behaviour
{
    public const float ReleaseDelay = 0.2f;

    public Transform? BestPos;
    /// <summary>Parts whose rigid bodies start kinematic.</summary>
    public GameObject[] Rigid = [];
    public Rigidbody? Body;

    protected override void Start()
    {
        if (BestPos is not null) Transform.Position = BestPos.Position;
        if (GetComponent<Rigidbody>() is { } own) own.IsKinematic = false;
        if (GetComponent<ConfigurableJoint>() is { } joint) joint.ConnectedBody = Body;
        Invoke(ReleaseParts, ReleaseDelay);
    }

    void ReleaseParts()
    {
        foreach (var part in Rigid)
            if (part is not null && part.GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = false;
    }
}
