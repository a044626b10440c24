/*
 * Runs gear changes as small state machines stepped by the coroutine scheduler. StartShift picks
 * an idle GearShift, loads it through Begin and starts it; MoveNext then changes the truck's gear,
 * RPM and reverse flags between waits. The truck's once flag is raised again at the end of a
 * shift, which lets the automatic GearStep begin another.
 */
using System.Collections;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Truck;

public partial class truckk_yeni
{
    // the box shifts every few seconds while driving: its routines and their handles are made once and run again
    readonly List<GearShift> _shifts = new(2);

    /// <summary>
    /// Reuses a routine that was never started or has finished, and makes a new one only when all
    /// are still running.
    /// </summary>
    void StartShift(bool up, float after)
    {
        GearShift? shift = null;
        foreach (var s in _shifts)
            if (s.Handle is null || s.Handle.IsDone) { shift = s; break; }
        if (shift is null) { shift = new GearShift(this); _shifts.Add(shift); }
        shift.Begin(up, after);
        shift.Handle = StartCoroutine(shift, shift.Handle);
    }

    /// <summary>An up-shift (<see cref="VitesAt"/>) or a down-shift (<see cref="VitesDusur"/>), written out so one object serves shift after shift.</summary>
    sealed class GearShift(truckk_yeni truck) : IEnumerator
    {
        // read when yielded, so every shift of every truck may yield the same ones
        static readonly WaitForSeconds Neutral = new(0.3f);
        static readonly WaitForSeconds Clutch = new(0.1f);

        public Coroutine? Handle;
        bool _up;
        float _after;
        int _stage;

        public object? Current { get; private set; }

        public void Begin(bool up, float after)
        {
            _up = up;
            _after = after;
            _stage = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            var t = truck;
            // The stage advances on each call, so every case runs once per shift; the waits
            // between them are the yielded Current values.
            switch (_stage++)
            {
                case 0 when _up:
                    t.BackGear = false;
                    t.Reverse = false;
                    Current = Neutral;
                    return true;
                case 0:
                    Current = Clutch;
                    return true;
                case 1 when _up:
                    t.RPM = 0f;
                    t.currentGear = (int)_after + 1;
                    t.once = true;
                    return Finish();
                case 1:
                    // In automatic this applies only if the box is still above 1, as when GearStep
                    // kept the gear because the brake was held: from 3 it gives 2.
                    if (t.currentGear > 1 || t.manuelGear)
                    {
                        t.RPM = 14000f;
                        t.currentGear = (int)_after - 1;
                    }
                    // Comes after the block above, so a manual shift from -1, which has just
                    // produced -2, is put back to -1.
                    if (_after == -1f)
                    {
                        t.currentGear = -1;
                        Current = Neutral;
                        return true;
                    }
                    t.once = true;
                    return Finish();
                // Reverse is complete only here, 0.4 s after the start; Brake drives backwards
                // once BackGear is set.
                case 2:
                    t.RPM = -1000f;
                    t.BackGear = true;
                    t.once = true;
                    return Finish();
                default:
                    return Finish();
            }
        }

        bool Finish()
        {
            // Stage 3 falls into the default case, so further calls stay finished until Begin
            // returns the stage to 0.
            _stage = 3;
            Current = null;
            return false;
        }

        public void Reset() => Begin(_up, _after);
    }
}
