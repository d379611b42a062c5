using System.Numerics;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>
    /// Shifts everything by <paramref name="shift"/> (physics units): world-state positions, particles, prediction
    /// lines and the prediction state, and every on-rails orbit; velocities are unchanged. Places the objects.
    /// </summary>
    public void MoveAll(Vector3d shift)
    {
        if (!HasWorld) return;
        worldState.MoveAll(shift);
        MoveParticles(shift);
        if (trajectoryState is not null)
        {
            for (int i = 0; i < worldState.numBodies; i++)
            {
                if (worldState.nbodyStates[i].isActive) trajectories[i]?.MoveAll(shift);
            }
            trajectoryState.MoveAll(shift);
        }
        var shift32 = shift.ToVector3();
        foreach (var fb in worldState.fixedBodies) fb.fixedOrbit.Move(shift32);
        UpdateSceneObjects();
    }

    public void MoveAll(Vector3 shift) => MoveAll(new Vector3d(shift));

    /// <summary>Shifts the world so that the body lands on the origin.</summary>
    public void MoveAll(NBody nbody) => MoveAll(-GetPositionDoubleV3(nbody));

    /// <summary>Shifts the registered particle systems; implemented with the particles.</summary>
    partial void MoveParticles(Vector3d shift);

    public Vector3d ComputeCenterOfMass() => worldState?.ComputeCenterOfMass() ?? Vector3d.zero;

    public Vector3d ComputeCenterOfMassVelocity() => worldState?.ComputeCenterOfMassVelocity() ?? Vector3d.zero;

    private void ApplyCenterOfMass() => worldState?.SetCenterOfMass(this, new Vector3d(cmPosition), new Vector3d(cmVelocity));

    /// <summary>The live world state.</summary>
    public GravityState? GetWorldState() => worldState;

    /// <summary>A new copy of the world state (own records, clocks and integrator data; shared maneuvers, triggers, orbits).</summary>
    public GravityState? GetGravityStateCopy() => worldState is null ? null : new GravityState(worldState);

    public float GetInitialEnergy() => worldState?.integrator?.GetInitialEnergy(worldState) ?? 0f;

    /// <summary>Total energy; 0 before set-up.</summary>
    public float GetEnergy() => isSetup && worldState?.integrator is { } i ? i.GetEnergy(worldState) : 0f;
}
