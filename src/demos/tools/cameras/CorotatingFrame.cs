using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The frame that turns with a planet's orbit about its centre body: the orbit's axis and mean motion, read from the
/// planet's <see cref="OrbitUniversal"/> once the engine has started, and the planet-centre centre of mass. Shared by
/// <see cref="CorotatingCamera"/> and <see cref="CorotatingTrail"/>. Main thread.
/// </summary>
internal struct CorotatingFrame
{
    /// <summary>Unit axis of the orbit (angular momentum direction).</summary>
    public Vector3 rotationAxis;

    /// <summary>Mean motion, radians per physics time unit.</summary>
    public float omega;

    /// <summary>The centre body of the planet's orbit; null until <see cref="Take"/> succeeded.</summary>
    public NBody? centerBody;

    /// <summary>Reads the axis, rate and centre of <paramref name="planet"/>'s orbit; false when it has no universal orbit about a body.</summary>
    public bool Take(NBody? planet)
    {
        var orbit = planet?.GetComponent<OrbitUniversal>();
        if (orbit?.centerNbody is null) return false;
        rotationAxis = orbit.GetAxis().ToVector3();
        omega = (float)orbit.GetAngularVelocity();
        centerBody = orbit.centerNbody;
        return true;
    }

    /// <summary>Physics-space centre of mass of the planet and its centre body.</summary>
    public readonly Vector3 CenterOfMass(NBody planet) => OrbitUtils.CenterOfMass(planet, centerBody!).ToVector3();

    /// <summary>The frame's turn after <paramref name="elapsed"/> physics time units.</summary>
    public readonly Quaternion Rotation(float elapsed) => Rotations.AngleAxis(elapsed * omega * 57.29578f, rotationAxis);
}
