namespace Mechanics;

/// <summary>
/// Which transfers to offer for a ship and a target about one central body, built from their live engine states at
/// the moment of the call. Plans without burns are left out. Main thread.
/// </summary>
public class TransferCalc
{
    /// <summary>Tolerances of the choice: inclination in degrees, eccentricity, radius in physics length.</summary>
    public const float DELTA_INCL = 0.01f, DELTA_ECC = 0.01f, DELTA_RADIUS = 0.01f;

    /// <summary>Arrival angle of the offered patched conic, degrees.</summary>
    private const double Lambda1 = 75.0;

    /// <summary>Far-apse overshoot of the offered bi-elliptic transfer, percent.</summary>
    private const float Overshoot = 50f;

    public NBody ship;
    public NBody target;
    public NBody centralMass;

    public TransferCalc(NBody ship, NBody target, NBody centralMass)
    {
        this.ship = ship;
        this.target = target;
        this.centralMass = centralMass;
    }

    /// <summary>A circularization of the ship's present orbit about the centre.</summary>
    public OrbitTransfer Circularize() => new CircularizeXfer(TransferOrbits.Record(ship, centralMass));

    /// <summary>
    /// The transfers on offer, in this order: a circularization when the ship's orbit is not circular; between circles,
    /// when the planes differ, a general Hohmann transfer for equal radii only (none is offered between circles that
    /// differ in both plane and radius), else, in one plane, the Hohmann rendezvous, the patched conic (a target with
    /// mass) and the bi-elliptic transfer (where cheaper). The argument is not consulted: the Hohmann entry always
    /// phases for a rendezvous, the general Hohmann entry never does.
    /// </summary>
    public List<OrbitTransfer> FindTransfers(bool rendezvous)
    {
        var from = TransferOrbits.Record(ship, centralMass);
        var to = TransferOrbits.Record(target, centralMass);
        var list = new List<OrbitTransfer>();
        if (!(from.ecc < 1f && to.ecc < 1f))
        {
            MechLog.Info("Not transfer between ellipses.");
            return list;
        }
        if (from.ecc >= DELTA_ECC) Offer(list, new CircularizeXfer(from));
        if (!(from.ecc < DELTA_ECC && to.ecc < DELTA_ECC))
        {
            MechLog.Info("TODO: Transfer between co-planar ellipses.");
            return list;
        }
        if (HohmannGeneral.PlaneAngleDeg(from, to) > DELTA_INCL)
        {
            if (Math.Abs(from.a - to.a) < DELTA_RADIUS) Offer(list, new HohmannGeneral(from, to, false));
            else MechLog.Info("TODO: transfer between non-coplaner circles");
            return list;
        }
        Offer(list, new HohmannXfer(from, to, true));
        if (target.mass > 0f) Offer(list, new PatchedConicXfer(from, to, Lambda1));
        if (BiellipticXfer.HasLowerDv(from, to)) Offer(list, new BiellipticXfer(from, to, Overshoot));
        return list;
    }

    private static void Offer(List<OrbitTransfer> list, OrbitTransfer transfer)
    {
        if (transfer.maneuvers.Count > 0) list.Add(transfer);
    }
}
