/*
 * Flattens the Sun and Moon geometry of an orbit into plain numbers and rebuilds the struct from
 * them. Position alone identifies a value, so the two methods must list the fields in the same
 * order. The anomalies zmol and zmos do not travel either, since they sit with the periodic
 * coefficients.
 */
namespace Mechanics;

/// <summary>The ordered list form of <see cref="LunarSolarTerms"/> (50 values), in both directions.</summary>
internal static class DscomList
{
    /// <summary>
    /// The solar ss and sz groups precede nm, at index 37, and the lunar z group follows it; this
    /// differs from the struct's declaration order.
    /// </summary>
    public static List<double> From(in LunarSolarTerms d) =>
    [
        d.snodm, d.cnodm, d.sinim, d.cosim, d.sinomm, d.cosomm, d.day, d.em, d.emsq, d.gam, d.rtemsq,
        d.s1, d.s2, d.s3, d.s4, d.s5, d.s6, d.s7, d.ss1, d.ss2, d.ss3, d.ss4, d.ss5, d.ss6, d.ss7,
        d.sz1, d.sz2, d.sz3, d.sz11, d.sz12, d.sz13, d.sz21, d.sz22, d.sz23, d.sz31, d.sz32, d.sz33, d.nm,
        d.z1, d.z2, d.z3, d.z11, d.z12, d.z13, d.z21, d.z22, d.z23, d.z31, d.z32, d.z33,
    ];

    /// <summary>The geometry back from a list of <see cref="From"/>; the periodic coefficients stay 0.</summary>
    public static LunarSolarTerms To(IReadOnlyList<double> l)
    {
        // Checked before any read, so a longer list is rejected too instead of losing its tail.
        if (l.Count != 50)
        {
            throw new ArgumentException("expected the 50 values of dscom", nameof(l));
        }

        int i = 0;
        // Starting from default leaves periodics zeroed.
        var d = default(LunarSolarTerms);
        d.snodm = l[i++]; d.cnodm = l[i++]; d.sinim = l[i++]; d.cosim = l[i++]; d.sinomm = l[i++];
        d.cosomm = l[i++]; d.day = l[i++]; d.em = l[i++]; d.emsq = l[i++]; d.gam = l[i++]; d.rtemsq = l[i++];
        d.s1 = l[i++]; d.s2 = l[i++]; d.s3 = l[i++]; d.s4 = l[i++]; d.s5 = l[i++]; d.s6 = l[i++]; d.s7 = l[i++];
        d.ss1 = l[i++]; d.ss2 = l[i++]; d.ss3 = l[i++]; d.ss4 = l[i++]; d.ss5 = l[i++]; d.ss6 = l[i++];
        d.ss7 = l[i++];
        d.sz1 = l[i++]; d.sz2 = l[i++]; d.sz3 = l[i++]; d.sz11 = l[i++]; d.sz12 = l[i++]; d.sz13 = l[i++];
        d.sz21 = l[i++]; d.sz22 = l[i++]; d.sz23 = l[i++]; d.sz31 = l[i++]; d.sz32 = l[i++]; d.sz33 = l[i++];
        d.nm = l[i++];
        d.z1 = l[i++]; d.z2 = l[i++]; d.z3 = l[i++]; d.z11 = l[i++]; d.z12 = l[i++]; d.z13 = l[i++];
        d.z21 = l[i++]; d.z22 = l[i++]; d.z23 = l[i++]; d.z31 = l[i++]; d.z32 = l[i++]; d.z33 = l[i];
        return d;
    }
}
