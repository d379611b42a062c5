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

    /// <summary>Icon kind and marker of each craft at the last rebuild, so that a rebuild keeps what still fits.</summary>
    [NotCopied]
    private Dictionary<SceneObject, (int Kind, SceneObject Icon, SceneObject? Marker)> made = [];

    [NotCopied]
    private Dictionary<SceneObject, (int Kind, SceneObject Icon, SceneObject? Marker)> kept = [];

    /// <summary>
    /// Rebuilds every icon and marker: each craft ends with a fresh-looking icon of its kind (placed on the map
    /// plane at its main part, unturned, scaled with the camera height, arrows hidden) and, unless a satellite,
    /// a hidden marker. Every craft runs this at its start, so icons that still fit their craft are reset and
    /// kept rather than made again: a scene of n craft then starts in O(n²) cheap steps, not O(n²) copies.
    /// </summary>
    public void initalizeObjects()
    {
        spaceObjects = SceneObject.FindAllWithTag(Tags.SpaceObject);
        referenceNavis.Clear();
        referenceObjs = new SceneObject?[spaceObjects.Length];
        kept.Clear();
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
            SceneObject? icon, marker = null;
            if (made.Remove(craft, out var had) && had.Kind == kind && !had.Icon.IsDestroyed && had.Icon.Transform.Parent == craft.Transform
                && (kind == 0 || had.Marker is { IsDestroyed: false }))
            {
                icon = place(had.Icon, sc, scale);
                icon.SetActive(true);
                icon.GetComponent<ReferenceUI>()?.disableAllPushes();
                if (kind != 0) marker = place(had.Marker!, sc, scale);
            }
            else
            {
                if (had.Icon is not null) Discard(had);
                icon = make(ui[kind], craft, sc, scale);
                if (kind != 0) marker = make(ui[3], craft, sc, scale);
            }
            referenceObjs[i] = icon;
            if (sc is not null) sc.referenceUI = icon;
            if (icon is not null) kept[craft] = (kind, icon, marker);
            if (marker is null) continue;
            marker.SetActive(false);
            referenceNavis.Add(marker);
            if (sc is not null) sc.navigationDevice = marker;
        }
        // Craft that left the list (destroyed, docked away) or could not keep theirs.
        foreach (var stale in made.Values) Discard(stale);
        made.Clear();
        (made, kept) = (kept, made);
    }

    private static void Discard((int Kind, SceneObject Icon, SceneObject? Marker) entry)
    {
        if (!entry.Icon.IsDestroyed) SceneObject.Destroy(entry.Icon);
        if (entry.Marker is { IsDestroyed: false } m) SceneObject.Destroy(m);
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

    private static SceneObject? make(SceneObject? template, SceneObject craft, Spacecraft? sc, float scale) =>
        template is null ? null : place(SceneObject.Instantiate(template, craft.Transform), sc, scale);

    /// <summary>On the map plane at the craft's main part (else 1 above its root), unturned, at the icon scale.</summary>
    private static SceneObject place(SceneObject copy, Spacecraft? sc, float scale)
    {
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
