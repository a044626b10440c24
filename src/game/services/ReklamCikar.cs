using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Services;

/// <summary>Shows its advertising panel when it starts.</summary>
public class ReklamCikar : Behaviour
{
    public GameObject? ReklamPanel;

    protected override void Start()
    {
        if (IsAlive(ReklamPanel)) ReklamPanel!.SetActive(true);
    }
}
