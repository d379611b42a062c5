namespace Mechanics;

/// <summary>Static orbit mathematics.</summary>
public static partial class OrbitUtils
{
    /// <summary>Centres examined before a chain of on-rails orbits is taken for a cycle.</summary>
    private const int MaxKeplerChain = 64;

    /// <summary>
    /// The number of on-rails orbits strictly above <paramref name="orbit"/> in its chain of centres; the engine keeps
    /// its on-rails bodies in this order so that centres move before their satellites.
    /// </summary>
    public static int CalcKeplerDepth(IFixedOrbit orbit)
    {
        int depth = 0;
        int count = 0;
        IFixedOrbit? current = orbit;
        while (count < MaxKeplerChain)
        {
            if (!current.IsOnRails()) return depth;
            var center = current.GetCenterNBody();
            if (center is null || center.IsDestroyed) return count;
            current = center.GetComponent<IFixedOrbit>();
            count += 1;
            depth = count - 1;
            if (current is null) return depth;
        }
        MechLog.Error("Kepler depth too large - cycle of centres?");
        return depth;
    }
}
