using System.Globalization;
using Platform;

namespace Mechanics;

/// <summary>
/// On the X key, plans the ship's transfer and logs each maneuver's resulting orbit as a two-line element set
/// (without checksum digits), for a ground station or a comparison with published sets. Nothing is queued or
/// executed. A maneuver that leaves an open orbit has no element set: an error is logged for it and the
/// others are still logged. Main thread.
/// </summary>
public sealed class TransferAndLogTLEs : Component
{
    /// <summary>The ship whose transfer is planned.</summary>
    public ITransferPlanSource? transferShip;

    /// <summary>The body the logged orbits are about.</summary>
    public NBody? centerBody;

    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.X)) LogTransfer();
    }

    /// <summary>Plans the transfer and logs, maneuver by maneuver, the state after the burn and its element set.</summary>
    public void LogTransfer()
    {
        var ov = Orbivant.Instance();
        if (transferShip is null || centerBody is null || ov is null) return;
        transferShip.ComputeTransfer();
        foreach (var m in transferShip.GetManeuvers())
        {
            MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Manuever {0} r={1} v={2}", m.label, m.relativePos, m.relativeVel));
            var record = new SGP4SatData();
            try
            {
                record.UpdateOrbitInfo(m.relativePos, m.relativeVel, ov.GetTimeAsJulianDate(m.worldTime), centerBody);
            }
            catch (ArgumentException)
            {
                MechLog.Error(string.Format(CultureInfo.InvariantCulture, "Maneuver {0} leaves an open orbit: no element set", m.label));
                continue;
            }
            var (line1, line2) = record.CreateTLELines();
            MechLog.Info(string.Format(CultureInfo.InvariantCulture, "Maneuver {0} as TLE:\n{1}\n{2}", m.label, line1, line2));
        }
    }
}
