using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Kits;

/// <summary>One state of an <see cref="AnimatorController"/>: a name, a tag, a length and an optional pose.</summary>
public sealed class AnimatorState
{
    float _length = 1f;

    public AnimatorState(string name, float length, bool loop, string tag = "")
    {
        Name = name ?? "";
        Tag = tag ?? "";
        Loop = loop;
        Length = length;
    }

    public string Name { get; }
    public string Tag { get; set; }
    public bool Loop { get; set; }

    /// <summary>Seconds of one cycle; zero, negative and non-finite lengths are refused.</summary>
    public float Length
    {
        get => _length;
        set
        {
            if (float.IsFinite(value) && value > 0f) _length = value;
            else Log.WarnOnce("animator-length:" + Name, $"length {value} of animator state {Name} refused");
        }
    }

    /// <summary>Called every animation update while the state plays; null leaves the object as it is.</summary>
    public AnimatorPose? Pose { get; set; }
}
