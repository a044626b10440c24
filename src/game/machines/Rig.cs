using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Machines;

/// <summary>Marks a vehicle's rig; carries no behaviour.</summary>
public class Rig : Behaviour
{
}
