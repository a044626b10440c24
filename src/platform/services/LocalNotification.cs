using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>One repeating local notification as a game asks for it.</summary>
public sealed record LocalNotification(int Id, int DelaySeconds, int RepeatSeconds, string Title, string Text, Color Background, bool Sound, bool Vibrate, bool Lights, string Icon);
