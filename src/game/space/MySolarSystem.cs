using Platform;

namespace Game;

/// <summary>
/// The entry of the space scene, on "Orbivant": hands the rocket that arrived from Earth over into Earth
/// orbit at start, and on the first frame selects it (or <see cref="earth"/> when none arrived) in control
/// view. Main thread.
/// </summary>
public sealed class MySolarSystem : Component
{
    /// <summary>The craft built from the arrived rocket; null when the scene was entered without a launch.</summary>
    public SceneObject? objectFromEarth;

    /// <summary>The object selected when no craft arrived ("Earth_3D").</summary>
    public SceneObject? earth;

    /// <summary>The selection controller.</summary>
    public Select? select;

    /// <summary>The first selection is still to be made.</summary>
    public bool focusOnetime;

    protected override void Start()
    {
        focusOnetime = true;
        var life = SceneObject.Find("LifeCycle")?.GetComponent<LifeCycle>();
        if (life is null)
        {
            Runtime.Log.Info("LifeCycle not found");
            return;
        }
        life.setRocketInOrbitOfEarth();
    }

    protected override void Frame()
    {
        if (!focusOnetime) return;
        focusOnetime = false;
        select ??= SceneObject.Find("Select")?.GetComponent<Select>();
        if (select is null) return;
        select.setSelectedObject(objectFromEarth is { IsDestroyed: false } ? objectFromEarth : earth);
        select.dynamic_Camera?.activateControlView();
    }
}
