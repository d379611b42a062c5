namespace Mechanics.Tests.Ephemerides.Sgp4;

/// <summary>
/// The two element-set chains, each from the same cards, give the same states: positions within 1 m and
/// velocities within 1 mm/s from 10 days before to 10 days after epoch, whatever order the times come in.
/// </summary>
public class ChainAgreementTests
{
    private const double ErKm = 6378.135, VelKms = 7.905370510517633;

    public static TheoryData<int> SetIndices()
    {
        var d = new TheoryData<int>();
        for (int k = 0; k < CardCases.Sets.Length; k++)
        {
            d.Add(k);
        }

        return d;
    }

    [Theory]
    [MemberData(nameof(SetIndices))]
    public void BothChainsAgreeInAnyOrderOfCalls(int index)
    {
        var (c1, c2) = CardCases.Cards(CardCases.Sets[index]);
        var rec = CardCases.Record(c1, c2);
        var unit = new Sgp4Unit();
        unit.TwoLine2rv(c1, c2);

        // Forward, backward and shuffled: the resonance integrator of one chain keeps its state between
        // calls, the other's restarts, so any order must give the same answer.
        var times = Enumerable.Range(-40, 81).Select(k => k * 360.0 + 17.0).ToList();
        var order = times.Concat(Enumerable.Reverse(times)).Concat(times.OrderBy(t => Math.Sin(t * 12.9898) * 43758.5453 % 1));
        var r = new double[3];
        var v = new double[3];
        int compared = 0;
        foreach (double t in order)
        {
            bool ok = SGP4unit.sgp4(rec, t, r, v);
            unit.satrec.nevalues.t = t;
            Sgp4Data? d = null;
            try
            {
                d = unit.sgp4();
            }
            catch (ObjectDecayed)
            {
            }

            Assert.Equal(ok, d is not null);
            if (!ok || d is null)
            {
                continue;
            }

            compared++;
            double dr = Math.Sqrt(Sq(d.posn.x * ErKm - r[0]) + Sq(d.posn.y * ErKm - r[1]) + Sq(d.posn.z * ErKm - r[2]));
            double dv = Math.Sqrt(Sq(d.vel.x * VelKms - v[0]) + Sq(d.vel.y * VelKms - v[1]) + Sq(d.vel.z * VelKms - v[2]));
            Assert.True(dr < 1e-3, $"set {index} t {t}: positions differ by {dr * 1000} m");
            Assert.True(dv < 1e-6, $"set {index} t {t}: velocities differ by {dv * 1e6} mm/s");
        }

        Assert.True(compared > 100, $"only {compared} states compared");
    }

    private static double Sq(double x) => x * x;
}
