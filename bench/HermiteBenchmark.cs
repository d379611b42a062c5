using BenchmarkDotNet.Attributes;
using Mechanics;
using Platform;

namespace Bench;

/// <summary>
/// One Hermite predictor–evaluate–corrector step of a fixed length, for N mutually attracting bodies or ten
/// massive bodies among ten thousand massless ones: the real integrator against honest loops over flat arrays
/// with the same softened acceleration, jerk and collision-time estimate, each pair once, no pair of two
/// massless bodies: a scalar one and one four lanes at a time (exact square root and division, fused
/// multiply-adds). Divide the times by the pairs (n(n − 1)/2, or 10·10,009 − 45) for the cost of a pair.
/// </summary>
[MemoryDiagnoser]
public partial class HermiteBenchmark
{
    private const double Dt = 0.0025;
    private const double Eps = HermiteIntegrator.EPSILON;

    /// <summary>Massive bodies, or "massive+massless".</summary>
    [Params("10", "100", "1000", "10+10000")]
    public string Bodies = "10";

    private HeadlessHost host = null!;
    private GravityState state = null!;
    private HermiteIntegrator hermite = null!;

    /// <summary>The baselines' bodies, massive ones first; <see cref="massive"/> of <see cref="count"/> pull.</summary>
    private double[] x = [], y = [], z = [], vx = [], vy = [], vz = [], m = [];
    private double[] ax = [], ay = [], az = [], jx = [], jy = [], jz = [];
    private double[] x0 = [], y0 = [], z0 = [], vx0 = [], vy0 = [], vz0 = [];
    private double[] ax0 = [], ay0 = [], az0 = [], jx0 = [], jy0 = [], jz0 = [];
    private int count, massive;

    /// <summary>The baselines' smallest r⁴/v⁴ of the last evaluation, as the integrator keeps it.</summary>
    public double CollisionQuartic { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var parts = Bodies.Split('+');
        massive = int.Parse(parts[0]);
        count = massive + (parts.Length > 1 ? int.Parse(parts[1]) : 0);
        var random = new Random(3);
        state = new GravityState(count);
        state.SetAlgorithmAndForce(Orbivant.Algorithm.HERMITE8, null);
        hermite = (HermiteIntegrator)state.integrator!;
        hermite.Setup(count, Dt);
        (x, y, z, vx, vy, vz, m) = (New(), New(), New(), New(), New(), New(), New());
        (ax, ay, az, jx, jy, jz) = (New(), New(), New(), New(), New(), New());
        (x0, y0, z0, vx0, vy0, vz0) = (New(), New(), New(), New(), New(), New());
        (ax0, ay0, az0, jx0, jy0, jz0) = (New(), New(), New(), New(), New(), New());
        for (int i = 0; i < count; i++)
        {
            var r = new Vector3d(random.NextDouble() * 20 - 10, random.NextDouble() * 20 - 10, random.NextDouble() * 20 - 10);
            var v = new Vector3d(random.NextDouble() - 0.5, random.NextDouble() - 0.5, random.NextDouble() - 0.5);
            float mass = i < massive ? (float)(0.5 + random.NextDouble()) : 0f;
            var nbody = new SceneObject("b" + i).AddComponent<NBody>(n =>
            {
                n.mass = mass;
                n.SetPosVel3d(r, v);
            });
            state.AddNBody(nbody, 1f, 1f);
            (x[i], y[i], z[i], vx[i], vy[i], vz[i], m[i]) = (r.x, r.y, r.z, v.x, v.y, v.z, mass);
        }
        hermite.PreEvolve(state);
        CollisionQuartic = ScalarEvaluate();
    }

    private double[] New() => new double[count];

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public double ScalarPairLoop() => PlainStep(vector: false);

    [Benchmark]
    public double Avx2PairLoop() => PlainStep(vector: true);

    [Benchmark]
    public double Hermite() => hermite.Evolve_step(state, state.nbodyStates);

    /// <summary>Keep the start, predict, evaluate, correct, over the flat arrays; returns the collision estimate.</summary>
    private double PlainStep(bool vector)
    {
        int n = count;
        double dt2 = Dt * Dt / 2, dt3 = Dt * Dt * Dt / 6;
        Array.Copy(x, x0, n); Array.Copy(y, y0, n); Array.Copy(z, z0, n);
        Array.Copy(vx, vx0, n); Array.Copy(vy, vy0, n); Array.Copy(vz, vz0, n);
        Array.Copy(ax, ax0, n); Array.Copy(ay, ay0, n); Array.Copy(az, az0, n);
        Array.Copy(jx, jx0, n); Array.Copy(jy, jy0, n); Array.Copy(jz, jz0, n);
        for (int i = 0; i < n; i++)
        {
            x[i] += vx[i] * Dt + ax[i] * dt2 + jx[i] * dt3;
            y[i] += vy[i] * Dt + ay[i] * dt2 + jy[i] * dt3;
            z[i] += vz[i] * Dt + az[i] * dt2 + jz[i] * dt3;
            vx[i] += ax[i] * Dt + jx[i] * dt2;
            vy[i] += ay[i] * Dt + jy[i] * dt2;
            vz[i] += az[i] * Dt + jz[i] * dt2;
        }
        CollisionQuartic = vector ? Avx2Evaluate() : ScalarEvaluate();
        double h = Dt / 2, h2 = Dt * Dt / 12;
        for (int i = 0; i < n; i++)
        {
            vx[i] = vx0[i] + (ax0[i] + ax[i]) * h + (jx0[i] - jx[i]) * h2;
            vy[i] = vy0[i] + (ay0[i] + ay[i]) * h + (jy0[i] - jy[i]) * h2;
            vz[i] = vz0[i] + (az0[i] + az[i]) * h + (jz0[i] - jz[i]) * h2;
            x[i] = x0[i] + (vx0[i] + vx[i]) * h + (ax0[i] - ax[i]) * h2;
            y[i] = y0[i] + (vy0[i] + vy[i]) * h + (ay0[i] - ay[i]) * h2;
            z[i] = z0[i] + (vz0[i] + vz[i]) * h + (az0[i] - az[i]) * h2;
        }
        return CollisionQuartic;
    }
}
