/*
 * Synthesises the engine hums, the start, the stop and the gear shift. For the engine sounds,
 * VoiceOf gives the parameters, EngineCycle draws one cam cycle into tables, and EngineParts adds
 * filtered noise from the same generator. The makers then read the tables with a phase counted in
 * cam cycles, so engine speed is simply how fast that phase advances. The hums compute the phase
 * in closed form so that it closes over the loop, while start and stop sum a changing speed. The
 * gear shift uses no cycle tables.
 */
using Gravelpeak.Platform.Audio;
using static Gravelpeak.Platform.Audio.SynthTools;

namespace Gravelpeak.Content.Sounds;

public static partial class ClipSynth
{
    /// <summary>
    /// How one engine layer sounds. The cam frequency is one full engine cycle (six firings); it and every
    /// other frequency of a hum are whole multiples of 1 / EngineHumLength, so the loop closes exactly.
    /// </summary>
    readonly record struct EngineVoice(
        float CamHz, float ThumpHz, float ThumpDecay, float Rasp, float RaspHz,
        float Noise, float TurboHz, float Turbo, float Wobble);

    /// <summary>
    /// With a 2 s loop, CamHz and TurboHz must be multiples of 0.5: 6.5 Hz gives 13 whole cycles,
    /// but 6.3 would give 12.6 and a seam. Any hum not listed gets the last, fastest voice.
    /// </summary>
    static EngineVoice VoiceOf(EngineHum hum) => hum switch
    {
        EngineHum.Idle => new(5f, 95f, 0.010f, 0.25f, 650f, 0.18f, 0f, 0f, 0.006f),
        EngineHum.Low => new(6.5f, 110f, 0.009f, 0.35f, 720f, 0.22f, 1800f, 0.015f, 0.005f),
        EngineHum.Normal => new(8f, 120f, 0.008f, 0.45f, 800f, 0.28f, 2400f, 0.025f, 0.004f),
        _ => new(10.5f, 135f, 0.006f, 0.60f, 900f, 0.35f, 3100f, 0.035f, 0.004f),
    };

    /// <summary>
    /// At idle one cycle lasts 44100 / 5 = 8820 samples, about one table entry per sample; the
    /// fastest voice steps roughly two entries at a time.
    /// </summary>
    const int CycleTableSize = 8192;

    /// <summary>One engine cycle: six combustion pulses, each a low thump and a short rasp, slightly uneven like a real engine.</summary>
    static (float[] wave, float[] envelope) EngineCycle(EngineVoice v, ref SynthNoise rng)
    {
        var wave = new float[CycleTableSize];
        var env = new float[CycleTableSize];
        double cycle = 1.0 / v.CamHz;
        for (int f = 0; f < 6; f++)
        {
            // The jitter is a fraction of the gap between firings; dividing by six turns it into a
            // fraction of the cycle.
            double offset = (f + rng.Signed() * 0.03) / 6.0;
            float amp = 1f + rng.Signed() * 0.12f;
            for (int i = 0; i < CycleTableSize; i++)
            {
                double since = (double)i / CycleTableSize - offset;
                // Wraps the pulse's age into 0 to 1, so a tail that passes the table's end carries
                // on at its start. With offset 0.5, entry 0 gives -0.5, which becomes 0.5: the
                // pulse fired half a cycle ago.
                since -= Math.Floor(since);
                float t = (float)(since * cycle);
                float thump = MathF.Exp(-t / v.ThumpDecay) * MathF.Sin(2f * MathF.PI * v.ThumpHz * t);
                float rasp = MathF.Exp(-t / 0.0025f) * MathF.Sin(2f * MathF.PI * v.RaspHz * t);
                wave[i] += amp * (thump + v.Rasp * rasp);
                // Strength only, without a tone, and fading more slowly than the thump; the makers
                // use it to make the noise puff with each firing.
                env[i] += amp * MathF.Exp(-t / (v.ThumpDecay * 1.5f));
            }
        }
        return (wave, env);
    }

    /// <summary>The cycle tables of a voice and a band of combustion noise as long as the clip.</summary>
    static (float[] wave, float[] envelope, float[] noise) EngineParts(string name, EngineVoice v, float seconds, bool circular)
    {
        // The cycle's jitter is drawn before the noise, so changing the number of draws in
        // EngineCycle also changes the noise.
        var rng = SynthNoise.FromName(name);
        var (wave, env) = EngineCycle(v, ref rng);
        var noise = WhiteNoise(SamplesOf(seconds, SampleRate), ref rng);
        Highpass(noise, 200f, SampleRate, circular);
        Lowpass(noise, 2500f, SampleRate, circular);
        return (wave, env, noise);
    }

    static float[] MakeHum(EngineHum hum)
    {
        var v = VoiceOf(hum);
        // The seed uses the enum name as written, unlike the lower-case clip name; altering its
        // case would alter the sound.
        var (wave, env, noise) = EngineParts("engine-" + hum, v, EngineHumLength, circular: true);
        int n = noise.Length;
        // the revs drift a little, once per loop, so the loop does not sound like a machine gun
        const double WobbleHz = 1.0 / EngineHumLength;
        var x = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            // This is the integral of CamHz * (1 + Wobble * cos(Tau * WobbleHz * t)), so idle
            // drifts between 4.97 and 5.03 Hz. The sine term is zero at both ends of the loop,
            // leaving exactly 5 * 2 = 10 cycles.
            double phase = v.CamHz * t + v.CamHz * v.Wobble * Math.Sin(Tau * WobbleHz * t) / (Tau * WobbleHz);
            float body = Read(wave, phase);
            float combustion = v.Noise * noise[i] * Read(env, phase);
            // The whistle ignores the drift and closes by its own whole cycles; idle has none, as
            // its level is zero.
            float turbo = v.Turbo * (float)Math.Sin(Tau * v.TurboHz * t);
            x[i] = body + combustion + turbo;
        }
        Lowpass(x, 3500f, SampleRate, circular: true);
        RemoveDc(x);
        Normalize(x, 0.7f);
        return x;
    }

    /// <summary>
    /// Cranks until 0.85 s, flares until 1.2 s, then settles towards idle for the rest of the clip.
    /// The tables are drawn at idle speed, so reading them at another speed shifts their pitch too:
    /// the 95 Hz thump sounds at 95 * 1.4 / 5 = 26.6 Hz while cranking.
    /// </summary>
    static float[] MakeStart()
    {
        var idle = VoiceOf(EngineHum.Idle);
        var (wave, env, noise) = EngineParts("engine-start", idle, EngineStartLength, circular: false);
        int n = noise.Length;
        const float Catch = 0.85f;
        const float CrankCam = 1.4f;
        var x = new float[n];
        // Both phases count cycles and are summed because their speeds change; doubles keep the
        // rounding small over the whole clip.
        double cam = 0, whine = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float camHz, firing, starter;
            if (t < Catch)
            {
                camHz = CrankCam;
                firing = 0.35f * MathF.Min(1f, t / 0.1f);
                starter = 1f;
            }
            else
            {
                // The flare must end where the settling begins: 8.7 equals the idle cam's 5 plus
                // 3.7. Changing the idle speed alone would make the revs jump at u = 0.35.
                float u = t - Catch;
                // the engine catches, flares past 1000 rpm and settles back to idle
                camHz = u < 0.35f
                    ? CrankCam + (8.7f - CrankCam) * Smooth(u / 0.35f)
                    : idle.CamHz + 3.7f * MathF.Exp(-(u - 0.35f) / 0.25f);
                // Starts from the 0.35 that cranking had reached, so the level does not step when
                // the engine catches.
                firing = 0.35f + 0.65f * MathF.Min(1f, u / 0.08f);
                starter = MathF.Max(0f, 1f - u / 0.2f);
            }
            cam += camHz / SampleRate;
            float whineHz = 170f + 90f * MathF.Min(1f, t / 0.8f);
            whine += whineHz / SampleRate;
            // the starter labours on each compression stroke
            float load = 0.55f + 0.45f * (0.5f + 0.5f * (float)Math.Cos(Tau * cam * 6));
            // The load swings between 0.55 and 1 six times per cam cycle, so the whine pulses in
            // time with the firings and quickens with them.
            float starterSound = 0.22f * starter * load * (float)(Math.Sin(Tau * whine) + 0.35 * Math.Sin(Tau * 2 * whine));
            float engine = firing * (Read(wave, cam) + idle.Noise * noise[i] * Read(env, cam));
            x[i] = engine + starterSound;
        }
        Lowpass(x, 4000f, SampleRate, circular: false);
        Normalize(x, 0.8f);
        // The engine is still idling at the end, so it needs this longer fade-out.
        FadeEnds(x, 0.005f, 0.25f, SampleRate);
        return x;
    }

    static float[] MakeStop()
    {
        var idle = VoiceOf(EngineHum.Idle);
        var (wave, env, noise) = EngineParts("engine-stop", idle, EngineStopLength, circular: false);
        int n = noise.Length;
        const float Shudder = 1.22f;
        var x = new float[n];
        double cam = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            // The cam slows from 5 Hz to about 0.7 Hz by the shudder, and the pitch of the firings
            // falls with it.
            cam += idle.CamHz * MathF.Exp(-t * 1.6f) / SampleRate;
            // Besides the slow decay, the last 0.1 s before the shudder ramps to silence: at 1.17
            // s the second factor is 0.5, and from 1.22 s it is zero.
            float level = MathF.Exp(-t * 1.4f) * MathF.Max(0f, 1f - MathF.Max(0f, t - Shudder + 0.1f) / 0.1f);
            float engine = level * (Read(wave, cam) + idle.Noise * noise[i] * Read(env, cam));
            float u = t - Shudder;
            // Begins just as the engine falls silent, and from the zero of its sine, so the
            // handover makes no click.
            float shudder = u < 0f ? 0f : 0.4f * AttackDecay(u, 0.004f, 10f) * MathF.Sin(2f * MathF.PI * 45f * u);
            x[i] = engine + shudder;
        }
        Normalize(x, 0.8f);
        FadeEnds(x, 0.01f, 0.05f, SampleRate);
        return x;
    }

    static float[] MakeGearShift()
    {
        var rng = SynthNoise.FromName("gear-shift");
        int n = SamplesOf(GearShiftLength, SampleRate);
        var air = WhiteNoise(n, ref rng);
        Highpass(air, 1000f, SampleRate, circular: false);
        Lowpass(air, 3000f, SampleRate, circular: false);
        var x = new float[n];
        ReadOnlySpan<float> partials = [420f, 1130f, 2370f];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float clunk = 0.8f * AttackDecay(t, 0.002f, 25f) * MathF.Sin(2f * MathF.PI * 70f * t);
            float metal = 0f;
            // Each higher partial is quieter and dies faster: levels 0.25, 0.125 and 0.083, decay
            // rates 30, 40 and 50.
            for (int p = 0; p < partials.Length; p++)
                metal += 0.25f / (p + 1) * AttackDecay(t, 0.001f, 30f + 10f * p) * MathF.Sin(2f * MathF.PI * partials[p] * t);
            // the shift's air valve hisses just after the clunk
            float hiss = 0.5f * air[i] * AttackDecay(MathF.Max(0f, t - 0.05f), 0.02f, 14f);
            x[i] = clunk + metal + hiss;
        }
        Normalize(x, 0.8f);
        FadeEnds(x, 0.001f, 0.03f, SampleRate);
        return x;
    }

    /// <summary>
    /// Eases from 0 to 1 with no slope at either end, for example 0.25 gives 0.156 and 0.5 gives
    /// 0.5. The clamp holds the end values for input outside that range.
    /// </summary>
    static float Smooth(float u) { u = Math.Clamp(u, 0f, 1f); return u * u * (3f - 2f * u); }
}
