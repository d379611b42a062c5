using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace Mechanics;

/// <summary>A body on rails that stays at a stored physics position until moved; its velocity is zero. Main thread.</summary>
public class FixedObject : Component, IFixedOrbit, IFixedPointSeam
{
    /// <summary>The body.</summary>
    public NBody? nbody;

    /// <summary>The body's physics position.</summary>
    public Vector3 phyPosition;

    protected override void Start()
    {
        nbody = GetComponent<NBody>();
        if (nbody is null) MechLog.Error("No nbody on " + Name);
    }

    /// <summary>Stores a new position (single precision), which evolution then reports.</summary>
    public void SetPositionDouble(Vector3d pos) => phyPosition = pos.ToVector3();

    void IFixedPointSeam.SetPositionDouble(double[] pos) => phyPosition = new Vector3((float)pos[0], (float)pos[1], (float)pos[2]);

    public Vector3 GetPosition() => phyPosition;

    public Vector3d GetPositionDouble() => new(phyPosition);

    public Vector3 GetVelocity() => Vector3.Zero;

    public bool IsKepler() => false;

    public bool IsOnRails() => true;

    public void PreEvolve(float physicalScale, float massScale)
    {
        nbody = GetComponent<NBody>();
        if (nbody is not null) phyPosition = nbody.initialPhysPosition;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Evolve(double physicsTime, GravityState gravityState, ref double[] r, ref double[] v)
    {
        (r[0], r[1], r[2]) = (phyPosition.X, phyPosition.Y, phyPosition.Z);
        (v[0], v[1], v[2]) = (0, 0, 0);
    }

    public void OVUpdate(Orbivant engine) => Transform.Position = engine.MapToScene(phyPosition);

    public void Move(Vector3 moveBy)
    {
        MechLog.Info("move: " + moveBy + " d=" + moveBy.Length().ToString(System.Globalization.CultureInfo.InvariantCulture));
        phyPosition += moveBy;
    }

    public void SetNBody(NBody body) => nbody = body;

    public Vector3 ApplyImpulse(Vector3 impulse) => IFixedOrbit.ImpulseNotSupported();

    public NBody? GetCenterNBody() => null;

    /// <summary>Takes the position; a fixed object has no velocity, so a non-zero one is dropped and logged.</summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        phyPosition = pos;
        if (vel != Vector3.Zero) MechLog.Info("A fixed object keeps zero velocity; dropped " + vel + " on " + Name);
    }

    public string DumpInfo() => "      FixedObject\n";
}
