namespace Gravelpeak.Platform.UI.Sprites;

/// <summary>The drawn-by-code icons, white on transparent so an image's colour tints them.</summary>
public enum IconKind
{
    ArrowLeft, ArrowRight, ArrowUp, ArrowDown,
    Play, Pause, Restart, Home, Gear, Menu, Close, Check, Plus, Minus,
    Camera, SteeringWheel, Pedal, Lock, Star, Coin, Gem, Trophy, Medal, Leaderboard,
    Speaker, SpeakerMuted, Music, Power, Hook, Truck, Video,
}
