namespace Gravelpeak.Platform.Physics;

/// <summary>How a force or torque handed to a rigid body is interpreted.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons (torque in newton-metres), applied over the next physics step.</summary>
    Force,
    /// <summary>Continuous acceleration in m/s² (rad/s²), mass ignored.</summary>
    Acceleration,
    /// <summary>Instant impulse in newton-seconds.</summary>
    Impulse,
    /// <summary>Instant change of velocity, mass ignored.</summary>
    VelocityChange,
}
