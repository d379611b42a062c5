namespace Mechanics;

/// <summary>
/// Seam: the fixed-point on-rails component, told when the world state's position of its body is written
/// (physics units, three elements). Only that exact component implements it, not kinds derived from it.
/// </summary>
public interface IFixedPointSeam
{
    void SetPositionDouble(double[] pos);
}
