using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// Builds the map icons and navigation markers of every craft and hides or shows them when the camera
/// switches between control view and 3D view. Main thread.
/// </summary>
public sealed class ReferenceObjects : Component
{
    /// <summary>Templates: 0 satellite icon, 1 station icon, 2 rocket icon, 3 navigation marker.</summary>
    public SceneObject?[] ui = new SceneObject?[4];

    /// <summary>The craft found at the last rebuild.</summary>
    public SceneObject[] spaceObjects = [];

    /// <summary>One icon per entry of <see cref="spaceObjects"/>; null where none was made.</summary>
    public SceneObject?[] referenceObjs = [];

    /// <summary>The navigation markers made.</summary>
    public List<SceneObject> referenceNavis = [];

    /// <summary>Marker scale per unit of camera height; read from the camera rig when it has one.</summary>
    public float iconSizePerHeight = 0.02f;

    /// <summary>Rebuilds every icon and marker.</summary>
    public void initalizeObjects()
    {
        spaceObjects = SceneObject.FindAllWithTag(Tags.SpaceObject);
        foreach (var icon in referenceObjs)
        {
            if (icon is { IsDestroyed: false }) SceneObject.Destroy(icon);
        }
        foreach (var marker in referenceNavis)
        {
            if (!marker.IsDestroyed) SceneObject.Destroy(marker);
        }
        referenceNavis.Clear();
        referenceObjs = new SceneObject?[spaceObjects.Length];
        float scale = iconScale();
        for (int i = 0; i < spaceObjects.Length; i++)
        {
            var craft = spaceObjects[i];
            if (craft.Transform.ChildCount < 3) continue;
            craft.Transform.GetChild(2).SceneObject.SetActive(false);
            var holder = craft.Transform.GetChild(1);
            if (holder.ChildCount == 0) continue;
            var sc = craft.GetComponent<Spacecraft>();
            string bottom = holder.GetChild(0).SceneObject.Tag;
            int kind = bottom == Tags.Satellite ? 0 : bottom == Tags.SpaceStationPart ? 1 : 2;
            var icon = make(ui[kind], craft, sc, scale);
            referenceObjs[i] = icon;
            if (sc is not null) sc.referenceUI = icon;
            if (kind == 0) continue;
            var marker = make(ui[3], craft, sc, scale);
            if (marker is null) continue;
            marker.SetActive(false);
            referenceNavis.Add(marker);
            if (sc is not null) sc.navigationDevice = marker;
        }
    }

    /// <summary>Hides every icon and every craft's orbit line (3D view).</summary>
    public void disableAll()
    {
        for (int i = 0; i < referenceObjs.Length; i++)
        {
            referenceObjs[i]?.SetActive(false);
            if (i < spaceObjects.Length && spaceObjects[i].Transform.ChildCount > 2) spaceObjects[i].Transform.GetChild(2).SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows every icon; orbit lines stay hidden until their craft is in control view.</summary>
    public void enableAll()
    {
        foreach (var icon in referenceObjs) icon?.SetActive(true);
    }

    private static SceneObject? make(SceneObject? template, SceneObject craft, Spacecraft? sc, float scale)
    {
        if (template is null) return null;
        var copy = SceneObject.Instantiate(template, craft.Transform);
        if (sc?.currentPart is { IsDestroyed: false })
        {
            var p = (sc.mainPart ?? sc.currentPart).Transform.Position;
            copy.Transform.Position = new Vector3(p.X, 1f, p.Z);
        }
        else
        {
            copy.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        }
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One * scale;
        return copy;
    }

    private float iconScale()
    {
        var rig = SceneObject.Find("Dynamic Camera");
        return rig is null ? 1f : rig.Transform.Position.Y * iconSizePerHeight;
    }
}
