using Mechanics;
using Platform;

namespace Demos;

public static partial class Kit
{
    /// <summary>
    /// Puts <paramref name="body"/> on a universal orbit about <paramref name="center"/> (its object becomes the
    /// centre's child): semi-latus rectum <paramref name="p"/> in scene units, eccentricity, inclination and phase in
    /// degrees. Integrated by the engine unless <paramref name="onRails"/>.
    /// </summary>
    public static OrbitUniversal Orbit(NBody body, NBody center, double p, double ecc = 0, double inclination = 0,
        double phase = 0, bool onRails = false, Action<OrbitUniversal>? configure = null)
    {
        body.Transform.SetParent(center.Transform, true);
        return body.SceneObject.AddComponent<OrbitUniversal>(u =>
        {
            u.centerNbody = center;
            (u.p_inspector, u.eccentricity, u.inclination, u.phase) = (p, ecc, inclination, phase);
            if (onRails) u.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
            configure?.Invoke(u);
        });
    }
}
