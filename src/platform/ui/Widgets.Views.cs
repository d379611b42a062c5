using System.Numerics;

namespace Platform;

public static partial class Widgets
{
    /// <summary>
    /// A scroll view: a panel with a clipping "Viewport" child holding a "Content" child anchored at the
    /// viewport's upper left, <paramref name="contentSize"/> canvas units large.
    /// </summary>
    public static ScrollView ScrollView(Component parent, string name, Vector2 contentSize, bool horizontal = true, bool vertical = true)
    {
        var bg = Panel(parent, name);
        var viewport = Rect(bg, "Viewport");
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Rect(viewport, "Content");
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 1f);
        content.SizeDelta = contentSize;
        return bg.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
            s.Horizontal = horizontal;
            s.Vertical = vertical;
        });
    }

    /// <summary>A page scroller with its page container ("Pages", the first child), clipped to its rectangle.</summary>
    public static PageScroller PageScroller(Component parent, string name)
    {
        var bg = Panel(parent, name);
        bg.SceneObject.AddComponent<RectMask>();
        Rect(bg, "Pages");
        return bg.SceneObject.AddComponent<PageScroller>();
    }

    /// <summary>A drop-down list with a caption ("Label") showing the chosen option.</summary>
    public static Dropdown Dropdown(Component parent, string name, params string[] options)
    {
        var bg = Panel(parent, name, ControlColor, 8f);
        var caption = Label(bg, "", 30f, TextAnchor.MiddleLeft, "Label");
        caption.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-32f, 0f);
        return bg.SceneObject.AddComponent<Dropdown>(d =>
        {
            d.Options.AddRange(options);
            d.CaptionText = caption;
        });
    }
}
