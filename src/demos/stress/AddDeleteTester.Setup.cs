using Mechanics;
using Platform;

namespace Demos;

public sealed partial class AddDeleteTester
{
    private const double DegToRad = Math.PI / 180.0;

    /// <summary>An orbit round the parent: random size and eccentricity round the star, a circle of
    /// <see cref="moonRadius"/> round anything else; inclination −80 to 80 degrees; Kepler mode for kepler bodies.</summary>
    private void SetupOrbit(SceneObject body, SceneObject parent, bool kepler)
    {
        var orbit = body.GetComponent<OrbitUniversal>();
        if (orbit is null)
        {
            DemoLog.Error("Failed to get OrbitUniversal from template:" + body.Name);
            return;
        }
        bool aboutStar = parent == star;
        orbit.centerNbody = parent.GetComponent<NBody>();
        orbit.eccentricity = aboutStar ? Rand.Range(minEccentricity, maxEccentricity) : 0f;
        orbit.SetMajorAxisInspector(aboutStar ? Rand.Range(minRadius, maxRadius) : moonRadius);
        orbit.inclination = Rand.Range(-80f, 80f);
        if (kepler) orbit.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        orbit.Init();
        AimPredictor(body, parent);
    }

    /// <summary>A hyperbola round the star starting at its perihelion, 1.1 to 2 in eccentricity.</summary>
    private void SetupHyperbola(SceneObject body)
    {
        var hyper = body.GetComponent<OrbitHyper>();
        if (hyper is null || star is null)
        {
            DemoLog.Error("Failed to get OrbitHyper from template:" + body.Name);
            return;
        }
        hyper.perihelion = hyper.r_initial = Rand.Range(minRadius, maxRadius);
        hyper.inclination = Rand.Range(-80f, 80f);
        hyper.ecc = Rand.Range(1.1f, 2f);
        hyper.centerObject = star;
        hyper.nbody = body.GetComponent<NBody>();
        hyper.Init();
        AimPredictor(body, star);
    }

    /// <summary>The pair's relative orbit (a hundredth of the size) and the centre of mass's orbit round the star;
    /// the engine initialises both when the body is added.</summary>
    private void SetupBinary(SceneObject body)
    {
        foreach (var orbit in body.GetComponents<OrbitUniversal>())
        {
            orbit.eccentricity = Rand.Range(minEccentricity, maxEccentricity);
            float size;
            if (orbit.GetType() == typeof(BinaryOrbit))
            {
                size = Rand.Range(0.01f * minRadius, 0.01f * maxRadius);
            }
            else
            {
                orbit.centerNbody = star?.GetComponent<NBody>();
                size = Rand.Range(minRadius, maxRadius);
            }
            orbit.SetMajorAxisInspector(size);
            orbit.inclination = Rand.Range(-80f, 80f);
        }
    }

    private static void AimPredictor(SceneObject body, SceneObject center)
    {
        if (body.GetComponentInChildren<OrbitPredictor>(true) is not { } predictor) return;
        if (body.GetComponent<NBody>() is { } nbody) predictor.SetNBody(nbody);
        predictor.SetCenterObject(center);
    }

    /// <summary>The dust ball's start, absolute physics state: semi-latus rectum in [min, max] radius, inclination
    /// −80 to 80 degrees (converted to radians), random node and periapsis, at periapsis.</summary>
    private (Vector3d r, Vector3d v) DustOrbit(NBody center, Orbivant ov)
    {
        var oe = new OrbitUtils.OrbitElements
        {
            p = Rand.Range(minRadius, maxRadius),
            incl = Rand.Range(-80f, 80f) * DegToRad,
            ecc = Rand.Range(minEccentricity, maxEccentricity),
            raan = Rand.Range(0f, MathF.Tau),
            argp = Rand.Range(0f, MathF.Tau),
            nu = 0,
        };
        (oe.arglat, oe.truelon, oe.lonper) = (oe.argp, oe.raan + oe.argp, oe.raan + oe.argp);
        OrbitUtils.COEtoRVRelative(oe, ov.GetMass(center), out var r, out var v, ov.xzOrbits);
        return (ov.GetPositionDoubleV3(center) + r, ov.GetVelocityDoubleV3(center) + v);
    }
}
