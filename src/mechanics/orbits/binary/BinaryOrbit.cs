using System.Globalization;
using System.Numerics;
using Platform;

namespace Mechanics;

/// <summary>
/// The universal orbit on the centre-of-mass body of a binary: from the relative orbit of its own elements it
/// gives each of its two child bodies an orbit about the centre of mass (reduced-mass scaling), and moves the
/// centre of mass on rails, along a Kepler orbit of its own when it has one, else at the mass-weighted mean of
/// integrated children, or in a straight line at its initial velocity when the children are on rails. Main
/// thread; evolving a world-state copy reads the children from that copy.
/// </summary>
public class BinaryOrbit : OrbitUniversal
{
    /// <summary>Not used.</summary>
    public Vector3 initialPosition;

    /// <summary>Designer setting: velocity of the centre of mass (physics units).</summary>
    public Vector3 velocity;

    /// <summary>The centre-of-mass body (the own object's).</summary>
    public NBody? cmNbody;

    /// <summary>The bodies of the first and second child object.</summary>
    public NBody? nbody1, nbody2;

    /// <summary>Mass fractions m1/(m1 + m2) and m2/(m1 + m2), designer masses.</summary>
    public double mu1, mu2;

    /// <summary>The children's orbits about the centre of mass.</summary>
    public OrbitUniversal? orbit1, orbit2;

    /// <summary>The centre of mass has an orbit component of its own.</summary>
    public bool inOrbit;

    /// <summary>That orbit, when it is in Kepler mode.</summary>
    public OrbitUniversal? cmKeplerOrbit;

    /// <summary>Start of the straight line the centre of mass follows without a Kepler orbit (physics units, time).</summary>
    private Vector3d lineStart;

    private double lineTime0;

    /// <summary>Gives both children their orbits about the centre of mass.</summary>
    public void SetupOrbits()
    {
        ov = Orbivant.Instance();
        cmNbody = GetComponent<NBody>();
        if (cmNbody is not null && cmNbody.mass > 0)
        {
            MechLog.Warning("Setting CM mass to zero");
            cmNbody.mass = 0;
        }
        foreach (var other in GetComponents<OrbitUniversal>())
        {
            if (ReferenceEquals(other, this)) continue;
            other.InitNBody(ov?.physToWorldFactor ?? 1f, ov?.massScale ?? 1f);
            inOrbit = true;
            if (other.evolveMode == EvolveMode.KEPLERS_EQN) cmKeplerOrbit = other;
        }
        var children = Transform.Children;
        nbody1 = children.Count > 0 ? children[0].SceneObject.GetComponent<NBody>() : null;
        nbody2 = children.Count > 1 ? children[1].SceneObject.GetComponent<NBody>() : null;
        if (nbody1 is null || nbody2 is null)
        {
            MechLog.Error("BinaryOrbit missing one of the bodies");
            return;
        }
        orbit1 = ChildOrbit(nbody1);
        orbit2 = ChildOrbit(nbody2);
        double m1 = nbody1.mass, m2 = nbody2.mass, total = m1 + m2;
        mu1 = m1 / total;
        mu2 = m2 / total;
        orbit1.mu = mu2 * mu2 * (ov?.GetMass(nbody2) ?? m2);
        orbit2.mu = mu1 * mu1 * (ov?.GetMass(nbody1) ?? m1);
        foreach (var (orbit, fraction) in new[] { (orbit1, mu2), (orbit2, mu1) })
        {
            orbit.evolveMode = evolveMode;
            orbit.p = p * fraction;
            orbit.p_inspector = p_inspector * fraction;
            orbit.eccentricity = eccentricity;
            orbit.omega_lc = omega_lc;
            orbit.phase = phase;
        }
        orbit1.inclination = inclination;
        orbit1.omega_uc = omega_uc;
        orbit2.inclination = -inclination;
        orbit2.omega_uc = omega_uc + 180;
    }

    private OrbitUniversal ChildOrbit(NBody child)
    {
        var orbit = child.GetComponent<OrbitUniversal>() ?? child.SceneObject.AddComponent<OrbitUniversal>();
        orbit.centerNbody = cmNbody;
        return orbit;
    }

    /// <summary>Sets the children up; without an orbit of its own the centre of mass starts at its scene position with <see cref="velocity"/>.</summary>
    public override void InitNBody(float physicalScale, float massScale)
    {
        SetupOrbits();
        lineStart = new Vector3d(Transform.Position);
        lineTime0 = ov?.GetPhysicalTimeDouble() ?? 0;
        if (!inOrbit && cmNbody is not null) cmNbody.SetPosVel3d(lineStart, new Vector3d(velocity));
    }

    public override bool IsOnRails() => true;

    public override void PreEvolve(float physicalScale, float massScale)
    {
    }

    public override void ApplyScale(float scale)
    {
    }

    public override void ApplyXZChange()
    {
    }

    /// <summary>The straight line of the centre of mass moves with the whole world.</summary>
    public override void Move(Vector3 position) => lineStart += new Vector3d(position);

    /// <summary>The centre of mass's absolute state at <paramref name="physicsTime"/>, children read from <paramref name="gravityState"/>.</summary>
    public override void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        Vector3d pos, vel;
        if (cmKeplerOrbit is not null)
        {
            cmKeplerOrbit.Evolve(physicsTime, gravityState, ref r, ref v);
            return;
        }
        if (ChildrenOnRails())
        {
            vel = new Vector3d(velocity);
            pos = lineStart + vel * (physicsTime - lineTime0);
        }
        else if (nbody1?.engineRef is not null && nbody2?.engineRef is not null)
        {
            pos = mu1 * gravityState.GetPhysicsPositionDouble(nbody1) + mu2 * gravityState.GetPhysicsPositionDouble(nbody2);
            vel = mu1 * gravityState.GetVelocity3d(nbody1) + mu2 * gravityState.GetVelocity3d(nbody2);
        }
        else
        {
            pos = new Vector3d(ov?.UnmapFromScene(Transform.Position) ?? Transform.Position);
            vel = Vector3d.zero;
        }
        (r[0], r[1], r[2]) = (pos.x, pos.y, pos.z);
        (v[0], v[1], v[2]) = (vel.x, vel.y, vel.z);
    }

    private bool ChildrenOnRails() =>
        orbit1?.evolveMode == EvolveMode.KEPLERS_EQN && orbit2?.evolveMode == EvolveMode.KEPLERS_EQN;

    /// <summary>Gravitational parameter for a predictor of one child about the centre of mass: (m_other/M)² × the other's engine mass.</summary>
    public double MassForPredictor(NBody body)
    {
        if (nbody1 is null || nbody2 is null || (!ReferenceEquals(body, nbody1) && !ReferenceEquals(body, nbody2)))
        {
            MechLog.Error("Nbody is not part of binary");
            return 0;
        }
        var other = ReferenceEquals(body, nbody1) ? nbody2 : nbody1;
        double fraction = other.mass / (nbody1.mass + nbody2.mass);
        return fraction * fraction * (Orbivant.Instance()?.GetMass(other) ?? other.mass);
    }

    public override string DumpInfo() => string.Format(
        CultureInfo.InvariantCulture, "  BinaryOrbit: p={0:0.00} e={1:0.00}, i={2:0.00} Om={3:0.00} om={4:0.00}\n",
        p, eccentricity, inclination, omega_uc, omega_lc);

    /// <summary>The walk of centres continues at the parent's body, adding no level.</summary>
    public override SceneObject? NextDepthObject(out bool addsDepth)
    {
        addsDepth = false;
        return Transform.Parent?.SceneObject.GetComponent<NBody>()?.SceneObject;
    }
}
