/*
 * Tests when local notifications are shown by handing Deliver chosen points in time, so no test
 * has to wait. The schedule and the presenter are static and outlive a test, which is why tests
 * begin with CancelAll and the replaced presenter is put back in a finally block.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Services;

namespace Gravelpeak.Platform.Tests.Services;

public class LocalNotificationsTests
{
    static LocalNotification Reminder(int id, int delay, int repeat, string text = "come back") =>
        new(id, delay, repeat, "Gravelpeak 2", text, Color.White, true, true, true, "ic_launcher");

    [Fact]
    public void A_request_replaces_its_id_falls_due_after_its_delay_and_repeats_once_per_period()
    {
        Log.ToConsole = false;
        var shown = new List<string>();
        var before = LocalNotifications.Presenter;
        LocalNotifications.Presenter = (_, text) => shown.Add(text);
        try
        {
            LocalNotifications.CancelAll();
            // Read before the request is sent, so the due time is t0 + 100 or slightly later.
            // Probing at 99 and 101 leaves a second of room on either side.
            double t0 = Time.RealtimeSinceStartup;
            LocalNotifications.SendRepeatingNotification(Reminder(1, 100, 50, "old"));
            LocalNotifications.SendRepeatingNotification(Reminder(1, 100, 50, "new"));
            Assert.Single(LocalNotifications.Scheduled);

            LocalNotifications.Deliver(t0 + 99);
            Assert.Empty(shown);
            LocalNotifications.Deliver(t0 + 101);
            Assert.Equal(["new"], shown);
            // a machine asleep for many periods shows it once when it wakes
            LocalNotifications.Deliver(t0 + 1025);
            Assert.Equal(["new", "new"], shown);
            // With a delay of 100 and a period of 50, dates from 150 to 1000 passed during the
            // sleep. The next is 1050, so 1040 shows nothing.
            LocalNotifications.Deliver(t0 + 1040);
            Assert.Equal(2, shown.Count);
        }
        finally { LocalNotifications.Presenter = before; LocalNotifications.CancelAll(); }
    }

    /// <summary>
    /// Each row has one bad value beside a good one: a delay below zero, then a period of zero,
    /// which could never move on to a next date.
    /// </summary>
    [Theory]
    [InlineData(-1, 100)]
    [InlineData(10, 0)]
    public void A_request_with_no_sensible_schedule_is_refused(int delay, int repeat)
    {
        Log.ToConsole = false;
        LocalNotifications.CancelAll();
        LocalNotifications.SendRepeatingNotification(Reminder(2, delay, repeat));
        Assert.Empty(LocalNotifications.Scheduled);
    }
}
