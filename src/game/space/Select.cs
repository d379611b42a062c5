using Platform;

namespace Game;

/// <summary>
/// The one way to make a craft or planet the current object: resolves what was tapped to its craft, arms the
/// craft for docking, hands it to the camera, lets only its sounds play and shows the command buttons that
/// fit its kind. On "Select". Main thread.
/// </summary>
public sealed partial class Select : Component
{
    /// <summary>Colour of a toggle that is on.</summary>
    public static readonly Color ToggledColor = new(0.4f, 0.4f, 0.4f, 0.5f);

    /// <summary>The selection.</summary>
    public SceneObject? currentObject;

    /// <summary>The command buttons by position (0 "Electricity" ... 15 "Destroy").</summary>
    public UI_Space_Commands?[] uiObjects = [];

    /// <summary>The space camera rig.</summary>
    public CameraScript? dynamic_Camera;

    /// <summary>The last selected craft.</summary>
    public SceneObject? lastSelectedObject;

    /// <summary>Name of the selection.</summary>
    public string text_name = "";

    /// <summary>Makes an object the selection; ignored while the camera is in 3D view.</summary>
    public void setSelectedObject(SceneObject? selectedObject)
    {
        if (selectedObject is null || selectedObject.IsDestroyed) return;
        if (dynamic_Camera is { threeDView: true }) return;
        var chosen = resolve(selectedObject);
        // A destroyed or crashed craft is kept hidden until the scene ends; it can no longer be the selection.
        if (!chosen.ActiveInHierarchy) return;
        if (dynamic_Camera?.uiSpaceCommands?.controlViewImg is { } img) img.Color = ToggledColor;
        foreach (var source in SceneObject.FindAll<AudioSource>())
        {
            string tag = source.SceneObject.Tag;
            if (tag != Tags.EnvironmentSounds && tag != Tags.SoundEffect) source.Enabled = false;
        }
        currentObject = chosen;
        text_name = chosen.Name;
        if (lastSelectedObject is { IsDestroyed: false } last) release(last);
        if (chosen.Tag == Tags.SpaceObject && chosen.GetComponent<Spacecraft>() is { } sc)
        {
            sc.initializeSpacecraft("default");
            arm(chosen, true);
            sc.isFocusOnMe = true;
            sc.isControlMode = true;
            if (dynamic_Camera is not null && chosen.Transform.ChildCount > 2) dynamic_Camera.orbitLine = chosen.Transform.GetChild(2).SceneObject.GetComponent<Polyline>();
            lastSelectedObject = chosen;
            var holder = chosen.Transform.GetChild(1);
            adaptUserInterface(holder.ChildCount > 0 ? holder.GetChild(0).SceneObject.Tag : "");
            dynamic_Camera?.setTarget(chosen);
            sc.directionDevice?.SetActive(true);
            if (dynamic_Camera is not null) dynamic_Camera.currentDirection = sc.directionDevice;
            var nav = SceneObject.Find("Navigation")?.GetComponent<Navigation>();
            if (nav is { following: true } && sc.navigationDevice is not null)
            {
                sc.navigationDevice.SetActive(true);
                if (dynamic_Camera is not null) dynamic_Camera.currentNavigation = sc.navigationDevice;
            }
        }
        else
        {
            dynamic_Camera?.setTarget(chosen);
            disableAllUserIntefaces();
        }
    }

    /// <summary>
    /// What a tapped object stands for: a map icon for its craft; anything under a craft for that craft;
    /// anything under a released part for that part; otherwise the object itself.
    /// </summary>
    private static SceneObject resolve(SceneObject o)
    {
        if (o.Tag is SpaceTags.SatelliteIcon or SpaceTags.StationIcon or SpaceTags.RocketIcon &&
            o.GetComponent<ReferenceUI>()?.reference?.Transform.Parent?.SceneObject is { } iconCraft)
        {
            return iconCraft;
        }
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Tag == Tags.SpaceObject) return t.SceneObject;
        }
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RocketPart>() is { isDetached: true }) return t.SceneObject;
        }
        return o;
    }

    /// <summary>Disarms and hides what belonged to the previously selected craft.</summary>
    private void release(SceneObject last)
    {
        arm(last, false);
        if (last.GetComponent<Spacecraft>() is not { } sc) return;
        sc.showNormalOrbit();
        if (last.Transform.ChildCount > 2) last.Transform.GetChild(2).SceneObject.SetActive(false);
        sc.isFocusOnMe = false;
        sc.isControlMode = false;
        sc.directionDevice?.SetActive(false);
        if (dynamic_Camera is not null) dynamic_Camera.currentDirection = null;
        sc.referenceUI?.GetComponent<ReferenceUI>()?.disableAllPushes();
        if (sc.navigationDevice is { IsDestroyed: false }) sc.navigationDevice.SetActive(false);
        if (dynamic_Camera is not null) dynamic_Camera.currentNavigation = null;
    }

    private static void arm(SceneObject craft, bool on)
    {
        foreach (var c in craft.GetComponentsInChildren<Connectivity>(true)) c.toAttach = on;
    }
}
