/*
 * Checks how AudioClip.Create treats bad samples, empty data and a zero rate, and how GetData
 * returns what was stored.
 */
using Gravelpeak.Platform.Audio;

namespace Gravelpeak.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_from_samples_drops_non_finite_values_and_refuses_empty_data()
    {
        var clip = AudioClip.Create("c", [0.1f, float.NaN, 0.3f], 8000)!;
        var x = new float[3];
        Assert.True(clip.GetData(x, 0));
        // stored as 16-bit samples: back within one step
        Assert.Equal(0.1f, x[0], 1f / 32767f);
        // The NaN becomes silence but keeps its slot, so 0.3 stays at index 2.
        Assert.Equal(0f, x[1]);
        Assert.Equal(0.3f, x[2], 1f / 32767f);
        Assert.False(clip.GetData(x, 3));
        Assert.Null(AudioClip.Create("empty", [], 8000));
        Assert.Null(AudioClip.Create("norate", [0f], 0));
    }
}
