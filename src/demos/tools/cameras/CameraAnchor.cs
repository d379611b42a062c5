using Platform;

namespace Demos;

/// <summary>On F1, F2 ... the component's object (a camera) jumps to that anchor and follows it as its child.</summary>
public sealed class CameraAnchor : Component
{
    public SceneObject[] anchors = [];

    protected override void Frame()
    {
        int j = FunctionKeys.FirstPressed(anchors.Length);
        if (j < 0) return;
        Transform.SetParent(anchors[j].Transform, true);
        Transform.Position = anchors[j].Transform.Position;
    }
}
