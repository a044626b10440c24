namespace Gravelpeak.Platform.Kits;

/// <summary>Where a shake instance is in its life.</summary>
public enum CameraShakeState { FadingIn, FadingOut, Done }
