using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

/// <summary>On the holder while it fills: one vehicle a frame, then it takes itself off.</summary>
internal sealed class VehicleHolderFiller : Behaviour
{
    protected override void Update()
    {
        if (!VehicleHolder.BuildNext()) Destroy(this);
    }
}
