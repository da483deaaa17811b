namespace Snaglist.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (or torque) over one fixed step: the change depends on mass and the step.</summary>
    Force,

    /// <summary>A continuous acceleration over one fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant kick: the change in velocity is the impulse divided by the mass (or inertia).</summary>
    Impulse,

    /// <summary>An instant change of velocity (or angular velocity), whatever the mass.</summary>
    VelocityChange,
}
