using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The build menu's tiles: one template per part at "UI/Part Tile/" + the part's path, a 270-wide tile with
/// the part's name and size, holding the part template as its <see cref="Template_Rocket_Part.source"/>.
/// </summary>
public static class PartTiles
{
    public const string Folder = "UI/Part Tile/";

    public static void Register(ContentCatalog content)
    {
        foreach (var spec in PartCatalog.All) content.Templates.Add(Folder + spec.Path, () => Build(spec));
    }

    /// <summary>The tile templates of the given kinds, small to large.</summary>
    public static SceneObject[] Of(params PartKind[] kinds)
    {
        var runtime = Runtime.Require();
        return PartCatalog.All.Where(p => kinds.Contains(p.Kind)).OrderBy(p => p.Size)
            .Select(p => runtime.LoadTemplate(Folder + p.Path)!).ToArray();
    }

    /// <summary>A part name with its joined words apart ("StationCore" reads "Station Core"); digits stay attached.</summary>
    public static string Words(string name)
    {
        var b = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) b.Append(' ');
            b.Append(name[i]);
        }
        return b.ToString();
    }

    private static SceneObject Build(PartSpec spec)
    {
        var tile = new SceneObject(spec.Folder + " " + spec.Name);
        var rect = tile.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(270f, 250f));
        tile.AddComponent<Image>(i => (i.Color, i.CornerRadius) = (Widgets.ControlColor, 14f));
        // The part's picture above its name; it ignores the pointer, so a press lands on the tile.
        var picture = Widgets.Panel(rect, "Picture", Color.White, 0f).Place(new Vector2(0.5f, 1f), new Vector2(175f, 175f), new Vector2(0f, -10f));
        picture.Texture = PartThumbnails.NameOf(spec.Folder, spec.Name);
        picture.RaycastTarget = false;
        // Two lines fit, so that the longest names ("Medium Connection Medium Small") wrap between words.
        Widgets.Label(rect, spec.Folder + " " + Words(spec.Name), 24f).Place(new Vector2(0.5f, 0f), new Vector2(260f, 60f), new Vector2(0f, 4f));
        var source = Runtime.Require().LoadTemplate(spec.Path);
        tile.AddComponent<Template_Rocket_Part>(t => t.source = source);
        return tile;
    }
}
