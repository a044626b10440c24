using Gravelpeak.Level;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Tests.Level;

/// <summary>What a career level sounds like: the open air from the start, the truck held under pause, cues heard wherever the camera is.</summary>
public class LevelSoundTests
{
    [Fact]
    public void The_air_plays_before_the_engine_and_pause_holds_every_sound_until_resume()
    {
        var (h, course, _) = LevelProgressTests.Career(1);
        var level = course.Level;
        var ambience = level.GetComponentInChildren<LevelAmbience>()!;
        var air = ambience.GetComponent<AudioSource>()!;
        // level 1 is a clear day on a green course: birdsong, heard at once, before anyone starts the engine
        Assert.Equal(0, ambience.Preset);
        Assert.True(air.IsPlaying && air.Loop && air.SpatialBlend == 0f);
        Assert.False(level.PlayerTruck!.Basla);

        var truck = level.PlayerTruck!;
        truck.cal = true;
        Assert.True(h.StepUntil(() => truck.Basla, 6f));
        h.StepSeconds(3f);
        var idle = truck.IdleSource!;
        Assert.True(idle.IsPlaying);

        level.pause();
        Assert.True(AudioListener.Pause);
        float idleAt = idle.Time, airAt = air.Time;
        h.StepSeconds(2f);
        Assert.Equal(idleAt, idle.Time);
        Assert.Equal(airAt, air.Time);

        level.devam();
        Assert.False(AudioListener.Pause);
        h.StepSeconds(0.5f);
        Assert.NotEqual(idleAt, idle.Time);
        Assert.NotEqual(airAt, air.Time);
    }

    [Fact]
    public void Checkpoints_and_the_finish_sound_once_wherever_the_camera_is()
    {
        var (h, course, _) = LevelProgressTests.Career(1);
        var level = course.Level;
        var body = level.PlayerTruck!.MainMesh!;
        foreach (var gate in new[] { level.check_bas1!, level.Oyun_bitis_bit! })
        {
            var cue = gate.GetComponent<AudioSource>()!;
            Assert.Equal(0f, cue.SpatialBlend);
            Assert.False(cue.IsPlaying);
            // the truck driven into the gate
            body.GetComponent<Rigidbody>()!.Position = gate.Transform.Position;
            Assert.True(h.StepUntil(() => cue.IsPlaying, 2f), $"{gate.Name} stays silent");
        }
        Assert.True(level.Oyun_bitis_bit!.GetComponent<FinishChime>()!.Played);
    }
}
