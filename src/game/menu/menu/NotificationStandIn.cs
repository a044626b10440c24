using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Menu.MenuParts;

/// <summary>One repeating local notification as the menu asks for it.</summary>
public sealed record LocalNotification(int Id, int DelaySeconds, int RepeatSeconds, string Title, string Text, Color Background, bool Sound, bool Vibrate, bool Lights, string Icon);

/// <summary>A desktop has no local-notification service: the request is kept and logged.</summary>
public static class NotificationStandIn
{
    /// <summary>The requests made since the program started, newest last.</summary>
    public static List<LocalNotification> Sent { get; } = new();

    public static void SendRepeating(LocalNotification n)
    {
        Sent.Add(n);
        Log.Info($"notification {n.Id} in {n.DelaySeconds} s, every {n.RepeatSeconds} s: {n.Title} - {n.Text}");
    }
}
