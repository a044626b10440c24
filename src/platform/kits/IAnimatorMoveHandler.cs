namespace Gravelpeak.Platform.Kits;

/// <summary>
/// A behaviour on the same object as an <see cref="Animator"/> implements this to be called on every
/// animation update, after the animator has advanced its state and posed the object.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}
