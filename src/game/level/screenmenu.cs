/*
 * Draws an editing panel for suspension settings and keeps a set of bodies in step with it. Each
 * GUI pass reads the first body's settings into _textValue and _values, draws them as editable
 * controls, and writes the result to every usable body in _joints. The first body is therefore the
 * real store between passes, and the two arrays only carry values through one pass. Save and load
 * requests are handled last. Without a usable first body the panel is still drawn, but the pass
 * neither reads nor applies settings.
 */
using System.Globalization;
using System.Numerics;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Level;

/// <summary>
/// The developers' suspension overlay: shows the first tuned body's rigid-body and joint settings, applies
/// whatever its fields and sliders hold to every tuned body on every GUI pass, and saves or loads them.
/// </summary>
public partial class screenmenu : Behaviour
{
    /// <summary>The tuned bodies, each with a rigid body and a configurable joint.</summary>
    public GameObject?[] _joints = [];
    /// <summary>
    /// Same order as Labels, and the index is also the field number that TryNumber checks by: 0 to
    /// 2 belong to the rigid body, 3 to 5 to the Y drive, 6 and 7 to the limit spring, 8 and 9 to
    /// the limit.
    /// </summary>
    public string[] _textValue = ["", "", "", "", "", "", "", "", "", ""];
    /// <summary>Slider 0 the travel limit, slider 1 the suspension's target height.</summary>
    public float[] _values = new float[2];
    /// <summary>
    /// ApplyTo fills these three from a joint, edits them and assigns them back, so after a pass
    /// they hold the values of the last joint handled.
    /// </summary>
    public SoftJointLimit _limit;
    public SoftJointLimitSpring _slimit;
    public JointDrive _ydriv;

    public const string Format = "0.00000000";
    public const float SliderMin = -10f, SliderMax = 10f;
    const float Row = 20f;

    static readonly string[] Labels =
    [
        "Weight:", "Angular Drag:", "Linear Drag:", "Spring:", "Damper:", "Max Force:",
        "HardPointSpring:", "HardPointDamper:", "HardPointBounciness:", "HardPointContactDistance:",
    ];

    protected override void OnGUI()
    {
        bool tuned = First(out var body, out var joint);
        // Replaces text that was refused in the pass before: a cleared mass field shows the body's
        // mass again.
        if (tuned) ReadBack(body!, joint!);
        Draw(out bool save, out bool load);
        // A refused field ends the pass here, so a save or load click made in the same pass is
        // dropped.
        if (tuned && !ApplyToAll()) return;
        if (save) Save();
        // Comes after the apply step, so the drawn values cannot overwrite the loaded ones; Load
        // applies its own.
        if (load) Load();
    }

    bool First(out Rigidbody? body, out ConfigurableJoint? joint)
    {
        body = null;
        joint = null;
        if (_joints.Length == 0 || !IsAlive(_joints[0])) return false;
        body = _joints[0]!.GetComponent<Rigidbody>();
        joint = _joints[0]!.GetComponent<ConfigurableJoint>();
        // False can come with one of the two set, so callers must go by the result and not by the
        // out values.
        return body is not null && joint is not null;
    }

    void ReadBack(Rigidbody body, ConfigurableJoint joint)
    {
        var limit = joint.LinearLimit;
        var spring = joint.LinearLimitSpring;
        var drive = joint.YDrive;
        _textValue[0] = Write(body.Mass);
        _textValue[1] = Write(body.AngularDrag);
        _textValue[2] = Write(body.Drag);
        _values[0] = limit.Limit;
        // Only the height is shown; ApplyTo writes the other two axes as 0.
        _values[1] = joint.TargetPosition.Y;
        _textValue[3] = Write(drive.PositionSpring);
        _textValue[4] = Write(drive.PositionDamper);
        _textValue[5] = Write(drive.MaximumForce);
        _textValue[6] = Write(spring.Spring);
        _textValue[7] = Write(spring.Damper);
        _textValue[8] = Write(limit.Bounciness);
        _textValue[9] = Write(limit.ContactDistance);
    }

    /// <summary>
    /// Must stay readable to TryNumber, since what is written here is parsed again in the same
    /// pass. Eight decimals are kept, so a mass of 0.000000001 becomes zero and is then refused.
    /// </summary>
    static string Write(float v) => v.ToString(Format, CultureInfo.InvariantCulture);

    void Draw(out bool save, out bool load)
    {
        Gui.Box(new RectF(10f, 10f, 300f, 350f), "joint controler");
        for (int i = 0; i < 3; i++)
        {
            // Three columns 100 apart: x is 15, 115 and 215.
            float x = 15f + 100f * i;
            Gui.Label(new RectF(x, 28f, 80f, Row), Labels[i]);
            _textValue[i] = Gui.TextField(new RectF(x, 50f, 80f, Row), _textValue[i]);
        }
        Gui.Label(new RectF(15f, 72f, 200f, Row), "Travel Limit/HardPointOffset:");
        _values[0] = Gui.HorizontalSlider(new RectF(15f, 94f, 290f, Row), _values[0], SliderMin, SliderMax);
        Gui.Label(new RectF(205f, 72f, 95f, Row), _values[0].ToString(CultureInfo.InvariantCulture));
        Gui.Label(new RectF(15f, 116f, 200f, Row), "Suspension Target Position:");
        _values[1] = Gui.HorizontalSlider(new RectF(15f, 138f, 290f, Row), _values[1], SliderMin, SliderMax);
        Gui.Label(new RectF(205f, 116f, 95f, Row), _values[1].ToString(CultureInfo.InvariantCulture));
        for (int i = 3; i < 6; i++)
        {
            float x = 15f + 100f * (i - 3);
            Gui.Label(new RectF(x, 160f, 80f, Row), Labels[i]);
            _textValue[i] = Gui.TextField(new RectF(x, 182f, 80f, Row), _textValue[i]);
        }
        Gui.Label(new RectF(35f, 204f, 200f, Row), "Suspension Hard Point Settings:");
        Gui.Label(new RectF(15f, 226f, 120f, Row), Labels[6]);
        Gui.Label(new RectF(150f, 226f, 120f, Row), Labels[7]);
        _textValue[6] = Gui.TextField(new RectF(15f, 248f, 100f, Row), _textValue[6]);
        _textValue[7] = Gui.TextField(new RectF(150f, 248f, 100f, Row), _textValue[7]);
        Gui.Label(new RectF(15f, 270f, 130f, Row), Labels[8]);
        Gui.Label(new RectF(150f, 270f, 160f, Row), Labels[9]);
        _textValue[8] = Gui.TextField(new RectF(15f, 292f, 100f, Row), _textValue[8]);
        _textValue[9] = Gui.TextField(new RectF(150f, 292f, 100f, Row), _textValue[9]);
        save = Gui.Button(new RectF(15f, 325f, 100f, Row), "save");
        load = Gui.Button(new RectF(130f, 325f, 100f, Row), "load");
    }

    /// <summary>False at the first field that is not a number the joints can take; the joints before it keep what they got.</summary>
    bool ApplyToAll()
    {
        foreach (var go in _joints)
        {
            // Dead entries and those lacking a component are passed over and do not count as a
            // failure.
            if (!IsAlive(go)) continue;
            var body = go!.GetComponent<Rigidbody>();
            var joint = go.GetComponent<ConfigurableJoint>();
            if (body is null || joint is null) continue;
            if (!ApplyTo(body, joint)) return false;
        }
        return true;
    }

    bool ApplyTo(Rigidbody body, ConfigurableJoint joint)
    {
        // Mass and the two drags are set one by one as they parse, so a bad field 2 still leaves a
        // new mass and angular drag on the body.
        if (!TryField(0, out float mass)) return false;
        body.Mass = mass;
        if (!TryField(1, out float angularDrag)) return false;
        body.AngularDrag = angularDrag;
        if (!TryField(2, out float drag)) return false;
        body.Drag = drag;

        _limit = joint.LinearLimit;
        _slimit = joint.LinearLimitSpring;
        _ydriv = joint.YDrive;
        _limit.Limit = _values[0];
        joint.TargetPosition = new Vector3(0f, _values[1], 0f);

        // The three are parsed before any is stored, and the joint itself is not touched until the
        // end.
        if (!TryField(3, out float spring) || !TryField(4, out float damper) || !TryField(5, out float maxForce)) return false;
        _ydriv.PositionSpring = spring;
        _ydriv.PositionDamper = damper;
        _ydriv.MaximumForce = maxForce;
        if (!TryField(6, out float hardSpring) || !TryField(7, out float hardDamper)) return false;
        _slimit.Spring = hardSpring;
        _slimit.Damper = hardDamper;
        if (!TryField(8, out float bounciness) || !TryField(9, out float contact)) return false;
        _limit.Bounciness = bounciness;
        _limit.ContactDistance = contact;

        // Assigned only after all fields have passed, so a bad field from 3 to 9 leaves the
        // joint's limit, limit spring and drive unchanged, though the body values and the target
        // position are already set.
        joint.LinearLimit = _limit;
        joint.LinearLimitSpring = _slimit;
        joint.YDrive = _ydriv;
        return true;
    }

    bool TryField(int i, out float value) => TryNumber(i, _textValue[i], out value);

    /// <summary>
    /// A field's text as the joint takes it: invariant digits (a decimal point, whatever the language), and
    /// a value the setting accepts (a positive finite mass, no negative drag or spring, a bounciness of 0 to
    /// 1; only the maximum force may be infinite).
    /// </summary>
    public static bool TryNumber(int field, string? text, out float value)
    {
        // Empty or null text fails here. "1.5" passes and "1,5" does not, as thousands separators
        // are not allowed by this style.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        // Parsing alone lets NaN and infinity through, so each case has to shut them out. Text
        // such as "1e39" overflows to infinity, which field 5 accepts and the others refuse; in
        // field 8 NaN fails both comparisons.
        return field switch
        {
            0 => float.IsFinite(value) && value > 0f,
            5 => !float.IsNaN(value) && value >= 0f,
            8 => value >= 0f && value <= 1f,
            _ => float.IsFinite(value) && value >= 0f,
        };
    }
}
