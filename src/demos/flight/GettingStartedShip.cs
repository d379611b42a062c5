using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The first ship of the tutorials: releasing W gives its body one impulse of <see cref="thrust"/> along world +y
/// (designer mass × physics velocity; the velocity itself for a massless body). Main thread, once per frame.
/// </summary>
public sealed class GettingStartedShip : Component
{
    /// <summary>Impulse per press of W.</summary>
    public float thrust = 1f;

    /// <summary>The body on the same object, taken at start.</summary>
    public NBody? ship;

    protected override void Start()
    {
        ship = GetComponent<NBody>();
        if (ship is null) DemoLog.Error(SceneObject.Name + " does not have an Nbody component");
    }

    protected override void Frame()
    {
        if (ship is null || !Input.GetKeyUp(Key.W)) return;
        Orbivant.Instance()?.ApplyImpulse(ship, thrust * Vector3.UnitY);
    }
}
