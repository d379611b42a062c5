using System.Numerics;
using Platform;

namespace Mechanics;

public partial class SolarSystem
{
    /// <summary>Sets the model scale and rescales the models of the ellipse bodies (universal orbits keep theirs).</summary>
    public void UpdatePlanetScale(float scale)
    {
        _planetScale = scale;
        foreach (var orbit in OrbitsInSystem(ellipses: true))
        {
            var sb = ((Component)orbit).GetComponent<SolarBody>();
            if (sb is not null) ScaleModel(sb.SceneObject, sb);
        }
    }

    /// <summary>Sets the epoch and re-lays every orbit that has a <see cref="SolarBody"/>: ellipses first, then universal orbits.</summary>
    public void UpdateEpochTime(float newTime)
    {
        _epochTime = newTime;
        foreach (bool ellipses in new[] { true, false })
        {
            foreach (var orbit in OrbitsInSystem(ellipses))
            {
                var sb = ((Component)orbit).GetComponent<SolarBody>();
                if (sb is null) continue;
                sb.SetEllipseForEpoch(newTime, orbit);
                orbit.Init();
            }
        }
    }

    /// <summary>
    /// The orbits of one kind on the active bodies of the sun's object and its descendants (the sun included),
    /// in hierarchy order.
    /// </summary>
    public List<ISolarOrbitSeam> OrbitsInSystem(bool ellipses)
    {
        var list = new List<ISolarOrbitSeam>();
        foreach (var nbody in GetComponentsInChildren<NBody>())
        {
            if (!nbody.IsActiveAndEnabled) continue;
            foreach (var orbit in nbody.GetComponents<ISolarOrbitSeam>())
            {
                if (orbit.IsEllipse == ellipses)
                {
                    list.Add(orbit);
                    break;
                }
            }
        }
        return list;
    }

    /// <summary>The ellipse components of the bodies, in the order of <see cref="OrbitsInSystem"/>.</summary>
    public List<EllipseBase> EllipsesInSystem() => [.. OrbitsInSystem(ellipses: true).OfType<EllipseBase>()];

    /// <summary>The universal orbit components of the bodies, in the order of <see cref="OrbitsInSystem"/>.</summary>
    public List<OrbitUniversal> OrbitUniversalInSystem() => [.. OrbitsInSystem(ellipses: false).OfType<OrbitUniversal>()];

    /// <summary>Lays an orbit out for the current epoch.</summary>
    public void SetPhase(ISolarOrbitSeam orbit, SolarBody sbody) => sbody.SetEllipseForEpoch(_epochTime, orbit);

    /// <summary>Lays an ellipse out for the current epoch.</summary>
    public void SetPhase(EllipseBase ellipseBase, SolarBody sbody) => sbody.SetEllipseForEpoch(_epochTime, ellipseBase);

    /// <summary>Lays the single-precision ellipse out for the current epoch.</summary>
    public void SetPhase(OrbitEllipse ellipse, SolarBody sbody) => sbody.SetEllipseForEpoch(_epochTime, ellipse);

    /// <summary>Lays a universal orbit out for the current epoch.</summary>
    public void SetPhase(OrbitUniversal orbitU, SolarBody sbody) => sbody.SetEllipseForEpoch(_epochTime, orbitU);

    /// <summary>
    /// Gives the first mesh renderer on <paramref name="o"/> or below it the uniform scale radius × planet
    /// scale / 10000 (Earth at scale 1: 0.637814); nothing without a renderer or a positive radius.
    /// </summary>
    public void ScaleModel(SceneObject o, SolarBody sb)
    {
        var renderer = o.GetComponentInChildren<MeshRenderer>();
        if (renderer is null || sb.radiusKm <= 0f) return;
        renderer.Transform.LocalScale = new Vector3(sb.radiusKm * _planetScale / 10000f);
    }

    /// <summary>Initialises the body's orbit from its record, scales its model and lays the orbit out for the epoch.</summary>
    public void InitOrbit(SolarBody sbody)
    {
        var orbits = sbody.GetComponents<ISolarOrbitSeam>();
        var orbit = orbits.FirstOrDefault(o => !o.IsEllipse) ?? orbits.FirstOrDefault();
        if (orbit is null)
        {
            MechLog.Error("Template for " + sbody.Name + " must have an OrbitEllipse component");
            return;
        }
        orbit.InitFromSolarBody(sbody);
        ScaleModel(sbody.SceneObject, sbody);
        sbody.SetEllipseForEpoch(_epochTime, orbit);
    }
}
