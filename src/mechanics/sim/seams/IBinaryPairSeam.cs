namespace Mechanics;

/// <summary>
/// Seam: the single-precision binary pair on a parent object, which places both of its child bodies; found by
/// <see cref="NBody.InitPosition"/>. Main thread.
/// </summary>
public interface IBinaryPairSeam
{
    void SetupBodies();
}
