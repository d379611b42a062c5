using Platform;

namespace Game;

/// <summary>
/// A craft's map icon: turns with the craft's parts holder and shows the craft's four thrust arrows while
/// they fire. Main thread.
/// </summary>
public sealed class ReferenceUI : Component
{
    /// <summary>The four thrust arrows of the icon.</summary>
    public enum Arrow
    {
        Forward,
        Right,
        Back,
        Left,
    }

    /// <summary>The craft's parts holder, found at run time.</summary>
    public SceneObject? reference;

    /// <summary>The thrust arrows, set in the template.</summary>
    public SceneObject? forward, right, back, left;

    protected override void Frame()
    {
        if (reference is { IsDestroyed: false })
        {
            Transform.LocalRotation = reference.Transform.LocalRotation;
            return;
        }
        var parent = Transform.Parent;
        if (parent is not null && parent.ChildCount > 1) reference = parent.GetChild(1).SceneObject;
        else Runtime.Log.Info("Reference not Found!");
    }

    public void forwardPush() => togglePush(Arrow.Forward);

    public void rightPush() => togglePush(Arrow.Right);

    public void backPush() => togglePush(Arrow.Back);

    public void leftPush() => togglePush(Arrow.Left);

    /// <summary>Flips the shown state of one arrow.</summary>
    public void togglePush(Arrow arrow)
    {
        var o = arrow switch
        {
            Arrow.Forward => forward,
            Arrow.Right => right,
            Arrow.Back => back,
            _ => left,
        };
        o?.SetActive(!o.ActiveSelf);
    }

    /// <summary>Hides all four arrows.</summary>
    public void disableAllPushes()
    {
        forward?.SetActive(false);
        right?.SetActive(false);
        back?.SetActive(false);
        left?.SetActive(false);
    }
}
