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

    private static SceneObject Build(PartSpec spec)
    {
        var tile = new SceneObject(spec.Folder + " " + spec.Name);
        var rect = tile.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(270f, 250f));
        tile.AddComponent<Image>(i => (i.Color, i.CornerRadius) = (Widgets.ControlColor, 14f));
        // The part's picture above its name; it ignores the pointer, so a press lands on the tile.
        var picture = Widgets.Panel(rect, "Picture", Color.White, 0f).Place(new Vector2(0.5f, 1f), new Vector2(185f, 185f), new Vector2(0f, -18f));
        picture.Texture = PartThumbnails.NameOf(spec.Folder, spec.Name);
        picture.RaycastTarget = false;
        Widgets.Label(rect, spec.Folder + " " + spec.Name, 24f).Place(new Vector2(0.5f, 0f), new Vector2(260f, 44f), new Vector2(0f, 30f));
        var source = Runtime.Require().LoadTemplate(spec.Path);
        tile.AddComponent<Template_Rocket_Part>(t => t.source = source);
        return tile;
    }
}
