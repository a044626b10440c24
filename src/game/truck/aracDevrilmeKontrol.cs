using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

/// <summary>
/// Rollover and stuck-in-the-air detector on the object whose children are the wheels and one last
/// uncounted child: half the wheels or more off the ground for over 6 s ends the run.
/// </summary>
public class aracDevrilmeKontrol : Behaviour
{
    public bool once = true;
    public int sayi;
    public float time;

    protected override void Update()
    {
        int n = Transform.ChildCount;
        sayi = 0;
        for (int i = 0; i < n - 1; i++)
            if (Transform.GetChild(i).GetComponent<IsGround>() is { Ground: false }) sayi++;
        if (sayi >= n / 2) time += Time.DeltaTime;
        else time = 0f;
        if (once && time > 6f)
        {
            Camera.Main?.GetComponent<ITruckUpsetListener>()?.OnTruckUpset();
            time = 0f;
            once = false;
        }
    }

    protected override void OnDisable()
    {
        once = true;
        time = 0f;
    }
}
