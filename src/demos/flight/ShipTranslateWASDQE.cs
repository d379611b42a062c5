using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Six keys push a ship along the six world axis directions, one impulse of <see cref="impulse"/> per press; keys
/// pressed in the same frame all act (so A and D together cancel). Main thread, once per frame.
/// </summary>
public sealed class ShipTranslateWASDQE : Component
{
    /// <summary>Impulse per key press (designer mass × physics velocity); the scene sets it.</summary>
    public float impulse;

    /// <summary>The body on the same object, taken at start.</summary>
    public NBody? nbody;

    /// <summary>The keys, entry i pushing along <see cref="direction"/>[i]; set at start.</summary>
    public Key[] keyCodes = [];

    /// <summary>World directions of the keys; set at start.</summary>
    public Vector3[] direction = [];

    protected override void Start()
    {
        nbody = GetComponent<NBody>();
        keyCodes = [Key.A, Key.D, Key.W, Key.S, Key.Q, Key.E];
        direction = [-Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ];
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (nbody is null || ov is null) return;
        for (int i = 0; i < keyCodes.Length; i++)
        {
            if (Input.GetKeyDown(keyCodes[i])) ov.ApplyImpulse(nbody, impulse * direction[i]);
        }
    }
}
