/*
 * Builds a chain of sun, planet, moon and a free body in an engine scene and checks how many
 * on-rails centres OrbitUtils.CalcKeplerDepth finds above each one.
 */
using System.Numerics;
using Platform;

namespace Mechanics.Tests;

/// <summary>Kepler depth: the number of on-rails orbits strictly above an on-rails orbit in its chain of centres.</summary>
public class KeplerDepthTests
{
    [Fact]
    public void OnlyOnRailsCentresCount()
    {
        using var scene = new EngineScene();
        var sun = scene.Body("sun", 1000, Vector3.Zero, default, o => o.AddComponent<OrbitUniversal>()); // seeds an integrated body
        OrbitUniversal Around(string name, NBody centre, bool rails) =>
            scene.Body(name, 1, Vector3.Zero, default, o => o.AddComponent<OrbitUniversal>(u =>
            {
                // The centre is set both here and as the parent transform, so the two hierarchies
                // agree.
                u.centerNbody = centre;
                u.evolveMode = rails ? OrbitUniversal.EvolveMode.KEPLERS_EQN : OrbitUniversal.EvolveMode.ORBIVANT;
            }), centre.Transform).GetComponent<OrbitUniversal>()!;
        var planet = Around("planet", sun, rails: true);
        var moon = Around("moon", planet.GetComponent<NBody>()!, rails: true);
        // Two on-rails orbits lie above this body, yet its depth is 0 because it is not on rails
        // itself.
        var free = Around("free", moon.GetComponent<NBody>()!, rails: false);

        // The planet counts and the sun, which is integrated, does not.
        Assert.Equal(1, OrbitUtils.CalcKeplerDepth(moon));
        Assert.Equal(0, OrbitUtils.CalcKeplerDepth(planet));
        Assert.Equal(0, OrbitUtils.CalcKeplerDepth(free));
        Assert.Equal(0, OrbitUtils.CalcKeplerDepth(sun.GetComponent<OrbitUniversal>()!));
    }
}
