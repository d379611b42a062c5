namespace Mechanics;

/// <summary>
/// Seam: marks the single-precision ellipse and hyperbola components, which cannot take impulses on rails; the
/// engine refuses impulses on bodies they move.
/// </summary>
public interface ISinglePrecisionOrbitSeam
{
}
