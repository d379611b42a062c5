using System.Numerics;
using Mechanics;

namespace Demos;

public sealed partial class FreeReturnController
{
    /// <summary>
    /// Solves the transfer from <see cref="startPoint"/> to <see cref="targetPoint"/> in the ship's sense of travel,
    /// feeds the displays and places the markers at the entry and its mirror exit. Returns the start velocity, or
    /// zero (and <see cref="PlanValid"/> false) on a failed solve.
    /// </summary>
    public Vector3 ComputeTransfer()
    {
        PlanValid = false;
        if (ov is null || spaceship is null || planet is null || moonBody is null) return Vector3.Zero;
        lambertU = new LambertUniversal(spaceship, planet, startPoint, targetPoint, shortPath);
        double dt = tflightFactor * lambertU.t_min;
        int err = lambertU.ComputeXfer(!shortPath, false, 0, dt);
        if (err != 0)
        {
            DemoLog.Warning("Lambert failed to find solution.");
            aroundMoonSegment?.SceneObject.SetActive(false);
            return Vector3.Zero;
        }
        var n = Vector3.Cross(ov.GetVelocity(spaceship), ov.GetPhysicsPosition(spaceship));
        n = n.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(n);
        if (Vector3.Dot(n, Vector3.Cross(lambertU.GetTransferVelocity(), startPoint.ToVector3())) < 0)
        {
            err = lambertU.ComputeXfer(shortPath, false, 0, dt);
            if (err != 0)
            {
                DemoLog.Warning("Lambert failed to find solution for reverse path. error=" + err);
                return Vector3.Zero;
            }
        }
        var vT = lambertU.GetTransferVelocity();
        toMoonOrbit?.SetVelocity(vT);
        if (toMoonSegment is not null) toMoonSegment.velocity = vT;
        aroundMoonSegment?.SceneObject.SetActive(true);
        finalVelocity = lambertU.GetFinalVelocityDouble();
        if (aroundMoonSegment is not null) aroundMoonSegment.velocity = finalVelocity.ToVector3();
        var oe = OrbitUtils.RVtoCOE(targetPoint, finalVelocity, moonBody, false);
        Perilune = oe.p / (1 + oe.ecc);
        if (shipEnterSOI is not null) ov.UpdatePositionAndVelocity(shipEnterSOI, targetPoint, finalVelocity);
        OrbitUtils.COEtoRVMirror(oe, moonBody, out var r, out var v, false);
        if (shipExitSOI is not null)
        {
            ov.SetPositionDoubleV3(shipExitSOI, r);
            ov.SetVelocityDoubleV3(shipExitSOI, v);
        }
        aroundMoonSegment?.UpdateOrbit();
        PlanValid = true;
        return vT;
    }

    /// <summary>The moon's angular rate on the orbit it really moves on, radians per physics time.</summary>
    private float MoonOmega()
    {
        float period = moonBody?.GetComponent<OrbitEllipse>()?.GetPeriod() ?? float.NaN;
        return 6.2831855f / period;
    }

    /// <summary><paramref name="v"/> turned by <paramref name="angle"/> radians about +z, from +x towards +y (the moon's sense).</summary>
    private static Vector3d Turn(double angle, Vector3d v)
    {
        double c = Math.Cos(angle), s = Math.Sin(angle);
        return new Vector3d(c * v.x - s * v.y, s * v.x + c * v.y, v.z);
    }
}
