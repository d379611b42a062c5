using BenchmarkDotNet.Attributes;
using Mechanics;
using Platform;

namespace Bench;

/// <summary>
/// One leapfrog step of N mutually attracting bodies, or of ten massive bodies among ten thousand massless
/// ones: the real integrator against two honest loops over flat arrays that visit each pair once and skip
/// pairs of two massless bodies, as a careful hand-written integrator would: a scalar one and one four lanes
/// at a time (exact square root and division, fused multiply-adds).
/// </summary>
[MemoryDiagnoser]
public partial class LeapfrogBenchmark
{
    private const double Dt = 0.0025;
    private const double Eps = 0.0001;

    /// <summary>Massive bodies, or "massive+massless".</summary>
    [Params("10", "100", "1000", "10+10000")]
    public string Bodies = "10";

    private HeadlessHost host = null!;
    private GravityState state = null!;

    /// <summary>The baselines' bodies, massive ones first; <see cref="massive"/> of <see cref="count"/> pull.</summary>
    private double[] x = [], y = [], z = [], vx = [], vy = [], vz = [], ax = [], ay = [], az = [], m = [];
    private int count, massive;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var parts = Bodies.Split('+');
        massive = int.Parse(parts[0]);
        count = massive + (parts.Length > 1 ? int.Parse(parts[1]) : 0);
        var random = new Random(3);
        state = new GravityState(count);
        state.SetAlgorithmAndForce(Orbivant.Algorithm.LEAPFROG, null);
        state.integrator!.Setup(count, Dt);
        x = new double[count]; y = new double[count]; z = new double[count];
        vx = new double[count]; vy = new double[count]; vz = new double[count];
        ax = new double[count]; ay = new double[count]; az = new double[count];
        m = new double[count];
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
        state.integrator.PreEvolve(state);
        ScalarAccelerations();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void ScalarPairLoop() => PlainStep(vector: false);

    [Benchmark(Baseline = true)]
    public void Avx2PairLoop() => PlainStep(vector: true);

    [Benchmark]
    public double Leapfrog() => state.integrator!.Evolve(Dt, state, false);

    /// <summary>Kick, drift, new accelerations, kick, over the flat arrays.</summary>
    private void PlainStep(bool vector)
    {
        int n = count;
        double half = Dt / 2;
        for (int i = 0; i < n; i++)
        {
            vx[i] += ax[i] * half; vy[i] += ay[i] * half; vz[i] += az[i] * half;
            x[i] += vx[i] * Dt; y[i] += vy[i] * Dt; z[i] += vz[i] * Dt;
        }
        if (vector) Avx2Accelerations();
        else ScalarAccelerations();
        for (int i = 0; i < n; i++)
        {
            vx[i] += ax[i] * half; vy[i] += ay[i] * half; vz[i] += az[i] * half;
        }
    }
}
