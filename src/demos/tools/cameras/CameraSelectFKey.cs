/*
 * Start switches every listed camera off and then the first on; Frame later hands over to the one
 * whose function key is pressed.
 */
using Platform;

namespace Demos;

/// <summary>Switches between cameras with F1, F2 ...: only the selected camera object is active.</summary>
public sealed class CameraSelectFKey : Component
{
    public SceneObject[] cameras = [];

    [NotCopied]
    public SceneObject? selectedCamera;

    protected override void Start()
    {
        foreach (var c in cameras) c.SetActive(false);
        if (cameras.Length == 0) return;
        selectedCamera = cameras[0];
        selectedCamera.SetActive(true);
    }

    protected override void Frame()
    {
        int i = FunctionKeys.FirstPressed(cameras.Length);
        if (i < 0) return;
        // Off comes before on, so pressing the current camera's own key leaves it active.
        selectedCamera?.SetActive(false);
        selectedCamera = cameras[i];
        selectedCamera.SetActive(true);
    }
}
