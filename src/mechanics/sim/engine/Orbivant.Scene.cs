using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;

namespace Mechanics;

public partial class Orbivant
{
    /// <summary>Look-ahead of the displayed positions: game time since the last loop × zoom, in FIXED_INTERPOLATE while evolving.</summary>
    private double LookAhead()
    {
        if (updateMode != UpdateMode.FIXED_INTERPOLATE || !evolve || (singleStep && stepHasRun)) return 0;
        return (GameTime - previousPhyLoopGameTime) * timeZoom;
    }

    /// <summary>Physics time by which displayed positions run ahead of the world state.</summary>
    public float GetPhysTimeForInterpolation() => (float)(LookAhead() - physTimeError);

    /// <summary>
    /// Places the scene object of every active body at its world position (moved along its velocity by the
    /// look-ahead outside FIXED_UPDATE). A body whose object is gone, or whose position is NaN, is made inactive.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateSceneObjects()
    {
        if (!HasWorld) return;
        var ws = worldState;
        float ahead = (float)(LookAhead() - physTimeError);
        for (int i = 0; i < ws.numBodies; i++)
        {
            ref var s = ref ws.nbodyStates[i];
            if (!s.isActive) continue;
            var nbody = gameNBodies[i];
            if (nbody is null || nbody.IsDestroyed || nbody.SceneObject is null || nbody.SceneObject.IsDestroyed)
            {
                s.isActive = false;
                continue;
            }
            var p = new Vector3((float)s.r_x, (float)s.r_y, (float)s.r_z);
            var v = new Vector3((float)s.v_x, (float)s.v_y, (float)s.v_z);
            if (updateMode != UpdateMode.FIXED_UPDATE) p += ahead * v;
            if (float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z))
            {
                InactivateBody(nbody.SceneObject);
                MechLog.Warning("Position NaN - inactivated " + nbody.Name);
                continue;
            }
            nbody.OVUpdate(p * physToWorldFactor, v, this);
        }
        UpdateParticleDisplays();
    }

    /// <summary>Redraws the registered particle systems; implemented with the particles.</summary>
    partial void UpdateParticleDisplays();

    /// <summary>World position to scene position, through the mapping hook or the engine object's transform.</summary>
    public Vector3 MapToScene(Vector3 p)
    {
        if (mapToSceneDelegate is not null) return mapToSceneDelegate.MapToScene(p);
        if (!mapToScene) return p;
        var t = Transform;
        return t.Rotation.Rotate(p * t.LocalScale) + t.Position;
    }

    /// <summary>Scene position back to world position, the inverse of <see cref="MapToScene"/>.</summary>
    public Vector3 UnmapFromScene(Vector3 q)
    {
        if (mapToSceneDelegate is not null) return mapToSceneDelegate.UnmapFromScene(q);
        if (!mapToScene) return q;
        var t = Transform;
        return Quaternion.Inverse(t.Rotation).Rotate(q - t.Position) / t.LocalScale;
    }

    /// <summary>Physics position × physToWorldFactor, then <see cref="MapToScene"/>.</summary>
    public Vector3 MapPhyPosToWorld(Vector3 p) => MapToScene(p * physToWorldFactor);
}
