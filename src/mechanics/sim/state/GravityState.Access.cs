/*
 * Reads and writes single fields of the per-body records, in physics units. A body is first
 * resolved to its record index by TryGetRef, which uses the snapshot in a copy and the body's
 * engine handle in a live state, so the same calls work on both. For a body the state does not
 * know, getters return zero or false and setters do nothing. The setters change the record alone:
 * they do not rebuild orbits, recompute onRails or call ReportStateChanged.
 */
using System.Numerics;

namespace Mechanics;

public partial class GravityState
{
    /// <summary>Physics position (single precision); zero for a body this state does not know or one destroyed.</summary>
    public Vector3 GetPhysicsPosition(NBody? nbody) => GetPhysicsPositionDouble(nbody).ToVector3();

    public Vector3d GetPhysicsPositionDouble(NBody? nbody)
    {
        if (nbody is null || nbody.IsDestroyed || !TryGetRef(nbody, out int i, out _, out _)) return Vector3d.zero;
        ref var s = ref nbodyStates[i];
        return new Vector3d(s.r_x, s.r_y, s.r_z);
    }

    public Vector3d GetPhysicsPositionDoubleV3(NBody? nbody) => GetPhysicsPositionDouble(nbody);

    /// <summary>Writes the physics velocity into elements 0 to 2 of <paramref name="vel"/> (zeros for an unknown body).</summary>
    public void GetVelocityDouble(NBody nbody, ref double[] vel)
    {
        var v = GetVelocity3d(nbody);
        (vel[0], vel[1], vel[2]) = (v.x, v.y, v.z);
    }

    public Vector3d GetVelocity3d(NBody? nbody)
    {
        if (!TryGetRef(nbody, out int i, out _, out _)) return Vector3d.zero;
        ref var s = ref nbodyStates[i];
        return new Vector3d(s.v_x, s.v_y, s.v_z);
    }

    /// <summary>Physics mass; 0 for an unknown body.</summary>
    public double GetMass(NBody nbody)
    {
        // The registered type is checked before the record, so a body registered as MASSLESS
        // reports 0 whatever its m holds.
        if (!TryGetRef(nbody, out int i, out var type, out _) || type == Orbivant.BodyType.MASSLESS) return 0;
        return nbodyStates[i].m;
    }

    public bool NbodyIsActive(NBody nbody) => TryGetRef(nbody, out int i, out _, out _) && nbodyStates[i].isActive;

    /// <summary>
    /// Bounded by numBodies, not the array length: with 3 bodies, index 3 gives false even if the
    /// array has a slot there.
    /// </summary>
    public bool NbodyIndexIsActive(int index) => index >= 0 && index < numBodies && nbodyStates[index].isActive;

    public bool NbodyIsFixed(NBody nbody) => TryGetRef(nbody, out int i, out _, out _) && nbodyStates[i].isFixed;

    public void SetMass(NBody nbody, double mass)
    {
        if (!TryGetRef(nbody, out int i, out _, out _)) return;
        nbodyStates[i].m = mass;
        // Keeps the flag in step with m: exactly 0 sets it, any other value clears it.
        nbodyStates[i].massless = mass == 0;
    }

    public void SetSize2(NBody nbody, double size2)
    {
        if (TryGetRef(nbody, out int i, out _, out _)) nbodyStates[i].size2 = size2;
    }

    /// <summary>
    /// An inactive on-rails body is skipped by MoveFixedBodies and so keeps its last position and
    /// velocity.
    /// </summary>
    public void NbodySetIsActive(NBody nbody, bool state)
    {
        if (TryGetRef(nbody, out int i, out _, out _)) nbodyStates[i].isActive = state;
    }

    /// <summary>
    /// Changes only the record's flag; the fixedBodies list and the body's registered type stay as
    /// they were.
    /// </summary>
    public void NbodySetIsFixed(NBody nbody, bool state)
    {
        if (TryGetRef(nbody, out int i, out _, out _)) nbodyStates[i].isFixed = state;
    }

    /// <summary>For an on-rails body, overwrites its record; orbit components call it outside the on-rails pass.</summary>
    public void UpdateInternalDouble(NBody nbody, Vector3d pos, Vector3d velocity)
    {
        if (!TryGetRef(nbody, out int i, out var type, out _) || type != Orbivant.BodyType.FIXED) return;
        WriteRecord(i, pos, velocity);
    }

    private void WriteRecord(int i, Vector3d pos, Vector3d vel)
    {
        // The ref local makes the assignments land in the array element instead of a local copy.
        ref var s = ref nbodyStates[i];
        (s.r_x, s.r_y, s.r_z) = (pos.x, pos.y, pos.z);
        (s.v_x, s.v_y, s.v_z) = (vel.x, vel.y, vel.z);
    }

    /// <summary>
    /// True means the caller must stop: the error is logged and index is -1, which must not be used
    /// on nbodyStates.
    /// </summary>
    private bool RefusedUnknown(NBody nbody, out int index, out Orbivant.BodyType type, out Orbivant.FixedBody? fixedBody)
    {
        if (TryGetRef(nbody, out index, out type, out fixedBody)) return false;
        MechLog.Error("nbody has not been added to engine " + (nbody.SceneObject?.Name ?? "?"));
        return true;
    }

    /// <summary>Tells the multiplayer hook of a change; only the live state does.</summary>
    private void ReportStateChanged(NBody nbody)
    {
        if (isCopy) return;
        Orbivant.Instance()?.ovMultiplayerIF?.StateChanged(nbody);
    }
}
