using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// A scene-level floating origin: when the active camera strays more than <see cref="universeLimit"/> from
/// the origin, every root object moves by minus the camera's position, carried by the root "Holder". For
/// scenes without a simulated world shift of their own. Main thread.
/// </summary>
public sealed class UniverseMechanism : Component
{
    /// <summary>The active camera: the last enabled one in <see cref="cameras"/>.</summary>
    public Camera? currentFocus;

    /// <summary>Every camera of the scene, taken at start.</summary>
    public Camera[] cameras = [];

    /// <summary>Distance from the origin that triggers the shift, units.</summary>
    public float universeLimit = 6000f;

    /// <summary>The root objects of the last shift.</summary>
    public SceneObject[] allSceneObjects = [];

    /// <summary>A root object named "Holder".</summary>
    public SceneObject? holder;

    protected override void Start() => initializeCameras();

    public void initializeCameras() => cameras = SceneObject.FindAll<Camera>();

    protected override void Frame()
    {
        updateUniverseOrigin();
        findActiveCamera();
    }

    public void updateUniverseOrigin()
    {
        if (currentFocus is not null && currentFocus.Transform.Position.Length() > universeLimit) setObjectsToOrigin();
    }

    public void findActiveCamera()
    {
        foreach (var c in cameras)
        {
            if (c is { IsDestroyed: false, Enabled: true }) currentFocus = c;
        }
    }

    public void setObjectsToOrigin()
    {
        if (holder is null || currentFocus is null) return;
        allSceneObjects = Runtime.SceneManager.ActiveScene?.GetRootObjects() ?? [];
        holder.Transform.Position = currentFocus.Transform.Position;
        foreach (var o in allSceneObjects)
        {
            if (o.Name != "Holder") o.Transform.SetParent(holder.Transform, true);
        }
        holder.Transform.Position = Vector3.Zero;
        foreach (var o in allSceneObjects)
        {
            if (o.Name != "Holder") o.Transform.SetParent(null, true);
        }
        Runtime.Log.Info("Objects set to Origin of current focus");
    }
}
