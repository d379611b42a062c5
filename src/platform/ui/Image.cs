namespace Platform;

/// <summary>Which way a partly filled image fills.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A rectangle of colour, optionally textured by name and rounded, and optionally filled only in part
/// (a bar). The desktop looks the texture up by <see cref="Texture"/>; an unknown name draws plain colour.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Texture or sprite name, or null for plain colour.</summary>
    public string? Texture;

    /// <summary>Corner radius, canvas units.</summary>
    public float CornerRadius;

    /// <summary>How much is drawn, 0 to 1, along <see cref="FillMethod"/>.</summary>
    public float FillAmount = 1f;

    public FillMethod FillMethod = FillMethod.Horizontal;

    /// <summary>Fill from the right or top instead of the left or bottom.</summary>
    public bool FillFromEnd;

    internal override void Populate(List<DrawItem> items, in LayoutPlacement place)
    {
        var r = place.Rect;
        float f = Math.Clamp(FillAmount, 0f, 1f);
        var fill = r;
        if (f < 1f)
        {
            if (FillMethod == FillMethod.Horizontal)
            {
                float w = r.Width * f;
                fill = new Rect(FillFromEnd ? r.XMax - w : r.X, r.Y, w, r.Height);
            }
            else
            {
                float h = r.Height * f;
                fill = new Rect(r.X, FillFromEnd ? r.YMax - h : r.Y, r.Width, h);
            }
        }
        var c = DrawColor;
        c.A *= place.Alpha;
        items.Add(new DrawItem
        {
            Kind = DrawItemKind.Quad,
            Rect = r,
            Fill = fill,
            Color = c,
            Clip = place.Clip,
            CornerRadius = CornerRadius * place.Scale,
            Texture = Texture,
            Rotation = RotationDegrees(),
            Pivot = place.Pivot,
        });
    }
}
