using Platform;

namespace Mechanics;

/// <summary>
/// On the sun of a solar-system scene: sets the sun's mass, holds the epoch for which the orbits of the bodies
/// below it are laid out, re-lays them when the epoch changes, scales the body models by their radii, creates
/// bodies from templates and moves the simulation to a calendar date. Main thread.
/// </summary>
public partial class SolarSystem : Component
{
    /// <summary>The sun's mass, 10^24 kg.</summary>
    public const float mass_sun = 1989000f;

    /// <summary>Model scale factor; set through <see cref="planetScale"/>.</summary>
    public float _planetScale = 1f;

    /// <summary>Epoch of the laid-out orbits, decimal years; set through <see cref="epochTime"/>.</summary>
    public float _epochTime = 2016f;

    /// <summary>Templates that <see cref="AddObject"/> copies, one per body type; each needs an <see cref="NBody"/>, a <see cref="SolarBody"/> and an orbit.</summary>
    public SceneObject? planetTemplate, asteroidTemplate, cometTemplate;

    /// <summary>Display state of a scene editor; nothing reads it.</summary>
    public bool epochFoldout;

    /// <summary>The component's own scene object, once initialised.</summary>
    [NotCopied]
    public SceneObject? sun;

    /// <summary>The sun's body, once initialised.</summary>
    [NotCopied]
    public NBody? sunNbody;

    /// <summary>Whether <see cref="Init"/> has completed.</summary>
    [NotCopied]
    public bool inited;

    /// <summary>The model scale; setting it rescales the ellipse bodies' models.</summary>
    public float planetScale
    {
        get => _planetScale;
        set => UpdatePlanetScale(value);
    }

    /// <summary>The epoch of the orbits, decimal years; setting a new value re-lays every orbit.</summary>
    public float epochTime
    {
        get => _epochTime;
        set
        {
            if (value != _epochTime) UpdateEpochTime(value);
        }
    }

    protected override void Wake() => Init();

    /// <summary>Takes the sun and sets its mass; without an <see cref="NBody"/> it logs and a later call tries again.</summary>
    public void Init()
    {
        if (inited) return;
        sun = SceneObject;
        sunNbody = sun.GetComponent<NBody>();
        if (sunNbody is null)
        {
            MechLog.Error("Sun needs to have an NBody component");
            return;
        }
        sunNbody.mass = mass_sun;
        inited = true;
    }

    /// <summary>The epoch of physics time 0.</summary>
    public float GetStartEpochTime() => _epochTime;
}
