using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class TransferShip
{
    /// <summary>Sets the point used (absolute physics position) without touching the setting.</summary>
    public void SetTargetPoint(Vector3d point) => targetPoint3d = point;

    /// <summary>Sets the setting and the point used (absolute physics position).</summary>
    public void SetTargetPoint(Vector3 point)
    {
        targetPoint = point;
        targetPoint3d = new Vector3d(point);
    }

    public Vector3 GetTargetPoint() => targetPoint3d.ToVector3();

    /// <summary>Phase on the target orbit, degrees.</summary>
    public void SetTargetPhase(float phase) => targetPhase = phase;

    public float GetTargetPhase() => targetPhase;

    public void SetTargetOrbit(OrbitUniversal? orbit) => targetOrbit = orbit;

    public OrbitUniversal? GetTargetOrbit() => targetOrbit;

    public void SetTransferType(Transfer type) => transferType = type;

    public Transfer GetTransferType() => transferType;

    /// <summary>Sets the factor on the minimum-energy time and discards an explicit time.</summary>
    public void SetTransferTimeFactor(float factor)
    {
        transferTimeFactor = factor;
        transferTime = double.NaN;
    }

    public float GetTransferTimeFactor() => transferTimeFactor;

    /// <summary>An explicit Lambert time of flight (physics time); the Hohmann kinds and circularizing ignore it.</summary>
    public void SetTransferTime(double time)
    {
        if (transferType is Transfer.CIRCULARIZE or Transfer.HOHMANN or Transfer.HOHMANN_RDVS)
            DemoLog.Warning("transfer type does not use SetTransferTime");
        transferTime = time;
    }

    /// <summary>The explicit time of flight; NaN when unset.</summary>
    public double GetTransferTime() => transferTime;

    public void SetLambertReversePath(bool reverse) => lambertReversePath = reverse;

    public bool GetLambertReversePath() => lambertReversePath;

    public bool LambertIsReversed() => lambertIsReversed;

    public int GetError() => error;

    /// <summary>Time of flight of the last Lambert computation (physics time).</summary>
    public double GetTimeOfFlight() => t_flight;

    /// <summary>True for the kinds that meet a body: HOHMANN_RDVS, LAMBERT_INTERCEPT and LAMBERT_RDVS.</summary>
    public bool IsRendezvousType() => transferType is Transfer.HOHMANN_RDVS or Transfer.LAMBERT_INTERCEPT or Transfer.LAMBERT_RDVS;
}
