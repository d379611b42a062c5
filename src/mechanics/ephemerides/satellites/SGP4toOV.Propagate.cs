namespace Mechanics;

public sealed partial class SGP4toOV
{
    /// <summary>
    /// The Earth-centred state at Julian date <paramref name="propJD"/> in physics units: status 0 with the state,
    /// 3 with zero vectors before the epoch (SGP4 is never run backward here), 2 with zero vectors when SGP4
    /// fails (logged at information level with the record's error text) or the record was refused at
    /// initialisation. Refreshes the unit scales (<see cref="GravityScaler.Init"/>) and writes the record's
    /// propagation state; allocates nothing unless it logs.
    /// </summary>
    public int SGP4toRVatTime(double propJD, out Vector3d r, out Vector3d v) => Propagate(propJD, sgp4Data, true, out r, out v);

    /// <summary>
    /// As <see cref="SGP4toRVatTime(double, out Vector3d, out Vector3d)"/>; with <paramref name="stateCopy"/>, for
    /// a look-ahead on a copy of the world, a copy of the record is propagated and the unit scales are only
    /// read, so that the live record and the process-wide scales are left as they are.
    /// </summary>
    public int SGP4toRVatTime(double propJD, bool stateCopy, out Vector3d r, out Vector3d v)
    {
        if (!stateCopy) return SGP4toRVatTime(propJD, out r, out v);
        var saved = PropagationState.Of(sgp4Data);
        int status = Propagate(propJD, sgp4Data, false, out r, out v);
        saved.RestoreTo(sgp4Data);
        return status;
    }

    private int Propagate(double propJD, SGP4SatData record, bool refreshScales, out Vector3d r, out Vector3d v)
    {
        r = Vector3d.zero;
        v = Vector3d.zero;
        double tsince = (propJD - record.jdsatepoch) * 24.0 * 60.0;
        if (tsince < 0) return ERROR_BEFORE_EPOCH;
        if (initFailed || !SGP4unit.sgp4(record, tsince, rKm, vKms))
        {
            MechLog.Info("Error in Sat Prop. result=" + record.ErrorString(record.error));
            return ERROR_PROPAGATION;
        }
        if (refreshScales) GravityScaler.Init();
        double lengthScale = Orbivant.Instance()?.GetLengthScale() ?? 1f;
        double velocityScale = GravityScaler.velocityScale;
        r = new Vector3d(rKm[0], rKm[1], rKm[2]) * lengthScale;
        v = new Vector3d(vKms[0], vKms[1], vKms[2]) * (3600.0 * velocityScale);
        return OK;
    }
}
