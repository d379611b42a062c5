using Platform;

namespace Game;

/// <summary>
/// Keeps a root canvas at least as wide as its reference layout: a window as wide as 16:9 or wider is matched
/// by height, a narrower one (4:3, 5:4) by width, so that widgets anchored to the two sides never meet in the
/// middle; the narrower window gains canvas height instead. Runs before the layout pass each frame, so a
/// resized window is followed at once. Main thread.
/// </summary>
public sealed class FitCanvas : Component
{
    private Canvas? canvas;

    protected override void Wake() => canvas = GetComponent<Canvas>();

    protected override void Frame()
    {
        if (canvas is null) return;
        var screen = Runtime.Screen;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var reference = canvas.ReferenceResolution;
        bool narrower = screen.Width * reference.Y < screen.Height * reference.X;
        canvas.MatchWidthOrHeight = narrower ? 0f : 1f;
    }

    /// <summary>Gives every root canvas of the scene, active or not, a <see cref="FitCanvas"/> once the scene's
    /// objects are all in place (at the first frame's start): call it while building the scene.</summary>
    public static void AddToRootCanvases() => new SceneObject("Canvas Fitter").AddComponent<Fitter>();

    /// <summary>Adds the fitting to the scene's root canvases at its start, then removes itself.</summary>
    public sealed class Fitter : Component
    {
        protected override void Start()
        {
            foreach (var c in SceneObject.FindAll<Canvas>(includeInactive: true))
            {
                if (c.SceneObject.IsTemplate || !c.IsRoot || c.GetComponent<FitCanvas>() is not null) continue;
                c.SceneObject.AddComponent<FitCanvas>();
            }
            SceneObject.Destroy(SceneObject);
        }
    }
}
