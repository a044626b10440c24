using System.Numerics;
using Gravelpeak.Multiplayer;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Race;

public class OpponentLookTests
{
    [Fact]
    public void The_copy_jumps_to_each_pose_and_only_its_drawing_eases_after_it()
    {
        var rig = new RaceRig();
        rig.Send('k', 2f).Send('p', 0f, 1f, 0f);
        rig.Host.StepFrames(30);
        var follower = rig.Follower(2);
        var look = follower.Transform.GetChild(1);
        var rest = look.Position;

        rig.Send('p', 2f, 1f, 0f);
        // the rules' copy is where it was told at once; its look is on the way there
        Assert.Equal(new Vector3(2f, 1f, 0f), follower.Transform.Position);
        float drawn = look.Position.X - rest.X;
        Assert.InRange(drawn, 0.05f, 1.95f);
        rig.Host.StepFrames(30);
        Assert.Equal(2f, look.Position.X - rest.X, 2);

        // a jump past the snap distance (the start, a respawn) is drawn at once
        rig.Send('p', 2f, 1f, 60f);
        Assert.Equal(60f, look.Position.Z - rest.Z, 2);
    }
}
