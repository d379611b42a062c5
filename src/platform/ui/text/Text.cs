using System.Numerics;

namespace Platform;

/// <summary>
/// A text widget: <see cref="Content"/> laid out in the object's rectangle with the font, size, style,
/// alignment and overflow settings below, with colour, bold, italic and size mark-up when
/// <see cref="RichText"/> is on (<see cref="Platform.RichText"/>). Sizes are canvas units. The layout is
/// rebuilt only when the content, a setting or the rectangle changes. Main thread only.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>What is shown, with mark-up when <see cref="RichText"/> is on.</summary>
    public string Content = "";

    /// <summary>Em height, canvas units.</summary>
    public float FontSize = 32f;

    /// <summary>The font; null for <see cref="Font.Default"/>.</summary>
    public Font? Font;

    public bool Bold;

    public bool Italic;

    /// <summary>Whether mark-up tags are read (off: shown as typed).</summary>
    public bool RichText = true;

    public TextAnchor Alignment = TextAnchor.UpperLeft;

    public HorizontalWrap HorizontalOverflow = HorizontalWrap.Wrap;

    public VerticalOverflow VerticalOverflow = VerticalOverflow.Overflow;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing = 1f;

    /// <summary>Text is not a pointer target unless asked: labels must not take clicks from their controls' backgrounds.</summary>
    public Text() => RaycastTarget = false;

    [NotCopied]
    private TextLayout? cached;

    [NotCopied]
    private (string content, TextSettings settings, float w, float h) cacheKey;

    /// <summary>The font in use.</summary>
    public Font UsedFont => Font ?? Font.Default;

    /// <summary>The layout for the object's current rectangle.</summary>
    public TextLayout GetLayout()
    {
        var r = GetComponent<RectTransform>()?.Rect ?? default;
        return LayoutFor(r.Width, r.Height);
    }

    /// <summary>Width the content needs on one line per paragraph, canvas units.</summary>
    public float PreferredWidth => TextLayout.Build(Content, Settings() with { Wrap = HorizontalWrap.Overflow }, 0f, float.MaxValue).Width;

    /// <summary>Height the content needs at the current width, canvas units.</summary>
    public float PreferredHeight
    {
        get
        {
            var r = GetComponent<RectTransform>()?.Rect ?? default;
            return TextLayout.Build(Content, Settings() with { Overflow = VerticalOverflow.Overflow }, r.Width, float.MaxValue).Height;
        }
    }

    private TextSettings Settings() => new(UsedFont, FontSize, Bold, Italic, RichText, Alignment, HorizontalOverflow, VerticalOverflow, LineSpacing);

    private TextLayout LayoutFor(float w, float h)
    {
        var s = Settings();
        var content = Content ?? "";
        if (cached is not null && ReferenceEquals(cacheKey.content, content) && cacheKey.settings == s && cacheKey.w == w && cacheKey.h == h) return cached;
        if (cached is not null && cacheKey.content == content && cacheKey.settings == s && cacheKey.w == w && cacheKey.h == h)
        {
            cacheKey.content = content;
            return cached;
        }
        cached = TextLayout.Build(content, s, w, h, cached);
        cacheKey = (content, s, w, h);
        return cached;
    }

    internal override void Populate(List<DrawItem> items, in LayoutPlacement place)
    {
        float k = place.Scale;
        var layout = LayoutFor(place.Rect.Width / k, place.Rect.Height / k);
        var baseColor = DrawColor;
        var font = UsedFont;
        float top = place.Rect.YMax;
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Text.Length == 0) continue;
            var c = run.Style.Color is { } tagged ? tagged with { A = tagged.A * baseColor.A } : baseColor;
            c.A *= place.Alpha;
            items.Add(new DrawItem
            {
                Kind = DrawItemKind.Text,
                Text = run.Text,
                Origin = new Vector2(place.Rect.X + run.X * k, top - run.Baseline * k),
                Rect = new Rect(place.Rect.X + run.X * k, top - (run.Baseline + font.Descent(run.Size)) * k, run.Width * k, font.LineHeight(run.Size) * k),
                FontSize = run.Size * k,
                Color = c,
                Clip = place.Clip,
                Bold = run.Style.Bold,
                Italic = run.Style.Italic,
                Font = font,
                Rotation = RotationDegrees(),
                Pivot = place.Pivot,
            });
        }
    }
}
