using System.Numerics;

namespace Platform;

/// <summary>
/// A screen-space overlay on which widgets are laid out. Its rectangle is the window, measured in canvas
/// units: the window is taken as <see cref="ReferenceResolution"/> scaled to match its height, its width
/// or a blend (<see cref="MatchWidthOrHeight"/>), so that an interface laid out on 1920×1080 scales with
/// the window. A disabled canvas draws nothing and takes no pointer input, while the components of its
/// objects go on running. A canvas under another canvas draws and hit-tests by its own sort order but is
/// laid out within its parent. Main thread only.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The canvas size the interface is designed on.</summary>
    public static readonly Vector2 DefaultReference = new(1920f, 1080f);

    /// <summary>Canvas units the interface is laid out on.</summary>
    public Vector2 ReferenceResolution = DefaultReference;

    /// <summary>0 scales by the window's width, 1 by its height, between the two a geometric blend.</summary>
    public float MatchWidthOrHeight = 1f;

    /// <summary>Higher sort orders draw later (on top) and are hit first; equal ones by creation order.</summary>
    public int SortOrder;

    private readonly List<DrawItem> drawItems = new();
    internal readonly List<HitEntry> HitEntries = new();

    /// <summary>What the desktop draws for this canvas, in order, after the last layout pass; empty while disabled.</summary>
    public IReadOnlyList<DrawItem> DrawItems => drawItems;

    internal List<DrawItem> DrawList => drawItems;

    /// <summary>No canvas above it in the hierarchy.</summary>
    public bool IsRoot => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!IsRoot) return Transform.Parent!.SceneObject.GetComponentInParent<Canvas>()!.ScaleFactor;
            var screen = UiSystem.Of(Runtime).ScreenSize;
            float w = MathF.Log2(screen.X / ReferenceResolution.X);
            float h = MathF.Log2(screen.Y / ReferenceResolution.Y);
            float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, w + (h - w) * m);
        }
    }

    /// <summary>The whole window in canvas units, lower left at the origin.</summary>
    public Rect CanvasRect
    {
        get
        {
            var screen = UiSystem.Of(Runtime).ScreenSize;
            float k = ScaleFactor;
            return new Rect(0f, 0f, screen.X / k, screen.Y / k);
        }
    }

    protected internal override void Wake()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.AddComponent<RectTransform>();
    }

    internal override void PlatformEnable() => UiSystem.Of(Runtime).AddCanvas(this);

    internal override void PlatformDisable()
    {
        drawItems.Clear();
        HitEntries.Clear();
        UiSystem.Of(Runtime).RemoveCanvas(this);
    }
}
