using System.Numerics;
using Platform;

namespace Game;

public sealed partial class CameraScript
{
    /// <summary>Free 3D view around the target; the map and most buttons hide. A destroyed craft's view
    /// falls back to control view on its nearest planet.</summary>
    public void activate3DView()
    {
        if (uiSpaceCommands?.controlViewImg is { } cv) cv.Color = uiSpaceCommands.color;
        if (target is not null && !target.SceneObject.ActiveInHierarchy)
        {
            threeDView = false;
            selectNearestPlanetOfTarget();
            activateControlView();
            return;
        }
        bool wasThreeD = threeDView;
        threeDView = true;
        if (uiSpaceCommands?.threeDViewImg is { } tv) tv.Color = Select.ToggledColor;
        controlView = rotationToZero = false;
        selectUI?.SetActive(false);
        adjustablePosition = Vector3.Zero;
        if (target?.SceneObject is { } t && t.Name == StateSaver.CraftInstanceName && t.GetComponent<Spacecraft>() is { } sc)
        {
            sc.isControlMode = false;
            if (!wasThreeD) mapZoom = zoom_target;
            zoom_target = limit_distance_sensitivity * sc.parts.Length;
            Transform.Rotation = acrossScreen(t);
            select?.disableAllBut3DView();
        }
        reference?.disableAll();
        currentDirection?.SetActive(false);
        currentNavigation?.SetActive(false);
        if (navigation is { following: true, navigationPointUI: { } pointer }) pointer.Enabled = false;
    }

    /// <summary>
    /// The rig's turn about the view axis that lays the craft's long axis (its parts holder's up) across the
    /// screen: the view is wider than high, and the flame at the engine end then burns beside the craft, at the
    /// screen's middle height, clear of the bar along the top and the command buttons along the bottom.
    /// </summary>
    private static Quaternion acrossScreen(SceneObject craft)
    {
        if (craft.Transform.ChildCount < 2) return Quaternion.Identity;
        var axis = craft.Transform.GetChild(1).Rotation.Rotate(Vector3.UnitY);
        var flat = new Vector3(axis.X, 0f, axis.Z);
        // Seen end-on from above, any turn frames it alike.
        if (flat.LengthSquared() < 1e-6f) return Quaternion.Identity;
        // The camera looks down the rig's -y with the rig's +x to the right: turn +x onto the axis.
        return Rotations.LookRotation(Vector3.Cross(Vector3.Normalize(flat), Vector3.UnitY), Vector3.UnitY);
    }

    /// <summary>The top-down map view, at the zoom it had before a 3D view.</summary>
    public void activateControlView()
    {
        if (uiSpaceCommands?.threeDViewImg is { } tv) tv.Color = uiSpaceCommands.color;
        threeDView = false;
        if (mapZoom is { } z)
        {
            zoom_target = z;
            mapZoom = null;
        }
        for (int guard = 0; guard < 4 && target is not null && !target.SceneObject.ActiveInHierarchy; guard++) selectNearestPlanetOfTarget();
        controlView = rotationToZero = true;
        selectUI?.SetActive(true);
        if (target?.SceneObject.GetComponent<Spacecraft>() is { } sc) sc.isControlMode = true;
        currentDirection?.SetActive(true);
        currentNavigation?.SetActive(true);
        if (navigation is { following: true, navigationPointUI: { } pointer }) pointer.Enabled = true;
        if (select is not null) select.setSelectedObject(select.currentObject);
        reference?.enableAll();
    }

    private void selectNearestPlanetOfTarget()
    {
        var planet = target?.SceneObject.GetComponent<Spacecraft>()?.gravitationalBody;
        if (planet is null || planet.Transform.ChildCount == 0 || select is null) return;
        select.setSelectedObject(planet.Transform.GetChild(0).SceneObject);
    }

    /// <summary>Markers and the orbit line scale with the camera's height and hide when it is low.</summary>
    public void updateUiSize()
    {
        if (camera is null) return;
        float h = camera.Transform.Position.Y;
        var s = new Vector3(h * size);
        foreach (var marker in (ReadOnlySpan<SceneObject?>)[currentDirection, currentNavigation])
        {
            if (marker is null || marker.IsDestroyed) continue;
            marker.Transform.LocalScale = s;
            if (h < hide_limitY) marker.SetActive(false);
            else if (h > hide_limitY && !threeDView) marker.SetActive(true);
        }
        if (reference is not null)
        {
            foreach (var icon in reference.referenceObjs)
            {
                if (icon is null || icon.IsDestroyed) continue;
                icon.Transform.LocalScale = s;
                icon.SetActive(h >= hide_limitY && !threeDView);
            }
        }
        if (orbitLine is not null)
        {
            orbitLine.WidthMultiplier = h * orbitLineSize;
            orbitLine.Enabled = h >= hide_limitY;
        }
    }

    /// <summary>One-finger rotation in 3D view and two-finger pinch zoom.</summary>
    public void UpdateGestures()
    {
        int n = Input.TouchCount;
        for (int k = 0; k < n; k++)
        {
            if (threeDView && n == 1)
            {
                var d = Input.GetTouch(0).DeltaPosition;
                Transform.Rotate(new Vector3(0f, 0f, d.X * rotationSpeed * 0.017453292f), true);
                Transform.Rotate(new Vector3(d.Y * rotationSpeed * -0.017453292f, 0f, 0f), true);
            }
            else if (n == 2)
            {
                var a = Input.GetTouch(0);
                var b = Input.GetTouch(1);
                float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
                float now = Vector2.Distance(a.Position, b.Position);
                zoomSensitivity = zoom_target / 1000f;
                zoom_target += (before - now) * zoomSensitivity;
                if (zoom_target > maxOutZoom) zoom_target = maxOutZoom;
                else if (zoom_target < limit_distance) zoom_target = limit_distance;
            }
        }
    }
}
