using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>
    /// Seam to the orbit models: adds the conic orbit component to an object that has none, for
    /// <see cref="BodyOnRails"/>. Set by the orbit models; null leaves such a body integrated, with an error.
    /// </summary>
    internal static Func<SceneObject, IConicOrbitSeam>? addConicOrbit;

    /// <summary>
    /// Puts an integrated body on rails about <paramref name="centerNBody"/> from its present state: the body is
    /// removed, its orbit sequence (or conic orbit) is seeded, and it is added again. Returns the sequence, or null.
    /// </summary>
    public IOrbitSequenceSeam? BodyOnRails(NBody nbody, NBody? centerNBody)
    {
        var o = nbody.SceneObject;
        if (nbody.engineRef is { bodyType: BodyType.FIXED }) return o.GetComponent<IOrbitSequenceSeam>();
        var r = GetPositionDoubleV3(nbody);
        var v = GetVelocityDoubleV3(nbody);
        double t = worldState?.time ?? 0;
        if (nbody.engineRef is not null) RemoveBody(o);
        var seq = o.GetComponent<IOrbitSequenceSeam>();
        if (seq is not null)
        {
            seq.Reset();
            seq.AppendElementRVT(r, v, t, false, nbody, centerNBody, null);
        }
        else
        {
            var orbit = o.GetComponent<IConicOrbitSeam>() ?? addConicOrbit?.Invoke(o);
            if (orbit is null) MechLog.Error("No conic orbit component to put " + o.Name + " on rails");
            else
            {
                orbit.InitFromRVT(r, v, t, centerNBody, false, false);
                orbit.SetKeplerMode();
            }
        }
        AddBody(o);
        return seq;
    }

    /// <summary>
    /// Makes an on-rails body an integrated one at the given physics state, at once; its on-rails record leaves the
    /// world state's list at the start of the next physics loop. Nothing for a body not on rails.
    /// </summary>
    public void BodyOffRails(NBody nbody, Vector3d pos, Vector3d vel)
    {
        if (!HasWorld || nbody.engineRef is not { bodyType: BodyType.FIXED } handle) return;
        handle.bodyType = BodyType.MASSIVE;
        handle.fixedBody = null;
        worldState.NbodySetIsFixed(nbody, false);
        worldState.UpdateOnRails();
        SetPositionDoubleV3(nbody, pos);
        SetVelocityDoubleV3(nbody, vel);
        offRailsDefered.Add(nbody);
    }
}
