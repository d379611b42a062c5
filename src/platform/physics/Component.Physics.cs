namespace Platform;

public abstract partial class Component
{
    /// <summary>A solid collider of this object (or of the rigid body on it) began touching another, after a
    /// physics step. <paramref name="collision"/> describes the other side; it is reused, so copy what you keep.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Every later physics step while the two colliders still touch.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>The two colliders stopped touching. Not sent when either is deactivated or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A trigger volume and another collider began to overlap (either may be the trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every later physics step while they still overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>They stopped overlapping. Not sent when either is deactivated or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A <see cref="FixedJoint"/> on this object broke under <paramref name="breakForce"/> (its break
    /// force setting), after the physics step that broke it. The joint is destroyed afterwards.</summary>
    protected internal virtual void OnJointBreak(float breakForce) { }
}
