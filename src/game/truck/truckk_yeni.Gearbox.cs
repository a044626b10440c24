using System.Collections;
using System.Globalization;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

public partial class truckk_yeni
{
    /// <summary>Shift decisions, run every frame while the engine runs, after the engine revolution value.</summary>
    void GearStep(float dt)
    {
        GearUpValue = currentGear == 1 ? 10000f : 7000f;
        if (manuelGear)
        {
            float s0 = Wheels.Count > 0 ? RollingSign(0) : 0f;
            if (currentGear == -1 && s0 > 0f)
                for (int k = 0; k < Wheels.Count; k++) AddWheelTorque(k, -RPM * GeriHiz * 32f * dt);
            if (currentGear == 1 && s0 < 0f)
                for (int k = 0; k < Wheels.Count; k++) AddWheelTorque(k, RPM * 2f * dt);
            if (vitesArtir && currentGear <= 2)
            {
                afterGear = currentGear;
                EngagingGear = currentGear + 1;
                currentGear = 0;
                StartShift(up: true, afterGear);
                once = false;
                vitesArtir = false;
            }
            if (vitesDusur)
            {
                afterGear = currentGear;
                EngagingGear = Math.Max(currentGear - 1, -1);
                if (currentGear != 1) currentGear = 0;
                StartShift(up: false, afterGear);
                once = false;
                vitesDusur = false;
            }
            return;
        }

        if (WheelRPM > GearUpValue && once && gas && !fren)
        {
            afterGear = currentGear;
            EngagingGear = currentGear + 1;
            currentGear = 0;
            StartShift(up: true, afterGear);
            once = false;
        }
        else if (WheelRPM < GearDownValue && once && !Reverse)
        {
            afterGear = currentGear;
            EngagingGear = currentGear > 1 ? currentGear - 1 : currentGear;
            if (currentGear != 1 && !fren) currentGear = 0;
            StartShift(up: false, afterGear);
            once = false;
        }
    }

    /// <summary>The gear a shift under way is engaging; the box sits in 0 meanwhile.</summary>
    public int EngagingGear { get; private set; }

    /// <summary>The gear a driver would name: during a shift the one being engaged, not the neutral between.</summary>
    public int GearShown => currentGear == 0 && !once ? EngagingGear : currentGear;

    /// <summary>
    /// A new level starts the truck as a fresh one: in neutral, no shift or reverse under way, no pedal held.
    /// The truck outlives the level it was driven in, and its last gear must not carry over.
    /// </summary>
    public void ResetDrive()
    {
        currentGear = 0;
        afterGear = 0f;
        EngagingGear = 0;
        once = true;
        Reverse = false;
        BackGear = false;
        RPM = 1000f;
        WheelRPM = 0f;
        gas = fren = sag = sol = vitesArtir = vitesDusur = false;
        ParkingBrake = false;
        SetAll(reversee, false);
        // a shift still waiting from the last level would land in this one
        StopAllCoroutines();
    }

    /// <summary>Up-shift: 0.3 s in neutral, then the next gear.</summary>
    public IEnumerator VitesAt(float after) => Shift(up: true, after);

    /// <summary>Down-shift, or with -1 the reverse engagement.</summary>
    public IEnumerator VitesDusur(float after) => Shift(up: false, after);

    IEnumerator Shift(bool up, float after)
    {
        var shift = new GearShift(this);
        shift.Begin(up, after);
        return shift;
    }

    /// <summary>The wheel the differential holds against wheel 0: a wheel of the left-hand half of <see cref="Wheels"/>.</summary>
    public int LeftReferenceWheel => DxD ? 4 : 2;

    /// <summary>Splits the drive between the right and left halves from the reference wheels' speeds.</summary>
    public void Differential()
    {
        if (currentGear == 0) return;
        int left = LeftReferenceWheel;
        if (_wheelBodies.Length <= left || _wheelBodies[0] is null || _wheelBodies[left] is null) return;
        RightWheel = WheelSpeedFigure(_wheelBodies[0]!.AngularVelocity);
        LeftWheel = WheelSpeedFigure(_wheelBodies[left]!.AngularVelocity);
        differentialDifference = Math.Clamp(MathF.Abs(RightWheel) - MathF.Abs(LeftWheel), -50f, 50f);
        float s = MathF.Abs(RightWheel) + MathF.Abs(LeftWheel);
        differentialRatioRight = ClampShare((differentialDifference + (s + 5f)) / s);
        differentialRatioLeft = ClampShare((s + 5f - differentialDifference) / s);
    }

    // a division by zero gives infinity, which clamps to 1; a NaN share would stall the drive, so it counts as 1 too
    static float ClampShare(float q) => float.IsNaN(q) ? 1f : Math.Clamp(q, 0f, 1f);

    /// <summary>Refreshes the speed and gear texts every half second.</summary>
    public IEnumerator HizYazirma()
    {
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
            egg = (int)(ChassisSpeed * 3.6f);
            if (te1 is not null) te1.Content = NumberText(egg);
            if (te is not null) te.Content = NumberText(currentGear);
        }
    }

    // shown twice a second while driving: made once
    static readonly string[] NumberTexts = [.. Enumerable.Range(0, 400).Select(v => v.ToString(CultureInfo.InvariantCulture))];

    static string NumberText(int v) => (uint)v < (uint)NumberTexts.Length ? NumberTexts[v] : v.ToString(CultureInfo.InvariantCulture);
}
