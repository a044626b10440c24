using System.Collections;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Engine;

/// <summary>Runs a routine and records when each step ran.</summary>
internal sealed class RoutineRunner : Behaviour
{
    public readonly List<(string step, float time, int frame)> Steps = new();

    public void Record(string step) => Steps.Add((step, Time.TimeSinceStart, Time.FrameCount));

    public IEnumerator WaitSeconds(float s)
    {
        Record("begin");
        yield return new WaitForSeconds(s);
        Record("after");
    }

    public IEnumerator NextFrameThenEnd()
    {
        Record("begin");
        yield return null;
        Record("next");
        yield return new WaitForEndOfFrame();
        Record("end");
        yield return Nested();
        Record("after-nested");
    }

    IEnumerator Nested()
    {
        Record("nested");
        yield return null;
    }
}
