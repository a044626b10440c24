/*
 * Maps the driver's forward speed to one load figure each update and sets three audio sources'
 * pitch and volume from it.
 */
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Content.Demo.DemoValues;

namespace Gravelpeak.Content.Demo;

/// <summary>The demo truck's engine note rises with its speed, the working layer fading in as it pulls.</summary>
public sealed class DemoEngineSound : Behaviour
{
    public DemoDriver Driver { get; set; } = null!;
    public AudioSource Idle { get; set; } = null!;
    public AudioSource Normal { get; set; } = null!;
    public AudioSource Tyres { get; set; } = null!;

    protected override void Update()
    {
        // Cruising gives 1 / 1.6 = 0.625; reversing clamps to 0.
        float load = Math.Clamp(Driver.Speed / (CruiseSpeed * 1.6f), 0f, 1f);
        Idle.Pitch = 1f + 0.45f * load;
        Normal.Pitch = 0.85f + 0.4f * load;
        Normal.Volume = Mathf.MoveTowards(Normal.Volume, 0.8f * load, 2f * Time.DeltaTime);
        // Follows the volume just eased above, not the load, so idle dips in step with it, to 0.68
        // at 0.8.
        Idle.Volume = 1f - 0.4f * Normal.Volume;
        Tyres.Volume = 0.5f * load;
        Tyres.Pitch = 0.8f + 0.4f * load;
    }
}
