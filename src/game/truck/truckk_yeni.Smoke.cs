/*
 * Shapes the exhaust smoke by easing the speed, rate, lifetime and size of three particle systems
 * towards targets or towards zero. Throttle and Brake choose light or heavy smoke from WheelRPM,
 * while Coast and HoldStill fade everything. The deg flag is shared between the light and heavy
 * paths and decides which emitter carries light smoke.
 */
using System.Collections;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

public partial class truckk_yeni
{
    readonly record struct SmokeLimits(float SpeedMin, float SpeedMax, float Emission, float LifeMin, float LifeMax, float SizeMin, float SizeMax);

    /// <summary>
    /// Built anew at each read, so a change to the public limit fields shows on the next smoke
    /// step.
    /// </summary>
    SmokeLimits GassLimits => new(gass_speed_min, gass_speed_max, gass_emission, gass_startlifetime_min, gass_startlifetime_max, gass_startsize_min, gass_startsize_max);
    SmokeLimits Gass2Limits => new(gass2_speed_min, gass2_speed_max, gass2_emission, gass2_startlifetime_min, gass2_startlifetime_max, gass2_startsize_min, gass2_startsize_max);
    SmokeLimits AraGassLimits => new(Aragass_speed_min, Aragass_speed_max, Aragass_emission, Aragass_startlifetime_min, Aragass_startlifetime_max, Aragass_startsize_min, Aragass_startsize_max);

    /// <summary>
    /// Each call covers the share k * dt of the remaining way: k = 5 at dt = 0.02 covers a tenth.
    /// Speed, lifetime and size aim at a fresh random value each time, so they keep wavering inside
    /// their limits.
    /// </summary>
    static void LightTargets(ParticleSystem? p, SmokeLimits l, float k, float dt, float speedScale = 1f)
    {
        if (!IsAlive(p)) return;
        float f = k * dt;
        p!.StartSpeed = Mathf.Lerp(p.StartSpeed, GameRandom.Range(l.SpeedMin, l.SpeedMax) * speedScale, f);
        p.EmissionRate = Mathf.Lerp(p.EmissionRate, l.Emission, f);
        p.StartLifetime = Mathf.Lerp(p.StartLifetime, GameRandom.Range(l.LifeMin, l.LifeMax), f);
        p.StartSize = Mathf.Lerp(p.StartSize, GameRandom.Range(l.SizeMin, l.SizeMax), f);
    }

    static void Fade(ParticleSystem? p, float k, float dt)
    {
        if (!IsAlive(p)) return;
        float f = k * dt;
        p!.StartSpeed = Mathf.Lerp(p.StartSpeed, 0f, f);
        p.EmissionRate = Mathf.Lerp(p.EmissionRate, 0f, f);
        p.StartLifetime = Mathf.Lerp(p.StartLifetime, 0f, f);
        p.StartSize = Mathf.Lerp(p.StartSize, 0f, f);
    }

    /// <summary>
    /// Takes one step towards a puff at 2.5 times the usual speed; CompleteStart repeats it on the
    /// frames it gets through while temp is set.
    /// </summary>
    void StartPuff()
    {
        LightTargets(Gass, GassLimits, 5f, Time.DeltaTime, speedScale: 2.5f);
        StartCoroutine(Duman_bitirme());
    }

    /// <summary>Ends the start-up puff two seconds after it began.</summary>
    public IEnumerator Duman_bitirme()
    {
        yield return new WaitForSeconds(2f);
        // Clearing temp stops CompleteStart from feeding the puff any further.
        temp = false;
        if (IsAlive(Gass)) Gass!.EmissionRate = Mathf.Lerp(Gass.EmissionRate, 0f, 5f * Time.DeltaTime);
    }

    /// <summary>
    /// Gass carries light smoke until HeavySmoke clears deg; after that Gass2 does, and AraGass is
    /// faded.
    /// </summary>
    void LightSmoke(float dt)
    {
        if (deg) LightTargets(Gass, GassLimits, 5f, dt);
        else
        {
            LightTargets(Gass2, Gass2Limits, 5f, dt);
            Fade(AraGass, 3f, dt);
        }
    }

    void HeavySmoke(float dt)
    {
        deg = false;
        Fade(Gass, 3f, dt);
        LightTargets(AraGass, AraGassLimits, 3f, dt);
        Fade(Gass2, 1f, dt);
    }

    /// <summary>
    /// The bounds are strict, so 0, exactly 3000, and 10000 or more change nothing. Neither does
    /// gear 0, where WheelRPM is infinite or NaN, so the smoke holds its look during a shift.
    /// </summary>
    void ThrottleSmoke(float dt)
    {
        float w = WheelRPM;
        if (w > 0f && w < 3000f) LightSmoke(dt);
        else if (w > 3000f && w < 10000f) HeavySmoke(dt);
    }

    void FadeSmoke(float dt)
    {
        Fade(Gass, 3f, dt);
        Fade(AraGass, 3f, dt);
        Fade(Gass2, 3f, dt);
    }

    /// <summary>
    /// Gear -1 makes WheelRPM negative, so the bands are tested on its size, with heavy smoke
    /// reaching up to 12000.
    /// </summary>
    void ReverseSmoke(float dt)
    {
        float w = WheelRPM;
        float a = MathF.Abs(w);
        if (w != 0f && !float.IsNaN(w) && a < 3000f) LightSmoke(dt);
        else if (a > 3000f && a < 12000f) HeavySmoke(dt);
    }
}
