/*
 * Keeps the timed calls of behaviours in one list: Add queues an entry, and Tick, run by
 * Runtime.Frame after the Update pass, fires those whose Due has been reached. Cancel only flags
 * entries and Tick removes the flagged ones after its loop, so a callback may add or cancel while
 * the list is being walked.
 */
namespace Gravelpeak.Platform.Scene;

/// <summary>Delayed and repeating calls on behaviours, on scaled time.</summary>
internal sealed class InvokeScheduler
{
    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required Action Call;
        public float Due;
        public float Rate;
        public bool Cancelled;
    }

    readonly List<Entry> _entries = new();

    public void Add(Behaviour owner, string name, Action? call, float delay, float rate)
    {
        if (call is null || owner.IsDestroyed) return;
        if (!float.IsFinite(delay)) delay = 0f;
        _entries.Add(new Entry { Owner = owner, Name = name, Call = call, Due = Time.TimeSinceStart + MathF.Max(0f, delay), Rate = rate });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string name)
        => _entries.Exists(e => !e.Cancelled && e.Owner == owner && e.Name == name);

    public void Tick()
    {
        // Entries a callback adds lie past n and wait for the next Tick.
        int n = _entries.Count;
        for (int i = 0; i < n && i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (Time.TimeSinceStart < e.Due) continue;
            // a delayed call on an inactive object is skipped, as the object cannot act
            if (e.Owner.GameObject.ActiveInHierarchy) Runtime.Current.SafeCall(e.Call, e.Owner, "delayed call " + e.Name);
            // Stepping from Due, not from now, keeps the beat: due 1.0, rate 0.5, fired at 1.2
            // gives 1.5. After a long frame a repeat catches up one call per Tick.
            if (e.Rate > 0f) e.Due += e.Rate; else e.Cancelled = true;
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
