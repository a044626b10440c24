/*
 * Turns two input axes and two scrollbars into direct transform writes, once per frame from
 * Update, which passes each input to its own part and skips a part whose references are unset. A
 * part keeps two speeds, one per direction, that grow while its input sits exactly at that end and
 * run down after release, so it glides to a halt. Slew and boom speeds are degrees per frame,
 * while stick and bucket speeds are per second and are multiplied by dt. Limits are checked
 * against the pose left by the previous frame.
 */
using Gravelpeak.Platform.Input;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.UI;

namespace Gravelpeak.Machines;

/// <summary>
/// The excavator's arm, moved part by part without physics: the turret slews on "Horizontal", the boom tilts on
/// "Vertical", the stick and the bucket follow their three-position scrollbars (1, released 0.5, 0).
/// </summary>
public class Physic_OldTruck : Behaviour
{
    /// <summary>The slew's degrees per frame were set for this frame rate; other rates turn the same per second.</summary>
    public const float SlewFrameRate = 60f;

    public Transform? Y_Dön;
    public Transform? X_Dön;
    public Transform? Z_ileri;
    public Transform? z_1, x_2, z_3, x_4;
    public Scrollbar? UzatmaScrool;
    public Scrollbar? KepceScrool;

    public float Y_Hiz, Y_2Hiz;
    public float X_Hiz, X_Hiz2;
    public float Z_Hiz, Z_1Hiz;
    public float KepceHiz, KepceHiz1;

    /// <summary>Both switches back to released.</summary>
    public void Scroll()
    {
        // Stick and Bucket compare with == 0.5f, so the released value has to be exactly this; at
        // values other than 0, 0.5 and 1 the part stands still and keeps its speeds.
        if (UzatmaScrool is not null) UzatmaScrool.Value = 0.5f;
        if (KepceScrool is not null) KepceScrool.Value = 0.5f;
    }

    /// <summary>Rises by rate × dt; once past 0.44 it sits at 0.54.</summary>
    public static float Ramp(float speed, float rate, float dt)
    {
        // At rate 0.1 the climb from 0 to the jump takes about 4.4 s, at 0.5 about 0.9 s. Further
        // calls add to 0.54 and land on 0.54 again, so the top speed holds.
        speed += rate * dt;
        return speed > 0.44f ? 0.54f : speed;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Y_Dön is not null) Slew(Input.GetAxis("Horizontal"), dt);
        if (X_Dön is not null) Boom(Input.GetAxis("Vertical"), dt);
        if (Z_ileri is not null && UzatmaScrool is not null) Stick(UzatmaScrool.Value, dt);
        if (z_1 is not null && x_2 is not null && z_3 is not null && x_4 is not null && KepceScrool is not null) Bucket(KepceScrool.Value, dt);
    }

    void Slew(float h, float dt)
    {
        // the speeds stay in degrees per frame at the reference rate: a frame of dt is dt × 60 such frames
        float frames = dt * SlewFrameRate;
        // Only a full axis value of 1 accelerates; a partial one slows down like a release. Both
        // directions run every frame, so on a reversal the old speed still counts against the new
        // one until it reaches 0.
        Y_Hiz = h == 1f ? Ramp(Y_Hiz, 0.1f, dt) : MathF.Max(Y_Hiz - 0.1f * dt, 0f);
        TurnY(Y_Hiz * frames);
        Y_2Hiz = h == -1f ? Ramp(Y_2Hiz, 0.1f, dt) : MathF.Max(Y_2Hiz - 0.1f * dt, 0f);
        TurnY(-Y_2Hiz * frames);
    }

    void TurnY(float degrees)
    {
        if (degrees == 0f) return;
        var e = Y_Dön!.EulerAngles;
        Y_Dön.EulerAngles = new(e.X, e.Y + degrees, e.Z);
    }

    /// <summary>
    /// Read in world space, so the boom's limits of 8 and 51 degrees do not tilt with its parent.
    /// </summary>
    float BoomAngle => X_Dön!.EulerAngles.X;

    void SetBoom(float x)
    {
        var e = X_Dön!.EulerAngles;
        X_Dön.EulerAngles = new(x, e.Y, e.Z);
    }

    void Boom(float v, float dt)
    {
        if (v == 1f)
        {
            // Raising lowers the angle. At the stop the speed restarts from 0.1, so a held boom
            // hovers about 0.1 degrees under 8 until release sets it back to 8.
            if (BoomAngle < 8f) { SetBoom(8f); X_Hiz = 0.1f; }
            X_Hiz = Ramp(X_Hiz, 0.1f, dt);
            SetBoom(BoomAngle - X_Hiz);
        }
        if (v == 0f)
        {
            if (BoomAngle > 51f) { SetBoom(51f); X_Hiz2 = 0f; }
            if (BoomAngle >= 8f)
            {
                if (X_Hiz > 0f) { X_Hiz -= 0.1f * dt; SetBoom(BoomAngle - X_Hiz); }
            }
            else { SetBoom(8f); X_Hiz = 0f; }
            if (X_Hiz2 > 0f) { X_Hiz2 -= 0.1f * dt; SetBoom(BoomAngle + X_Hiz2); }
        }
        if (v == -1f)
        {
            if (BoomAngle > 51f) SetBoom(51f);
            X_Hiz2 = Ramp(X_Hiz2, 0.1f, dt);
            SetBoom(BoomAngle + X_Hiz2);
        }
    }

    float StickZ => Z_ileri!.LocalPosition.Z;

    void SetStick(float z)
    {
        var p = Z_ileri!.LocalPosition;
        Z_ileri.LocalPosition = new(p.X, p.Y, z);
    }

    void Stick(float u, float dt)
    {
        if (u == 1f)
        {
            Z_Hiz = Ramp(Z_Hiz, 0.5f, dt);
            // The clamp comes before the move, so a held stick can pass 5.1 by one step, about
            // 0.011 at speed 0.54 and a dt of 0.02; the release branch pulls it back.
            if (StickZ > 5.1f) SetStick(5.1f);
            SetStick(StickZ + Z_Hiz * dt);
        }
        if (u == 0.5f)
        {
            if (StickZ > 5.1f) { SetStick(5.1f); Z_Hiz = 0f; }
            if (StickZ < 3f) { SetStick(3f); Z_1Hiz = 0f; }
            if (Z_Hiz > 0f) { Z_Hiz -= 0.7f * dt; SetStick(StickZ + Z_Hiz * dt); }
            if (Z_1Hiz > 0f) { Z_1Hiz -= 0.7f * dt; SetStick(StickZ - Z_1Hiz * dt); }
        }
        if (u == 0f)
        {
            Z_1Hiz = Ramp(Z_1Hiz, 0.5f, dt);
            if (StickZ < 3f) SetStick(3f);
            SetStick(StickZ - Z_1Hiz * dt);
        }
    }

    void Bucket(float k, float dt)
    {
        if (k == 1f)
        {
            // Gains 9 degrees per second each second, reaching the cap of 30 after about 3.3 s;
            // the release branch takes off 10 per second, so a glide from the cap lasts 3 s.
            KepceHiz = MathF.Min(KepceHiz + 9f * dt, 30f);
            for (int i = 0; i < 4; i++)
            {
                if (LinkAngle(i) > 44f) SetLink(i, 44f);
                SetLink(i, LinkAngle(i) + KepceHiz * dt);
            }
        }
        if (k == 0.5f)
        {
            if (KepceHiz > 0f)
            {
                // The four links share one speed, so a single link past 44 ends the glide for all.
                // The subtraction below then leaves the speed just under 0, which keeps this
                // branch from running again.
                for (int i = 0; i < 4; i++)
                    if (LinkAngle(i) > 44f) { SetLink(i, 44f); KepceHiz = 0f; }
                KepceHiz -= 10f * dt;
                for (int i = 0; i < 4; i++) SetLink(i, LinkAngle(i) + KepceHiz * dt);
            }
            if (KepceHiz1 > 0f)
            {
                for (int i = 0; i < 4; i++)
                    if (LinkAngle(i) < 9f) { SetLink(i, 9f); KepceHiz1 = 0f; }
                KepceHiz1 -= 10f * dt;
                for (int i = 0; i < 4; i++) SetLink(i, LinkAngle(i) - KepceHiz1 * dt);
            }
        }
        if (k == 0f)
        {
            KepceHiz1 = MathF.Min(KepceHiz1 + 9f * dt, 30f);
            for (int i = 0; i < 4; i++)
            {
                if (LinkAngle(i) < 9f) SetLink(i, 9f);
                SetLink(i, LinkAngle(i) - KepceHiz1 * dt);
            }
        }
    }

    // linkage order x_2, z_1, z_3, x_4; the x parts turn about their local x, the z parts about their local z
    Transform Link(int i) => i switch { 0 => x_2!, 1 => z_1!, 2 => z_3!, _ => x_4! };
    static bool TurnsAboutX(int i) => i is 0 or 3;

    float LinkAngle(int i)
    {
        var e = Link(i).LocalEulerAngles;
        return TurnsAboutX(i) ? e.X : e.Z;
    }

    void SetLink(int i, float angle)
    {
        var t = Link(i);
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = TurnsAboutX(i) ? new(angle, e.Y, e.Z) : new(e.X, e.Y, angle);
    }
}
