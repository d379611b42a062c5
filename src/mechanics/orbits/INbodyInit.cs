namespace Mechanics;

/// <summary>
/// A component that supplies its body's initial physics state. <see cref="NBody.InitPosition"/> calls it just
/// before the body is registered (main thread); it must leave the body's initial physics position and velocity
/// set, through <see cref="NBody.SetPosVel3d"/> or the single-precision fields.
/// </summary>
public interface INbodyInit
{
    /// <param name="physicalScale">The engine's <c>physToWorldFactor</c>.</param>
    /// <param name="massScale">The engine's mass scale.</param>
    void InitNBody(float physicalScale, float massScale);
}
