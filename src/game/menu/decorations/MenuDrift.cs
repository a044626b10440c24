using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.Decorations;

/// <summary>A panel that drifts in whenever it is shown: from <see cref="Outside"/> to <see cref="İnsinde"/>.</summary>
public class MenuDrift : Behaviour
{
    /// <summary>How far the panel moves a second, in screen pixels.</summary>
    public const float Speed = 1000f;

    public Transform? İnsinde, Outside;

    protected override void OnEnable()
    {
        if (Outside is not null) Transform.Position = Outside.Position;
    }

    protected override void Update()
    {
        if (İnsinde is not null) Transform.Position = Vectors.MoveTowards(Transform.Position, İnsinde.Position, Speed * Time.DeltaTime);
    }
}
