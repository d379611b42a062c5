namespace Mechanics.Tests.Orbits;

public class AnomalyTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.3)]
    [InlineData(0.9)]
    [InlineData(0.99)]
    public void MeanAnomalyFromTrueAnomalySolvesBackThroughKeplersEquation(double e)
    {
        for (double nu = 0.05; nu < 6.2; nu += 0.3)
        {
            var oe = new OrbitUtils.OrbitElements { nu = nu, ecc = e };
            OrbitUtils.NewtonNu(oe);
            double ea = OrbitUtils.ConvertMeanAnomolyToE(oe.m, e);

            Assert.Equal(oe.m, OrbitUtils.ConvertEtoMeanAnomoly(ea, e), 1e-9);
            double direct = OrbitUtils.ConvertTrueAnomolytoE(nu, e);
            // Both conversions wrap by the seven-digit turn, which shifts E by up to 6.9e-7; ν moves by up to
            // √((1 + e)/(1 − e)) times that.
            Conics.AngleNear(nu, OrbitUtils.ConvertEtoTrueAnomoly(direct, e), 7e-7 * Math.Sqrt((1 + e) / (1 - e)));
            Conics.AngleNear(direct - e * Math.Sin(direct), oe.m, 1e-6);
        }
    }

    [Fact]
    public void HyperbolicAnomalyMatchesTheHyperbolicKeplerEquation()
    {
        // On p 3, e 2 the hyperbolic anomaly at 90° is 2 atanh(tan 45° / √3); beyond the asymptote (120°) none exists.
        var oe = new OrbitUtils.OrbitElements { nu = Math.PI / 2, ecc = 2.0 };
        OrbitUtils.NewtonNu(oe);
        Assert.Equal(2 * Math.Atanh(1 / Math.Sqrt(3)), oe.eccanom, 1e-6);
        Assert.Equal(2 * Math.Sinh(oe.eccanom) - oe.eccanom, oe.m, 1e-12);

        oe.nu = 2.2;
        OrbitUtils.NewtonNu(oe);
        Assert.Equal(999999.9, oe.m);
    }

    [Fact]
    public void EllipseOnlyConversionsRefuseAHyperbola()
    {
        var ex = Assert.Throws<ArgumentException>(() => OrbitUtils.ConvertTrueAnomolytoE(0.5, 1.5));
        Assert.Equal("Hyperbola not implemented", ex.Message);
        Assert.Throws<ArgumentException>(() => OrbitUtils.ConvertEtoTrueAnomoly(0.5, double.NaN));
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(-0.05)]
    [InlineData(0.0999)]
    [InlineData(-2e-8)]
    public void StumpffSeriesAgreesWithTheClosedForms(double psi)
    {
        OrbitUtils.FindC2C3(psi, out double c2, out double c3);
        double s = Math.Sqrt(Math.Abs(psi));
        double c2Closed = psi > 0 ? (1 - Math.Cos(s)) / psi : (1 - Math.Cosh(s)) / psi;
        double c3Closed = psi > 0 ? (s - Math.Sin(s)) / (s * s * s) : (Math.Sinh(s) - s) / (s * s * s);

        // The closed forms themselves cancel to about 1e-16 / |ψ| here.
        Assert.Equal(c2Closed, c2, 1e-7);
        Assert.Equal(c3Closed, c3, 1e-7);
    }
}
