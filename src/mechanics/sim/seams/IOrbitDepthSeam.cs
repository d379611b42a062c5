using Platform;

namespace Mechanics;

/// <summary>
/// Seam: an orbit component's link in the chain of centres that <see cref="NBody.CalcOrbitDepth"/> walks. The
/// orbit models implement it on the ellipse, universal, binary-orbit, hyperbola and binary-pair components.
/// </summary>
public interface IOrbitDepthSeam
{
    /// <summary>
    /// Which rule of the walk this component answers, lower first: 1 ellipse, 2 universal orbit (several on one
    /// object: the last decides), 3 hyperbola, 4 binary pair.
    /// </summary>
    int DepthRule { get; }

    /// <summary>The next object of the walk (null ends it) and whether the step adds one level.</summary>
    SceneObject? NextDepthObject(out bool addsDepth);
}
