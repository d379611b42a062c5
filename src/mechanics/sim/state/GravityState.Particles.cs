using System.Text;

namespace Mechanics;

public partial class GravityState
{
    /// <summary>Extra particle steps one evolve call may take to catch up; lag beyond is dropped.</summary>
    private const int ParticleCatchUp = 64;

    /// <summary>Registered particle systems, in registration order; a copy has none.</summary>
    public List<GravityParticles> gravityParticles = [];

    /// <summary>Particle steps left in the current evolve call: 64, plus one per integrator step.</summary>
    private int particleBudget;

    /// <summary>In the all-on-rails jump: place the on-rails bodies at the particle clock before each particle step.</summary>
    private bool placeRailsPerParticleStep;

    partial void StepParticles(Orbivant ov, ref bool stepped)
    {
        if (gravityParticles.Count == 0) return;
        stepped = true;
        while (ParticleClock < MassiveClock && particleBudget > 0)
        {
            particleBudget--;

            double advanced = 0;
            foreach (var p in gravityParticles)
            {
                advanced = forceDelegate is not null
                    ? p.EvolveWithForce(ov.particle_dt, numBodies, this, forceDelegate)
                    : p.Evolve(ov.particle_dt, numBodies, this);
            }
            if (!(advanced > 0)) break;
            ParticleClock += advanced;
        }
        if (ParticleClock < MassiveClock && particleBudget <= 0) ParticleClock = MassiveClock;
        if (placeRailsPerParticleStep) MoveFixedBodies(MassiveClock);
    }

    partial void ClearParticles() => gravityParticles.Clear();

    partial void AdjustParticleVelocities(Vector3d dv)
    {
        foreach (var p in gravityParticles) p.AdjustVelocity(dv);
    }

    partial void DumpParticles(StringBuilder sb)
    {
        foreach (var p in gravityParticles) sb.Append("   ").Append(p.Name).Append(' ');
    }
}
