using Gravelpeak.Content.Trailers;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

public static partial class VehicleHolder
{
    static partial void BuildTrailers(GameObject holder)
    {
        var trailers = holder.Transform.GetChild(1);
        for (int i = 0; i < TrailerFleet.Count; i++)
            Level.VehicleRestPose.Capture(TrailerFleet.BuildTrailer(i, trailers));
        var seconds = holder.Transform.GetChild(2);
        for (int i = 0; i < TrailerFleet.SecondCount; i++)
            Level.VehicleRestPose.Capture(TrailerFleet.BuildSecondTrailer(i, seconds));
    }
}
