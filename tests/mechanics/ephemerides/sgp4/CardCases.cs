namespace Mechanics.Tests.Ephemerides.Sgp4;

/// <summary>Element sets of <see cref="Sgp4Cases"/> as cards, and both chains loaded from them.</summary>
internal static class CardCases
{
    /// <summary>The sets of the propagator tests: (rev/day, e, incl, node, perigee, anomaly, B*).</summary>
    public static readonly (double n, double e, double i, double node, double argp, double mo, double bstar)[] Sets =
    [
        (15.5, 0.001, 51.6, 40, 60, 0, 0),
        (14.57, 0.001, 98.19, 40, 60, 0, 0),
        (12, 0.1, 30, 40, 60, 0, 0),
        (12, 0.1, 63.435, 40, 60, 0, 0),
        (1.00273791, 0.0002, 0.05, 0, 0, 100.46, 0),
        (1.00273791, 0.0002, 0.05, 90, 0, 0, 0),
        (2.006, 0.72, 63.435, 130, 270, 180, 0),
        (6.4003, 0.1, 50, 40, 60, 0, 0),
        (6.4004, 0.1, 50, 40, 60, 0, 0),
        (15.5, 0.001, 51.6, 40, 60, 0, 1e-4),
        (16, 0.0001, 51.6, 40, 60, 0, 1e-3),
    ];

    /// <summary>The two cards of a set with epoch 2020 day 1.0 and satellite number 1.</summary>
    public static (string card1, string card2) Cards((double n, double e, double i, double node, double argp, double mo, double bstar) s)
    {
        const double r = Math.PI / 180;
        var el = new SatElset();
        el.setSatID(1);
        el.setSecClass("U");
        el.setIntDes("20001A");
        el.setEpochYr(20);
        el.setEpochDay(1.0);
        el.setBstar(s.bstar);
        el.setInclination(s.i * r);
        el.setRtAsc(s.node * r);
        el.setEccentricity(s.e);
        el.setArgPerigee(s.argp * r);
        el.setMeanAnom(s.mo * r);
        el.setMeanMotion(s.n);
        return (el.getCard1(), el.getCard2());
    }

    /// <summary>The simulation's record read from the cards (WGS-72, improved mode).</summary>
    public static SGP4SatData Record(string card1, string card2)
    {
        var rec = new SGP4SatData();
        Assert.True(SGP4utils.readTLEandIniSGP4("sat", card1, card2, SGP4utils.OPSMODE_IMPROVED,
            SGP4unit.Gravconsttype.wgs72, rec), "reader failed: error " + rec.error);
        return rec;
    }
}
