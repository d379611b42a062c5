namespace Platform;

/// <summary>How <see cref="RigidBody.AddForce(System.Numerics.Vector3, ForceMode)"/> and its relatives
/// interpret their argument. Every mode acts during the next fixed step only.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (mass × units / s²), spread over one fixed step.</summary>
    Force,

    /// <summary>An acceleration in units / s², over one fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A change of momentum (mass × units / s), at once.</summary>
    Impulse,

    /// <summary>A change of velocity in units / s, at once, whatever the mass.</summary>
    VelocityChange,
}
