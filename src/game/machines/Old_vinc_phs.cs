using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Machines;

/// <summary>An older crane's parts, declared and never moved.</summary>
public class Old_vinc_phs : Behaviour
{
    public Transform? Y_dön;
    public Transform? X_dön;
    public Transform? Z_ileri;
}
