using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Level.End;

/// <summary>Keeps its object on another one's position.</summary>
public class backpoint : Behaviour
{
    public Transform? BackPoint;

    protected override void Update()
    {
        if (BackPoint is not null && !BackPoint.IsDestroyed) Transform.Position = BackPoint.Position;
    }
}
