namespace Mechanics;

public partial class OrbitData
{
    /// <summary>
    /// A record of a universal orbit (a predictor on the orbit's object first re-derives it from its body's
    /// state): its signed semi-major axis (negative for a hyperbola), elements in degrees, bodies and mu; an open
    /// orbit's mean motion and period are NaN.
    /// </summary>
    public OrbitData(OrbitUniversal orbitU)
    {
        orbitU.GetComponent<OrbitPredictor>()?.UpdateOrbitU();
        a = (float)orbitU.GetMajorAxis();
        ecc = (float)orbitU.eccentricity;
        omega_uc = (float)orbitU.omega_uc;
        omega_lc = (float)orbitU.omega_lc;
        inclination = (float)orbitU.inclination;
        phase = (float)orbitU.phase;
        nbody = orbitU.nbody;
        centralMass = orbitU.centerNbody;
        mu = (float)orbitU.mu;
        omegaAngular = Math.Sqrt(mu / ((double)a * a * a));
        period = (float)(2 * Math.PI / omegaAngular);
    }

    /// <summary>A record of an ellipse component: its scaled size, elements, centre and the centre's mass alone as mu.</summary>
    public OrbitData(OrbitEllipse ellipse)
    {
        a = ellipse.a_scaled;
        ecc = ellipse.ecc;
        omega_uc = ellipse.omega_uc;
        omega_lc = ellipse.omega_lc;
        inclination = ellipse.inclination;
        phase = ellipse.phase;
        centralMass = ellipse.GetCenterObject()?.GetComponent<NBody>();
        mu = (float)(Orbivant.Instance()?.GetMass(centralMass) ?? centralMass?.mass ?? 0);
        omegaAngular = Math.Sqrt(mu / ((double)a * a * a));
        period = (float)(6.2831855 / omegaAngular);
    }

    /// <summary>Fills the record for <paramref name="forNbody"/> about <paramref name="aroundNBody"/> from their engine states (mu = both masses).</summary>
    public void SetOrbitForVelocity(NBody forNbody, NBody aroundNBody) =>
        SetOrbitForVelocity(forNbody, aroundNBody, Orbivant.Instance()?.GetVelocity(forNbody) ?? default);

    /// <summary>As the two-argument form, with the given absolute velocity (single precision).</summary>
    public void SetOrbitForVelocity(NBody forNbody, NBody aroundNBody, System.Numerics.Vector3 velocity)
    {
        var e = Orbivant.Instance();
        nbody = forNbody;
        centralMass = aroundNBody;
        if (e is null) return;
        mu = (float)(e.GetMass(aroundNBody) + e.GetMass(forNbody));
        var r = e.GetPhysicsPosition(forNbody) - e.GetPhysicsPosition(aroundNBody);
        var v = velocity - e.GetVelocity(aroundNBody);
        RVtoCOEWrapper(r, v, e.xzOrbits);
    }

    /// <summary>Same as <see cref="SetOrbitForVelocity(NBody, NBody)"/>.</summary>
    public void SetOrbit(NBody forNbody, NBody aroundNBody) => SetOrbitForVelocity(forNbody, aroundNBody);
}
