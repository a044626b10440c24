/*
 * Sends objects on chosen layers into checkpoints and failure zones, and watches the profile and
 * the lose panel. A checkpoint stores its position and rotation under the check keys and raises a
 * flag in the profile. That flag is what makes the lose panel offer a continue. A failure zone
 * opens the lose panel, and the advert panel too when adverts are on and the last one is long
 * enough ago.
 */
using System.Numerics;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Level;
using Gravelpeak.Level.Cargo;
using Gravelpeak.Level.End;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.CargoAndEnd;

public class CheckpointAndFailureTests
{
    [Fact]
    public void A_checkpoint_passed_twice_chimes_once_and_saves_its_pose_both_times()
    {
        var rig = new EndRig();
        var check = rig.Level.check_bas1!;
        // A quarter turn gives Y and W of about 0.707, so a rotation that was not saved cannot
        // pass for the right one.
        check.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var chime = check.GetComponent<AudioSource>()!;
        var flag = check.Transform.GetChild(0).GetChild(1).GetComponent<MeshRenderer>()!;

        rig.Visit(check, layer: 0);
        Assert.Equal(0, PlayerPrefs.GetInt(ProfileKeys.check));
        // deg stays true until the checkpoint has been passed, and a visit on layer 0 must leave
        // it so.
        Assert.True(check.GetComponent<checkpoint>()!.deg, "only the player's vehicles pass a checkpoint");

        rig.Visit(check);
        Assert.True(chime.IsPlaying);
        Assert.Same(ClipSynth.CheckpointChime, chime.Clip);
        // Only the second material slot of the flag turns white; the first keeps its grey.
        Assert.Equal(Color.White, flag.SharedMaterials[1].Color);
        Assert.Equal(Color.Gray, flag.SharedMaterials[0].Color);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.check));
        Assert.Equal(new Vector3(0f, 2f, 12f), Saved());
        Assert.Equal(check.Transform.Rotation.Y, PlayerPrefs.GetFloat(ProfileKeys.check_roty), 5);
        Assert.Equal(check.Transform.Rotation.W, PlayerPrefs.GetFloat(ProfileKeys.check_rotw), 5);

        chime.Stop();
        // The saved values are spoilt on purpose, so the second visit has to write them again to
        // pass. The chime is stopped for the same reason: it must not start anew.
        PlayerPrefs.SetInt(ProfileKeys.check, 0);
        PlayerPrefs.SetFloat(ProfileKeys.check_posx, -1f);
        rig.Visit(check);
        Assert.False(chime.IsPlaying);
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.check));
        Assert.Equal(new Vector3(0f, 2f, 12f), Saved());
    }

    static Vector3 Saved() => new(PlayerPrefs.GetFloat(ProfileKeys.check_posx), PlayerPrefs.GetFloat(ProfileKeys.check_posy), PlayerPrefs.GetFloat(ProfileKeys.check_posz));

    [Theory]
    [InlineData(GameLayers.Player, 150f, 0, true, true)]
    [InlineData(GameLayers.Player, 50f, 0, true, false)]   // an interstitial shown less than 100 s ago
    [InlineData(GameLayers.Player, 150f, 1, true, false)]  // adverts switched off
    [InlineData(0, 150f, 0, false, false)]                 // a loose piece is no failure
    public void A_failure_zone_shows_the_lose_panel_and_the_advert_panel_when_one_is_due(int layer, float sinceAdvert, int reklam, bool lose, bool advert)
    {
        var rig = new EndRig();
        rig.Host.StepSeconds(1f);
        // The time stored is that of the last advert. With the clock at about 1 second and 150 to
        // go back, it is about -149, which is allowed, as only the difference counts.
        PlayerPrefs.SetFloat(ProfileKeys.reklam_time, Time.TimeSinceStart - sinceAdvert);
        PlayerPrefs.SetInt(ProfileKeys.Reklam, reklam);
        var zone = rig.Host.Get("FailZones").Transform.GetChild(0);
        Assert.Same(rig.Level.KaybetPanel, zone.GetComponent<kaybettin>()!.KaybetPanel);

        rig.Visit(zone.GameObject, layer);
        Assert.Equal(lose, rig.Level.KaybetPanel!.ActiveSelf);
        Assert.Equal(advert, rig.Level.ReklamPanel!.ActiveSelf);
    }

    [Fact]
    public void With_a_saved_checkpoint_the_lose_panel_pops_in_its_continue_offer()
    {
        var rig = new EndRig();
        var offer = rig.Level.izle_panel!;
        Assert.True(offer.IsChildOf(rig.Level.KaybetPanel!.Transform));
        rig.Level.KaybetPanel.SetActive(true);
        rig.Host.StepFrames(3);
        Assert.False(offer.GameObject.ActiveInHierarchy, "no checkpoint, no continue");

        // The panel is already open when the flag is set, so the offer has to look at the profile
        // while it is shown and not only on opening.
        PlayerPrefs.SetInt(ProfileKeys.check, 1);
        rig.Host.StepFrames(3);
        Assert.True(offer.GameObject.ActiveInHierarchy);
        Assert.InRange(offer.LocalScale.X, 9f, 10f);
        // The scale goes from 10 to 1 on three axes, a distance of 9 times the square root of 3,
        // or 15.6. At 10 a second that takes about 1.56 seconds, just inside the time stepped.
        rig.Host.StepSeconds(1.7f); // 9 units along the diagonal of the scale at 10 a second
        Assert.Equal(Vector3.One, offer.LocalScale);
    }
}
