using BenchmarkDotNet.Attributes;
using Mechanics;
using Platform;

namespace Bench;

/// <summary>
/// One leapfrog step of N mutually attracting bodies: the real integrator against an honest scalar loop over
/// flat arrays that visits each pair once, as a careful hand-written integrator would.
/// </summary>
[MemoryDiagnoser]
public class LeapfrogBenchmark
{
    private const double Dt = 0.0025;
    private const double Eps = 0.0001;

    [Params(10, 100, 1000)]
    public int Bodies;

    private HeadlessHost host = null!;
    private GravityState state = null!;
    private double[] x = [], y = [], z = [], vx = [], vy = [], vz = [], ax = [], ay = [], az = [], m = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var random = new Random(3);
        state = new GravityState(Bodies);
        state.SetAlgorithmAndForce(Orbivant.Algorithm.LEAPFROG, null);
        state.integrator!.Setup(Bodies, Dt);
        x = new double[Bodies]; y = new double[Bodies]; z = new double[Bodies];
        vx = new double[Bodies]; vy = new double[Bodies]; vz = new double[Bodies];
        ax = new double[Bodies]; ay = new double[Bodies]; az = new double[Bodies];
        m = new double[Bodies];
        for (int i = 0; i < Bodies; i++)
        {
            var r = new Vector3d(random.NextDouble() * 20 - 10, random.NextDouble() * 20 - 10, random.NextDouble() * 20 - 10);
            var v = new Vector3d(random.NextDouble() - 0.5, random.NextDouble() - 0.5, random.NextDouble() - 0.5);
            float mass = (float)(0.5 + random.NextDouble());
            var nbody = new SceneObject("b" + i).AddComponent<NBody>(n =>
            {
                n.mass = mass;
                n.SetPosVel3d(r, v);
            });
            state.AddNBody(nbody, 1f, 1f);
            (x[i], y[i], z[i], vx[i], vy[i], vz[i], m[i]) = (r.x, r.y, r.z, v.x, v.y, v.z, mass);
        }
        state.integrator.PreEvolve(state);
        PlainAccelerations();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainPairLoop()
    {
        int n = Bodies;
        double half = Dt / 2;
        for (int i = 0; i < n; i++)
        {
            vx[i] += ax[i] * half; vy[i] += ay[i] * half; vz[i] += az[i] * half;
            x[i] += vx[i] * Dt; y[i] += vy[i] * Dt; z[i] += vz[i] * Dt;
        }
        PlainAccelerations();
        for (int i = 0; i < n; i++)
        {
            vx[i] += ax[i] * half; vy[i] += ay[i] * half; vz[i] += az[i] * half;
        }
    }

    [Benchmark]
    public double Leapfrog() => state.integrator!.Evolve(Dt, state, false);

    private void PlainAccelerations()
    {
        int n = Bodies;
        Array.Clear(ax); Array.Clear(ay); Array.Clear(az);
        for (int i = 0; i < n; i++)
        {
            double xi = x[i], yi = y[i], zi = z[i], mi = m[i];
            double sx = 0, sy = 0, sz = 0;
            for (int j = i + 1; j < n; j++)
            {
                double dx = x[j] - xi, dy = y[j] - yi, dz = z[j] - zi;
                double r2 = dx * dx + dy * dy + dz * dz;
                double inv = 1.0 / (r2 * Math.Sqrt(r2) + Eps);
                double sj = m[j] * inv, si = mi * inv;
                sx += sj * dx; sy += sj * dy; sz += sj * dz;
                ax[j] -= si * dx; ay[j] -= si * dy; az[j] -= si * dz;
            }
            ax[i] += sx; ay[i] += sy; az[i] += sz;
        }
    }
}
