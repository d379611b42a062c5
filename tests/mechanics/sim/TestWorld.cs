using Platform;

namespace Mechanics.Tests;

/// <summary>Builds world states from bodies given in physics units (mass scale and world factor 1).</summary>
internal static class TestWorld
{
    public readonly record struct Body(double Mass, Vector3d R, Vector3d V, Action<SceneObject>? Decorate = null);

    public static GravityState Create(Orbivant.Algorithm algorithm, IForceDelegate? law, double dt, params Body[] bodies) =>
        Create(algorithm, law, dt, 1f, bodies);

    /// <summary>A state whose records carry each body's mass times <paramref name="massScale"/>.</summary>
    public static GravityState Create(Orbivant.Algorithm algorithm, IForceDelegate? law, double dt, float massScale, params Body[] bodies)
    {
        var gs = new GravityState(bodies.Length + 2);
        gs.SetAlgorithmAndForce(algorithm, law);
        gs.integrator!.Setup(gs.arraySize, dt);
        foreach (var b in bodies) Add(gs, b, massScale);
        gs.integrator.PreEvolve(gs);
        return gs;
    }

    public static NBody Add(GravityState gs, Body b, float massScale = 1f)
    {
        var o = new SceneObject("body" + gs.numBodies);
        b.Decorate?.Invoke(o);
        var nbody = o.AddComponent<NBody>(n =>
        {
            n.mass = (float)b.Mass;
            n.SetPosVel3d(b.R, b.V);
        });
        gs.AddNBody(nbody, massScale, 1f);
        return nbody;
    }

    /// <summary>One integrator call; the state's clock follows, as the world state's step loop does it.</summary>
    public static double Advance(GravityState gs, double time, bool exact = false)
    {
        double advanced = gs.integrator!.Evolve(time, gs, exact);
        gs.time += advanced;
        return advanced;
    }

    public static Vector3d Position(GravityState gs, int i)
    {
        ref readonly var s = ref gs.nbodyStates[i];
        return new Vector3d(s.r_x, s.r_y, s.r_z);
    }

    public static Vector3d Velocity(GravityState gs, int i)
    {
        ref readonly var s = ref gs.nbodyStates[i];
        return new Vector3d(s.v_x, s.v_y, s.v_z);
    }

    public static Body At(double mass, double x, double y = 0, double z = 0, double vx = 0, double vy = 0, double vz = 0) =>
        new(mass, new Vector3d(x, y, z), new Vector3d(vx, vy, vz));
}
