using Platform;

namespace Game;

/// <summary>
/// The spacecraft list on "Spacecraft List": one row per craft, farthest from Earth first. Filled when the
/// panel opens, cleared whenever it closes; a row whose craft is gone is dropped while the list is open. Main
/// thread.
/// </summary>
public sealed class ListOfSpaceObjects : Component
{
    /// <summary>Resource path of the row template.</summary>
    public const string RowTemplate = "UI/List Spacecraft";

    /// <summary>Height of one row, canvas units.</summary>
    public const float RowHeight = 154f;

    /// <summary>The rows' container: child 0 four levels down (frame, scroll view, viewport, content).</summary>
    public RectTransform? content;

    /// <summary>Distances are measured from here.</summary>
    public SceneObject? earth;

    /// <summary>The list holds rows; a second fill does nothing.</summary>
    public bool listShowed;

    /// <summary>The line shown instead of rows when no craft is in space.</summary>
    public Text? emptyText;

    /// <summary>What <see cref="emptyText"/> says.</summary>
    public const string EmptyMessage = "No craft in space yet.\nBuild one on Earth: To Earth, then Build.";

    protected override void Start()
    {
        var t = Transform;
        for (int i = 0; i < 4 && t.ChildCount > 0; i++) t = t.GetChild(0);
        content = t.SceneObject.GetComponent<RectTransform>();
    }

    public void setSpacecraftsToList()
    {
        if (listShowed || content is null) return;
        listShowed = true;
        var crafts = SceneObject.FindAllWithTag(Tags.SpaceObject);
        if (emptyText is not null) emptyText.Enabled = crafts.Length == 0;
        content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, RowHeight * crafts.Length);
        var template = Runtime.LoadTemplate(RowTemplate);
        if (template is null) return;
        var rows = new List<ListSpacecraft>(crafts.Length);
        var from = earth?.Transform.Position ?? System.Numerics.Vector3.Zero;
        foreach (var craft in crafts)
        {
            var row = SceneObject.Instantiate(template, content.Transform).GetComponent<ListSpacecraft>()!;
            var sc = craft.GetComponent<Spacecraft>();
            string label = (sc?.name ?? craft.Name) + " (" + (sc?.gravitationalBody?.Name ?? "") + ") ";
            row.setSpacecraft(craft, label, System.Numerics.Vector3.Distance(from, craft.Transform.Position));
            rows.Add(row);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            for (int j = 0; j < rows.Count; j++)
            {
                if (rows[i].distanceFromEarth > rows[j].distanceFromEarth) rows[i].swapWith(rows[j]);
            }
        }
        Runtime.Log.Info("Spacecraft list: " + string.Join(", ", rows.Select(r => r.nameString.Trim())));
    }

    /// <summary>While the list is open, a craft that is destroyed or crashes loses its row at once.</summary>
    protected override void Frame()
    {
        if (!listShowed || content is null) return;
        var rows = content.Transform;
        int dropped = 0;
        for (int i = rows.ChildCount - 1; i >= 0; i--)
        {
            if (rows.GetChild(i).SceneObject.GetComponent<ListSpacecraft>() is not { isGone: true } row) continue;
            Runtime.Log.Info("Spacecraft list: " + row.nameString.Trim() + " is gone");
            SceneObject.DestroyImmediate(row.SceneObject);
            dropped++;
        }
        if (dropped == 0) return;
        content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, RowHeight * rows.ChildCount);
        if (emptyText is not null) emptyText.Enabled = rows.ChildCount == 0;
    }

    public void clearList()
    {
        listShowed = false;
        if (emptyText is not null) emptyText.Enabled = false;
        if (content is null) return;
        for (int i = content.Transform.ChildCount - 1; i >= 0; i--) SceneObject.DestroyImmediate(content.Transform.GetChild(i).SceneObject);
    }
}
