namespace Gravelpeak.Platform.Physics;
public sealed class Collision { }
