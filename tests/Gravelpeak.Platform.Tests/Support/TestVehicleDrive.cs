namespace Gravelpeak.Platform.Tests.Support;

/// <summary>What the wheel joints' angular drives do on the test vehicle.</summary>
public enum TestVehicleDrive
{
    /// <summary>Each wheel held at the angle it has (spring only).</summary>
    Parked,
    /// <summary>Wheels turn freely (no drive, full force allowance).</summary>
    Free,
    /// <summary>Wheels turn freely (no drive, no force).</summary>
    Released,
    /// <summary>Each wheel held at zero spin (spring and damper).</summary>
    Held,
}
