using System.Numerics;

namespace Platform;

/// <summary>
/// Lines up the active children of its object one after another, top to bottom or left to right, with
/// padding and spacing (canvas units), keeping each child's own size along the axis and stretching it across
/// the other. With <see cref="FitContent"/> the object itself grows or shrinks to hold them, so that a list
/// inside a scroll view's content scrolls exactly as far as it reaches. Runs in the layout pass.
/// </summary>
public sealed class ListLayout : Component, ILayoutController
{
    /// <summary>Left to right instead of top to bottom.</summary>
    public bool Horizontal;

    /// <summary>Room between neighbours.</summary>
    public float Spacing = 8f;

    /// <summary>Room inside the object's edges.</summary>
    public float Padding = 8f;

    /// <summary>Sizes the object along the axis to hold its children.</summary>
    public bool FitContent = true;

    void ILayoutController.UpdateLayout()
    {
        float at = Padding;
        var t = Transform;
        int placed = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt) continue;
            if (placed++ > 0) at += Spacing;
            if (Horizontal)
            {
                float w = rt.SizeDelta.X;
                rt.AnchorMin = new Vector2(0f, 0f);
                rt.AnchorMax = new Vector2(0f, 1f);
                rt.Pivot = new Vector2(0f, 0.5f);
                rt.SizeDelta = new Vector2(w, -2f * Padding);
                rt.AnchoredPosition = new Vector2(at, 0f);
                at += w;
            }
            else
            {
                float h = rt.SizeDelta.Y;
                rt.AnchorMin = new Vector2(0f, 1f);
                rt.AnchorMax = new Vector2(1f, 1f);
                rt.Pivot = new Vector2(0.5f, 1f);
                rt.SizeDelta = new Vector2(-2f * Padding, h);
                rt.AnchoredPosition = new Vector2(0f, -at);
                at += h;
            }
        }
        if (!FitContent || GetComponent<RectTransform>() is not { } own) return;
        own.SetSizeWithCurrentAnchors(Horizontal ? 0 : 1, at + Padding);
    }
}
