using Platform;

namespace Mechanics;

public partial class GravityParticles
{
    /// <summary>Advances the particles under Newtonian gravity by whole steps until <paramref name="evolveTime"/> has passed; returns the time advanced.</summary>
    public double Evolve(double evolveTime, int numBodies, GravityState gravityState) =>
        EvolveWithForce(evolveTime, numBodies, gravityState, null);

    /// <summary>As <see cref="Evolve"/> under a force law (null: Newtonian).</summary>
    public double EvolveWithForce(double evolveTime, int numBodies, GravityState gravityState, IForceDelegate? force)
    {
        if (gravityParticles is null || particles.Length == 0) return evolveTime;
        TrackParticles(gravityState);
        if (evolveTime <= 0) return 0;
        if (!playing)
        {
            gravityParticles.Play();
            playing = true;
        }
        double advanced = 0;
        while (advanced < evolveTime)
        {
            Kick();
            Drift();
            Accelerate(numBodies, gravityState, force);
            Kick();
            advanced += dt;
        }
        return advanced;
    }

    /// <summary>
    /// Reads the live particles and makes every slot hold the state of the particle now in it: known identities
    /// bring their state along when the system compacts its list, new ones are set up.
    /// </summary>
    internal void TrackParticles(GravityState gs)
    {
        int count = gravityParticles!.GetParticles(particles);
        particleCount = count;
        int firstNew = -1;
        for (int k = 0; k < count; k++)
        {
            long id = particles[k].Id;
            if (k < lastParticleCount && particleId[k] == id) continue;
            if (k < lastParticleCount && slotById.TryGetValue(particleId[k], out int own) && own == k) slotById.Remove(particleId[k]);
            if (slotById.TryGetValue(id, out int from) && from > k)
            {
                CopySlot(from, k);
            }
            else
            {
                if (firstNew < 0) firstNew = k;
                inactive[k] = false;
                fresh[k] = true;
            }
            particleId[k] = id;
            slotById[id] = k;
        }
        for (int k = count; k < lastParticleCount; k++)
        {
            if (slotById.TryGetValue(particleId[k], out int own) && own == k) slotById.Remove(particleId[k]);
        }
        lastParticleCount = count;
        if (firstNew >= 0) SetUpNew(firstNew, count, gs);
    }

    private void CopySlot(int from, int to)
    {
        for (int d = 0; d < 3; d++)
        {
            r[to, d] = r[from, d];
            v[to, d] = v[from, d];
            a[to, d] = a[from, d];
        }
        inactive[to] = inactive[from];
    }

    /// <summary>
    /// Gives the new particles among slots <paramref name="from"/> to <paramref name="to"/> − 1 their state (slots holding
    /// a known particle are left alone) and their starting Newtonian acceleration, even under a force law.
    /// </summary>
    private void SetUpNew(int from, int to, GravityState gs)
    {
        var ov = orbivant!;
        if (particlesInit is not null)
        {
            for (int i = from; i < to;)
            {
                if (!fresh[i])
                {
                    i++;
                    continue;
                }
                int end = i;
                while (end < to && fresh[end]) end++;
                particlesInit.InitNewParticles(i, end, ref r, ref v);
                i = end;
            }
        }
        var baseV = nbodySource?.GetComponent<NBody>() is { } src ? ov.GetVelocity(src) : default;
        for (int i = from; i < to; i++)
        {
            if (!fresh[i]) continue;
            fresh[i] = false;
            if (particlesInit is null)
            {
                var p = particles[i];
                r[i, 0] = p.Position.X / ov.physToWorldFactor;
                r[i, 1] = p.Position.Y / ov.physToWorldFactor;
                r[i, 2] = p.Position.Z / ov.physToWorldFactor;
                var u = baseV + initialVelocity + p.Velocity;
                (v[i, 0], v[i, 1], v[i, 2]) = (u.X, u.Y, u.Z);
            }
            particles[i].Velocity = default;
            NewtonAcceleration(i, gs);
        }
    }

    private void NewtonAcceleration(int i, GravityState gs)
    {
        a[i, 0] = a[i, 1] = a[i, 2] = 0;
        var bodies = gs.nbodyStates;
        for (int b = 0; b < gs.numBodies; b++)
        {
            ref var s = ref bodies[b];
            if (!s.isActive) continue;
            double dx = r[i, 0] - s.r_x, dy = r[i, 1] - s.r_y, dz = r[i, 2] - s.r_z;
            double d2 = dx * dx + dy * dy + dz * dz;
            double f = s.m / (d2 * Math.Sqrt(d2) + EPSILON);
            a[i, 0] -= f * dx;
            a[i, 1] -= f * dy;
            a[i, 2] -= f * dz;
        }
    }

    private void Kick()
    {
        double h = dt / 2;
        for (int i = 0; i < lastParticleCount; i++)
        {
            if (inactive[i]) continue;
            v[i, 0] += a[i, 0] * h;
            v[i, 1] += a[i, 1] * h;
            v[i, 2] += a[i, 2] * h;
        }
    }

    private void Drift()
    {
        for (int i = 0; i < lastParticleCount; i++)
        {
            if (inactive[i]) continue;
            r[i, 0] += v[i, 0] * dt;
            r[i, 1] += v[i, 1] * dt;
            r[i, 2] += v[i, 2] * dt;
        }
    }

    /// <summary>New accelerations from every active body; a particle within a body's size is absorbed.</summary>
    private void Accelerate(int numBodies, GravityState gs, IForceDelegate? force)
    {
        Array.Clear(a);
        var bodies = gs.nbodyStates;
        var rji = forceScratch;
        for (int b = 0; b < numBodies; b++)
        {
            ref var s = ref bodies[b];
            if (!s.isActive) continue;
            for (int i = 0; i < lastParticleCount; i++)
            {
                if (inactive[i]) continue;
                double dx = r[i, 0] - s.r_x, dy = r[i, 1] - s.r_y, dz = r[i, 2] - s.r_z;
                double d2 = dx * dx + dy * dy + dz * dz;
                if (s.size2 > d2)
                {
                    inactive[i] = true;
                    inactiveCount++;
                    continue;
                }
                if (force is null)
                {
                    double f = s.m / (d2 * Math.Sqrt(d2) + EPSILON);
                    a[i, 0] -= f * dx;
                    a[i, 1] -= f * dy;
                    a[i, 2] -= f * dz;
                }
                else
                {
                    (rji[0], rji[1], rji[2]) = (dx, dy, dz);
                    var per = force.CalcAccelerationIPerParticle(rji, b, bodies);
                    a[i, 0] -= s.m * per[0];
                    a[i, 1] -= s.m * per[1];
                    a[i, 2] -= s.m * per[2];
                }
            }
        }
    }

    /// <summary>Per slot: set up in this read, awaiting its initial state.</summary>
    private bool[] fresh = [];

    /// <summary>Separation handed to a force law; one per system, used on its owner's thread.</summary>
    private readonly double[] forceScratch = new double[3];
}
