/*
 * Queues the trailers and then the second trailers on Pending, behind the trucks that Build has
 * already queued.
 */
using Gravelpeak.Content.Trailers;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

public static partial class VehicleHolder
{
    static partial void QueueTrailers(Transform trailers, Transform seconds)
    {
        for (int i = 0; i < TrailerFleet.Count; i++)
        {
            // A copy for each pass: the lambda runs later, when the shared i has reached
            // TrailerFleet.Count.
            int at = i;
            Pending.Enqueue(() => Level.VehicleRestPose.Capture(TrailerFleet.BuildTrailer(at, trailers)));
        }
        for (int i = 0; i < TrailerFleet.SecondCount; i++)
        {
            int at = i;
            Pending.Enqueue(() => Level.VehicleRestPose.Capture(TrailerFleet.BuildSecondTrailer(at, seconds)));
        }
    }
}
