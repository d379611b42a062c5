using Mechanics;
using Platform;

namespace Demos;

public sealed partial class AddDeleteTester
{
    private const float DegToRad = MathF.PI / 180f;

    /// <summary>An orbit round <paramref name="center"/>: random size and eccentricity round the star, a circle of
    /// <see cref="moonRadius"/> round anything else; inclination −80 to 80 degrees.</summary>
    private void SetupOrbit(SceneObject body, NBody? center, bool aboutStar)
    {
        var seed = body.GetComponent<OrbitSeed>();
        if (seed is null)
        {
            DemoLog.Error("Failed to get an orbit from template: " + body.Name);
            return;
        }
        float ecc = aboutStar ? Rand.Range(minEccentricity, maxEccentricity) : 0f;
        float size = aboutStar ? Rand.Range(minRadius, maxRadius) : moonRadius;
        Seed(seed, center, size, ecc, Rand.Range(-80f, 80f) * DegToRad);
    }

    /// <summary>A hyperbola round the star starting at its perihelion, 1.1 to 2 in eccentricity.</summary>
    private void SetupHyperbola(SceneObject body, NBody? center)
    {
        var seed = body.GetComponent<OrbitSeed>();
        if (seed is null)
        {
            DemoLog.Error("Failed to get a hyperbola from template: " + body.Name);
            return;
        }
        float perihelion = Rand.Range(minRadius, maxRadius);
        float incl = Rand.Range(-80f, 80f) * DegToRad;
        float ecc = Rand.Range(1.1f, 2f);
        seed.center = center;
        (seed.p, seed.ecc, seed.incl, seed.raan, seed.argp, seed.nu) = (perihelion * (1 + ecc), ecc, incl, 0, 0, 0);
    }

    /// <summary>The pair's own orbit round the star, and each member's orbit round the pair's body, a hundredth of
    /// the size, on opposite sides.</summary>
    private void SetupBinary(SceneObject body, NBody? center)
    {
        var pairBody = body.GetComponent<NBody>();
        int member = 0;
        foreach (var seed in body.GetComponentsInChildren<OrbitSeed>(true))
        {
            float ecc = Rand.Range(minEccentricity, maxEccentricity);
            float incl = Rand.Range(-80f, 80f) * DegToRad;
            if (seed.SceneObject == body) Seed(seed, center, Rand.Range(minRadius, maxRadius), ecc, incl);
            else
            {
                Seed(seed, pairBody, Rand.Range(0.01f * minRadius, 0.01f * maxRadius), ecc, incl);
                seed.nu = Math.PI * member++;
            }
        }
    }

    /// <summary>Sets a seed to a conic of semi-major axis <paramref name="a"/> with random node and periapsis.</summary>
    private static void Seed(OrbitSeed seed, NBody? center, float a, float ecc, float incl)
    {
        seed.center = center;
        seed.p = a * (1 - ecc * ecc);
        (seed.ecc, seed.incl) = (ecc, incl);
        (seed.raan, seed.argp, seed.nu) = (Rand.Range(0f, MathF.Tau), Rand.Range(0f, MathF.Tau), Rand.Range(0f, MathF.Tau));
    }

    /// <summary>The dust ball's start: semi-latus rectum in [min, max] radius, inclination −80 to 80 degrees (converted
    /// to radians), random node and periapsis, at periapsis.</summary>
    private (Vector3d r, Vector3d v) DustOrbit(NBody center) =>
        OrbitSeed.StateAbout(center, Rand.Range(minRadius, maxRadius), Rand.Range(minEccentricity, maxEccentricity),
            Rand.Range(-80f, 80f) * DegToRad, Rand.Range(0f, MathF.Tau), Rand.Range(0f, MathF.Tau), 0);
}
