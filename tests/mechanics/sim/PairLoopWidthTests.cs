using System.Runtime.Intrinsics.X86;

namespace Mechanics.Tests;

/// <summary>
/// Every width of the pair loops (scalar, four lanes, eight) against the plain definition summed body by body,
/// on gathered records that mix massive and massless bodies with an inactive one, one gone NaN, a coincident
/// pair and rows whose last vector reaches into the padding.
/// </summary>
public class PairLoopWidthTests
{
    /// <summary>
    /// Tolerance in units of the last place of the summed term magnitudes, per square root of the number of
    /// terms: the loops sum the same terms in another order (lanes, then the row), multiply by a reciprocal
    /// and round the partners' updates once, not twice, and such rounding differences grow as a random walk
    /// (on these fixtures up to 6.5 ulps over 540 terms, a seventh of what is allowed). A wrong or missing
    /// term moves a sum by about a term, some 10¹³ ulps.
    /// </summary>
    private const double UlpsPerRootTerm = 2;

    /// <summary>Widths by name (the enumeration is internal to the library).</summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var width in new[] { "Scalar", "Lanes4", "Lanes8" })
        {
            cases.Add(width, 2, 0);
            cases.Add(width, 13, 0); // all massive, a tail of one past the vectors
            cases.Add(width, 9, 30); // tails of every length around the vector widths
            cases.Add(width, 530, 9);
        }
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void AccelerationsMatchTheDirectSum(string width, int massive, int massless)
    {
        Skip.If(width == "Lanes8" && !Avx512F.IsSupported, "eight lanes need AVX-512");
        var records = Records(massive, massless);
        var pairs = Gathered(records, width, withVelocities: false);
        pairs.Accumulate();
        for (int f = 0; f < pairs.count; f++)
        {
            int i = pairs.record[f];
            var expected = DirectSum(records, i, jerk: false);
            AssertClose(expected, new Vector3d(pairs.ax[f], pairs.ay[f], pairs.az[f]), $"body {i}");
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void AccelerationsJerksAndCollisionTimeMatchTheDirectSum(string width, int massive, int massless)
    {
        var records = Records(massive, massless);
        var pairs = Gathered(records, width, withVelocities: true);
        double q = pairs.AccumulateWithJerk(HermiteIntegrator.EPSILON);
        for (int f = 0; f < pairs.count; f++)
        {
            int i = pairs.record[f];
            var a = DirectSum(records, i, jerk: false, HermiteIntegrator.EPSILON);
            var j = DirectSum(records, i, jerk: true, HermiteIntegrator.EPSILON);
            AssertClose(a, new Vector3d(pairs.ax[f], pairs.ay[f], pairs.az[f]), $"acceleration of body {i}");
            AssertClose(j, new Vector3d(pairs.jx[f], pairs.jy[f], pairs.jz[f]), $"jerk of body {i}");
        }
        // The collision estimate is one quotient of each pair; the loops form r² and v² fused or not.
        Assert.Equal(SmallestQuartic(records), q, 1e-14 * q);
    }

    private static PairGravity Gathered(GravityState.NbodyState[] records, string width, bool withVelocities)
    {
        var pairs = new PairGravity(withVelocities) { width = Enum.Parse<PairGravity.Width>(width) };
        pairs.EnsureCapacity(records.Length);
        pairs.Gather(records, records.Length);
        return pairs;
    }

    /// <summary>
    /// Massive and massless bodies interleaved, so that the gathering reorders them, then: a massive body on
    /// top of the first (finite, zero pull), one at rest relative to the second (no collision estimate), an
    /// inactive one and one with a NaN position (neither pulls nor is pulled), and two massive bodies close
    /// to the origin moving fast together, whose estimate with a padding partner at the origin would be the
    /// smallest by far.
    /// </summary>
    private static GravityState.NbodyState[] Records(int massive, int massless)
    {
        var random = new Random(massive * 31 + massless);
        var list = new List<GravityState.NbodyState>();
        int placedMassless = 0;
        for (int i = 0; i < massive + massless; i++)
        {
            bool isMassless = placedMassless < massless && (i % 3 == 1 || massive + massless - i <= massless - placedMassless);
            if (isMassless) placedMassless++;
            list.Add(Record(isMassless ? 0 : 0.5 + random.NextDouble(),
                random.NextDouble() * 4 - 2, random.NextDouble() * 4 - 2, random.NextDouble() * 4 - 2,
                random.NextDouble() - 0.5, random.NextDouble() - 0.5, random.NextDouble() - 0.5));
        }
        var first = list[0];
        list.Add(Record(1, first.r_x, first.r_y, first.r_z, 0.3, 0, 0));
        if (list.Count > 2)
        {
            var second = list[1];
            list.Add(Record(0.7, second.r_x + 1, second.r_y, second.r_z, second.v_x, second.v_y, second.v_z));
        }
        list.Add(Record(2, 0.5, 0.5, 0.5, 0, 0, 0) with { isActive = false });
        list.Add(Record(2, double.NaN, 0.5, 0.5, 0, 0, 0));
        // The last two massive slots: rows one apart in length, so at least one reaches into the padding.
        list.Add(Record(1, 0.01, 0, 0, 40, 0, 0));
        list.Add(Record(1, -0.01, 0, 0, 40, 0, 0));
        return [.. list];
    }

    private static GravityState.NbodyState Record(double m, double x, double y, double z, double vx, double vy, double vz) =>
        new() { m = m, massless = m == 0, isActive = true, r_x = x, r_y = y, r_z = z, v_x = vx, v_y = vy, v_z = vz };

    private static bool Pulls(in GravityState.NbodyState s) => PairGravity.TakesPart(in s);

    /// <summary>
    /// The pull on body i from every other body by definition: m_j·rji/(|rji|³ + ε), or with
    /// <paramref name="jerk"/> m_j·(vji − 3(rji·vji)/(|rji|² + ε)·rji)/(|rji|³ + ε); and the sum of the terms'
    /// magnitudes, the scale of their rounding, with the number of terms.
    /// </summary>
    private static (Vector3d Sum, double Bound, int Terms) DirectSum(GravityState.NbodyState[] s, int i, bool jerk, double eps = LeapfrogIntegrator.EPSILON)
    {
        var sum = Vector3d.zero;
        double bound = 0;
        int terms = 0;
        for (int j = 0; j < s.Length; j++)
        {
            if (j == i || !Pulls(in s[j]) || (s[i].massless && s[j].massless)) continue;
            var rji = new Vector3d(s[j].r_x - s[i].r_x, s[j].r_y - s[i].r_y, s[j].r_z - s[i].r_z);
            var vji = new Vector3d(s[j].v_x - s[i].v_x, s[j].v_y - s[i].v_y, s[j].v_z - s[i].v_z);
            double r2 = Vector3d.Dot(rji, rji);
            double r3 = r2 * Math.Sqrt(r2) + eps;
            double c = 3 * Vector3d.Dot(rji, vji) / (r2 + eps);
            var term = jerk ? s[j].m * (vji - c * rji) / r3 : s[j].m * rji / r3;
            sum += term;
            bound += jerk ? s[j].m * (vji.magnitude + Math.Abs(c) * rji.magnitude) / r3 : term.magnitude;
            terms++;
        }
        return (sum, bound, terms);
    }

    /// <summary>The smallest positive, finite r⁴/v⁴ over the pairs that are summed.</summary>
    private static double SmallestQuartic(GravityState.NbodyState[] s)
    {
        double q = double.MaxValue;
        for (int i = 0; i < s.Length; i++)
        {
            for (int j = i + 1; j < s.Length; j++)
            {
                if (!Pulls(in s[i]) || !Pulls(in s[j]) || (s[i].massless && s[j].massless)) continue;
                double dx = s[j].r_x - s[i].r_x, dy = s[j].r_y - s[i].r_y, dz = s[j].r_z - s[i].r_z;
                double du = s[j].v_x - s[i].v_x, dv = s[j].v_y - s[i].v_y, dw = s[j].v_z - s[i].v_z;
                double r2 = dx * dx + dy * dy + dz * dz, v2 = du * du + dv * dv + dw * dw;
                double est = r2 * r2 / (v2 * v2);
                if (est > 0 && est < q) q = est;
            }
        }
        return q;
    }

    private static void AssertClose((Vector3d Sum, double Bound, int Terms) expected, Vector3d got, string what)
    {
        double ulp = Math.BitIncrement(expected.Bound) - expected.Bound;
        double off = Math.Max(Math.Abs(got.x - expected.Sum.x), Math.Max(Math.Abs(got.y - expected.Sum.y), Math.Abs(got.z - expected.Sum.z)));
        Assert.True(off <= UlpsPerRootTerm * Math.Sqrt(Math.Max(1, expected.Terms)) * ulp,
            $"{what}: {got} against {expected.Sum}, off by {off / ulp:F1} ulps of {expected.Bound} over {expected.Terms} terms");
    }
}
