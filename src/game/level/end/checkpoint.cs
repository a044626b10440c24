using System.Numerics;
using Gravelpeak.Level.Cargo;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Level.End;

/// <summary>
/// A checkpoint trigger: every pass of the player's vehicle saves the trigger's pose as the place a continue
/// starts from; the first pass also turns its marker white and plays its chime.
/// </summary>
public class checkpoint : Behaviour
{
    public Vector3 check_pos;
    public Quaternion check_rot;

    /// <summary>Not passed yet.</summary>
    public bool deg = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Player) return;
        if (deg)
        {
            MarkPassed();
            GetComponent<AudioSource>()?.Play();
            deg = false;
        }
        check_pos = Transform.Position;
        check_rot = Transform.Rotation;
        PlayerPrefs.SetFloat(ProfileKeys.check_posx, check_pos.X);
        PlayerPrefs.SetFloat(ProfileKeys.check_posy, check_pos.Y);
        PlayerPrefs.SetFloat(ProfileKeys.check_posz, check_pos.Z);
        PlayerPrefs.SetFloat(ProfileKeys.check_rotx, check_rot.X);
        PlayerPrefs.SetFloat(ProfileKeys.check_roty, check_rot.Y);
        PlayerPrefs.SetFloat(ProfileKeys.check_rotz, check_rot.Z);
        PlayerPrefs.SetFloat(ProfileKeys.check_rotw, check_rot.W);
        PlayerPrefs.SetInt(ProfileKeys.check, 1);
    }

    /// <summary>The marker's colour is the second material of the renderer at child 0, child 1.</summary>
    void MarkPassed()
    {
        var marker = Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 1 ? Transform.GetChild(0).GetChild(1).GetComponent<MeshRenderer>() : null;
        var materials = marker?.Materials;
        if (materials is not { Length: > 1 }) { Log.WarnOnce("checkpoint-marker:" + Name, $"checkpoint {Name} has no marker material to colour"); return; }
        materials[1].Color = Color.White;
    }
}
