using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Physics mass: 0 for no body, the world-state mass when registered, else designer mass × massScale.</summary>
    public double GetMass(NBody? nbody)
    {
        if (nbody is null) return 0;
        if (IsRegistered(nbody)) return worldState!.GetMass(nbody);
        return nbody.mass * massScale;
    }

    public float GetPhysicsMass(NBody nbody) => IsRegistered(nbody) ? (float)worldState!.GetMass(nbody) : 0f;

    /// <summary>World-state mass = massScale × designer mass; flags the prediction.</summary>
    public void UpdateMass(NBody nbody)
    {
        if (!IsRegistered(nbody)) return;
        worldState!.SetMass(nbody, massScale * nbody.mass);
        TrajectoryRestart();
    }

    /// <summary>For an integrated body, world-state size² = size².</summary>
    public void UpdateSize(NBody nbody)
    {
        if (!IsRegistered(nbody) || nbody.engineRef!.bodyType != BodyType.MASSIVE) return;
        worldState!.SetSize2(nbody, nbody.size * nbody.size);
    }

    /// <summary>Freezes the object's body in the world and the prediction state (not moved, attracts nothing, not drawn).</summary>
    public void InactivateBody(SceneObject o) => SetActiveState(o, false);

    public void ActivateBody(SceneObject o) => SetActiveState(o, true);

    private void SetActiveState(SceneObject o, bool active)
    {
        var nbody = o.GetComponent<NBody>();
        if (nbody is null)
        {
            MechLog.Warning("Not an NBody - cannot remove");
            return;
        }
        if (!IsRegistered(nbody)) return;
        worldState!.NbodySetIsActive(nbody, active);
        trajectoryState?.NbodySetIsActive(nbody, active);
        TrajectoryRestart();
    }

    public bool IsActive(NBody nbody) => IsRegistered(nbody) && worldState!.NbodyIsActive(nbody);

    /// <summary>Every registered body is on rails.</summary>
    public bool IsOnRails() => worldState?.IsOnRails() ?? true;

    /// <summary>Recomputes an on-rails body's Kepler depth after its orbit changed centre.</summary>
    public void UpdateKeplerDepth(NBody nbody, IConicOrbitSeam orbitU) => worldState?.UpdateKeplerDepth(nbody, orbitU);
}
