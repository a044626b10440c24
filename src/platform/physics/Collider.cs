using Gravelpeak.Platform.Scene;
namespace Gravelpeak.Platform.Physics;
public abstract class Collider : Behaviour { }
