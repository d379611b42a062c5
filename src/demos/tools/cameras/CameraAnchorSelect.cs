using Platform;

namespace Demos;

/// <summary>
/// Moves a camera between prepared anchors, keeping its offset: F1, F2 ... put it at an anchor offset along the
/// scene axes, V cycles through the anchors offset along each anchor's own axes. Main thread.
/// </summary>
public sealed class CameraAnchorSelect : Component
{
    public SceneObject[] anchors = [];

    public SceneObject? myCamera;

    [NotCopied]
    public int selectedAnchor;

    /// <summary>The camera's offset from its anchor, taken at start.</summary>
    [NotCopied]
    private System.Numerics.Vector3 relativePos;

    protected override void Start()
    {
        selectedAnchor = 0;
        if (myCamera is null || anchors.Length == 0) return;
        myCamera.Transform.SetParent(anchors[0].Transform, true);
        relativePos = myCamera.Transform.LocalPosition;
    }

    protected override void Frame()
    {
        if (myCamera is null || anchors.Length == 0) return;
        int i = FunctionKeys.FirstPressed(anchors.Length);
        if (i >= 0) Select(i);
        if (Input.GetKeyDown(Key.V))
        {
            selectedAnchor = (selectedAnchor + 1) % anchors.Length;
            myCamera.Transform.SetParent(anchors[selectedAnchor].Transform, true);
            myCamera.Transform.LocalPosition = relativePos;
        }
    }

    /// <summary>What F1, F2 ... do: the camera goes to anchor <paramref name="i"/>, offset along the scene axes, and
    /// follows it; an index outside the anchors does nothing.</summary>
    public void Select(int i)
    {
        if (myCamera is null || i < 0 || i >= anchors.Length) return;
        selectedAnchor = i;
        myCamera.Transform.SetParent(anchors[i].Transform, true);
        myCamera.Transform.Position = anchors[i].Transform.Position + relativePos;
    }
}
