using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The desktop's stand-in for a phone's local-notification service. A request replaces the one with the same
/// id (as the service does), is kept and logged, and is shown through the desktop's notifier when it falls due
/// while the game is still running; the game asks again at every start, so nothing is stored.
/// </summary>
public static class LocalNotifications
{
    sealed class Entry(LocalNotification n, double due)
    {
        public readonly LocalNotification Notification = n;
        public double Due = due;
    }

    static readonly List<Entry> Pending = new();

    /// <summary>Shows a due notification (title, text); tests replace it so that nothing reaches the desktop.</summary>
    public static Action<string, string> Presenter { get; set; } = DesktopNotifier.Show;

    /// <summary>Every request made since the program started, newest last.</summary>
    public static List<LocalNotification> Sent { get; } = new();

    public static IReadOnlyList<LocalNotification> Scheduled => Pending.Select(e => e.Notification).ToList();

    public static void SendRepeatingNotification(LocalNotification n)
    {
        if (n.DelaySeconds < 0 || n.RepeatSeconds <= 0)
        {
            Log.Warn($"notification {n.Id} refused: delay {n.DelaySeconds} s, repeat {n.RepeatSeconds} s");
            return;
        }
        Schedule(n, $"notification {n.Id} in {n.DelaySeconds} s, every {n.RepeatSeconds} s: {n.Title} - {n.Text}");
    }

    /// <summary>One notification, shown once after its delay (its repeat is ignored).</summary>
    public static void SendNotification(LocalNotification n)
    {
        if (n.DelaySeconds < 0)
        {
            Log.Warn($"notification {n.Id} refused: delay {n.DelaySeconds} s");
            return;
        }
        n = n with { RepeatSeconds = 0 };
        Schedule(n, $"notification {n.Id} in {n.DelaySeconds} s: {n.Title} - {n.Text}");
    }

    /// <summary>Keeps the request in place of any with its id and logs it.</summary>
    static void Schedule(LocalNotification n, string line)
    {
        Sent.Add(n);
        Pending.RemoveAll(e => e.Notification.Id == n.Id);
        Pending.Add(new Entry(n, Now + n.DelaySeconds));
        Runtime.Current.GetSystem<NotificationSystem>();
        Log.Info(line);
    }

    public static void CancelAll() => Pending.Clear();

    static double Now => Time.RealtimeSinceStartup;

    /// <summary>Shows what has fallen due at <paramref name="now"/> (seconds since start) and moves it on by its repeat.</summary>
    internal static void Deliver(double now)
    {
        foreach (var e in Pending)
        {
            if (e.Due > now) continue;
            try { Presenter(e.Notification.Title, e.Notification.Text); }
            catch (Exception x) { Log.Warn($"notification {e.Notification.Id} not shown: {x.Message}"); }
            if (e.Notification.RepeatSeconds <= 0) { e.Due = double.PositiveInfinity; continue; }
            // a long pause (a suspended machine) shows it once, not once per missed period
            while (e.Due <= now) e.Due += e.Notification.RepeatSeconds;
        }
        Pending.RemoveAll(e => double.IsPositiveInfinity(e.Due));
    }

    sealed class NotificationSystem : EngineSystem
    {
        double _nextCheck;

        public override void LateFrame()
        {
            double now = Now;
            if (now < _nextCheck) return;
            _nextCheck = now + 1.0;
            Deliver(now);
        }
    }
}
