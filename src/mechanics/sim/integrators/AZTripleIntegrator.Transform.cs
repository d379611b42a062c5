namespace Mechanics;

public sealed partial class AZTripleIntegrator
{
    /// <summary>Scratch 3- and 4-vectors of the equations and transformations (index 0 unused in 1-based ones).</summary>
    private double[] s3 = new double[3], w1 = new double[3], w2 = new double[3], qv1 = new double[3], qv2 = new double[3];
    private double[] lt = new double[4];

    private void CloneScratch()
    {
        s3 = new double[3];
        w1 = new double[3];
        w2 = new double[3];
        qv1 = new double[3];
        qv2 = new double[3];
        lt = new double[4];
    }

    /// <summary>
    /// Coordinate transformations: 1 forward with the energy recomputed, 4 forward without it, 2 and 3 the
    /// inverse (regularised to centre-of-mass Cartesian).
    /// </summary>
    private void Transf(int kdum)
    {
        if (kdum == 2 || kdum == 3)
        {
            Inverse();
            return;
        }
        if (kdum == 1) energy = Calculate2XEnergy();
        for (int k = 1; k <= 3; k++)
        {
            qv1[k - 1] = x[1, k] - x[3, k];
            qv2[k - 1] = x[2, k] - x[3, k];
        }
        c11 = 0.25 / m[1] + 0.25 / m[3];
        c12 = 0.25 / m[2] + 0.25 / m[3];
        c19 = 2.0 * m[2] * m[3];
        c20 = 2.0 * m[1] * m[3];
        c24 = 0.25 / m[3];
        c25 = 2.0 * m[1] * m[2];
        ToKS(qv1, m[1] * xdot[1, 1], m[1] * xdot[1, 2], m[1] * xdot[1, 3], 0);
        ToKS(qv2, m[2] * xdot[2, 1], m[2] * xdot[2, 2], m[2] * xdot[2, 3], 4);
    }

    /// <summary>One relative position and momentum into KS form at q[o+1..o+4], p[o+1..o+4].</summary>
    private void ToKS(double[] qv, double px, double py, double pz, int o)
    {
        double rq = Math.Sqrt(qv[0] * qv[0] + qv[1] * qv[1] + qv[2] * qv[2]);
        double q1, q2, q3, q4;
        if (qv[0] > 0.0)
        {
            q1 = Math.Sqrt((rq + qv[0]) / 2.0);
            q2 = qv[1] / (2.0 * q1);
            q3 = qv[2] / (2.0 * q1);
            q4 = 0.0;
        }
        else
        {
            q2 = Math.Sqrt((rq - qv[0]) / 2.0);
            q1 = qv[1] / (2.0 * q2);
            q4 = qv[2] / (2.0 * q2);
            q3 = 0.0;
        }
        (q[o + 1], q[o + 2], q[o + 3], q[o + 4]) = (q1, q2, q3, q4);
        p[o + 1] = 2.0 * (q1 * px + q2 * py + q3 * pz);
        p[o + 2] = 2.0 * (q1 * py - q2 * px + q4 * pz);
        p[o + 3] = 2.0 * (-q3 * px - q4 * py + q1 * pz);
        p[o + 4] = 2.0 * (q4 * px - q3 * py + q2 * pz);
    }

    /// <summary>KS form back to centre-of-mass positions and velocities of the three slots.</summary>
    private void Inverse()
    {
        KsImage(q, 0, qv1);
        KsImage(q, 4, qv2);
        double rr1 = Sq4(q, 0), rr2 = Sq4(q, 4);
        Ell(q, 0, p, 0, w1);
        Ell(q, 4, p, 4, w2);
        double mt = m[1] + m[2] + m[3];
        for (int k = 1; k <= 3; k++)
        {
            double p1 = w1[k - 1] / (2.0 * rr1), p2 = w2[k - 1] / (2.0 * rr2);
            double x3 = -(m[1] * qv1[k - 1] + m[2] * qv2[k - 1]) / mt;
            x[3, k] = x3;
            x[1, k] = qv1[k - 1] + x3;
            x[2, k] = qv2[k - 1] + x3;
            xdot[1, k] = p1 / m[1];
            xdot[2, k] = p2 / m[2];
            xdot[3, k] = -(p1 + p2) / m[3];
        }
    }

    /// <summary>|Q|² of the KS vector at a[o+1..o+4].</summary>
    private static double Sq4(double[] a, int o) =>
        a[o + 1] * a[o + 1] + a[o + 2] * a[o + 2] + a[o + 3] * a[o + 3] + a[o + 4] * a[o + 4];

    /// <summary>The physical image q(Q) of the KS vector at a[o+1..o+4].</summary>
    private static void KsImage(double[] a, int o, double[] result)
    {
        double q1 = a[o + 1], q2 = a[o + 2], q3 = a[o + 3], q4 = a[o + 4];
        result[0] = q1 * q1 - q2 * q2 - q3 * q3 + q4 * q4;
        result[1] = 2.0 * (q1 * q2 - q3 * q4);
        result[2] = 2.0 * (q1 * q3 + q2 * q4);
    }

    /// <summary>Lᵀ(Q)·v into <see cref="lt"/>[0..3], for the KS vector at a[o+1..o+4].</summary>
    private void LTrans(double[] a, int o, double[] v)
    {
        double q1 = a[o + 1], q2 = a[o + 2], q3 = a[o + 3], q4 = a[o + 4];
        lt[0] = q1 * v[0] + q2 * v[1] + q3 * v[2];
        lt[1] = -q2 * v[0] + q1 * v[1] + q4 * v[2];
        lt[2] = -q3 * v[0] - q4 * v[1] + q1 * v[2];
        lt[3] = q4 * v[0] - q3 * v[1] + q2 * v[2];
    }

    /// <summary>
    /// The regularised equations of motion: derivatives with respect to τ of the integration vector
    /// <paramref name="yy"/> into <paramref name="dydt"/> (both 1-based, 17 variables).
    /// </summary>
    private void Derqp(double[] yy, double[] dydt)
    {
        double rr1 = Sq4(yy, 0), rr2 = Sq4(yy, 4);
        KsImage(yy, 0, qv1);
        KsImage(yy, 4, qv2);
        for (int k = 0; k < 3; k++) s3[k] = qv1[k] - qv2[k];
        r = Math.Sqrt(s3[0] * s3[0] + s3[1] * s3[1] + s3[2] * s3[2]);
        Ell(yy, 0, yy, 8, w1);
        Ell(yy, 4, yy, 12, w2);
        double h = c25 / r;
        double k2 = rr1 * rr2 * h / (r * r);
        double pp1 = Sq4(yy, 8), pp2 = Sq4(yy, 12);
        double a2 = rr2 * energy - c12 * pp2 + c19 + h * rr2;
        double a1 = rr1 * energy - c11 * pp1 + c20 + h * rr1;
        LTrans(yy, 0, w2);
        for (int k = 0; k < 4; k++) dydt[1 + k] = rr2 * c11 * yy[9 + k] + c24 * lt[k];
        LTrans(yy, 4, w1);
        for (int k = 0; k < 4; k++) dydt[5 + k] = rr1 * c12 * yy[13 + k] + c24 * lt[k];
        LTrans(yy, 8, w2);
        for (int k = 0; k < 4; k++) dydt[9 + k] = a2 * yy[1 + k] - c24 * lt[k];
        LTrans(yy, 0, s3);
        for (int k = 0; k < 4; k++) dydt[9 + k] -= k2 * lt[k];
        LTrans(yy, 12, w1);
        for (int k = 0; k < 4; k++) dydt[13 + k] = a1 * yy[5 + k] - c24 * lt[k];
        LTrans(yy, 4, s3);
        for (int k = 0; k < 4; k++) dydt[13 + k] += k2 * lt[k];
        dydt[17] = rr1 * rr2;
        if (itfac > 0)
        {
            itfac = -1;
            tfac = m[3] * (m[1] * rr2 + m[2] * rr1);
        }
    }

    /// <summary>ℓ(Q, P) with Q at qa[qo+1..qo+4] and P at pa[po+1..po+4]: twice |Q|² times the physical momentum.</summary>
    private static void Ell(double[] qa, int qo, double[] pa, int po, double[] result)
    {
        double q1 = qa[qo + 1], q2 = qa[qo + 2], q3 = qa[qo + 3], q4 = qa[qo + 4];
        double p1 = pa[po + 1], p2 = pa[po + 2], p3 = pa[po + 3], p4 = pa[po + 4];
        result[0] = q1 * p1 - q2 * p2 - q3 * p3 + q4 * p4;
        result[1] = q2 * p1 + q1 * p2 - q4 * p3 - q3 * p4;
        result[2] = q3 * p1 + q4 * p2 + q1 * p3 + q2 * p4;
    }
}
