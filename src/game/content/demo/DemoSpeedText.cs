/*
 * Writes the driver's speed into the Text on the same object each frame, without sign or fraction:
 * 8 m/s shows as 28 KM/H.
 */
using System.Globalization;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Content.Demo;

/// <summary>Speed in km/h from the demo driver.</summary>
public sealed class DemoSpeedText : Behaviour
{
    public DemoDriver? Driver;

    protected override void Update()
    {
        if (Driver is not null && GetComponent<Text>() is { } t)
            t.Content = ((int)MathF.Abs(Driver.Speed * 3.6f)).ToString(CultureInfo.InvariantCulture) + " KM/H";
    }
}
