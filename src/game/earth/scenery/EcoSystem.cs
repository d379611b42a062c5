using System.Numerics;
using Platform;

namespace Game;

/// <summary>
/// The two-dimensional landscape backdrop, rising with the camera rig: far and middle layers follow the
/// backdrop camera at their parallax rates (the near layer stands still), and the continuous objects out of
/// view are re-placed just above or below it while the camera is within [<see cref="minHeight"/>,
/// <see cref="maxHeight"/>]. One of three landscape sets is shown. Per frame, main thread; no allocation.
/// </summary>
public sealed partial class EcoSystem : Component
{
    public EcoObject[] far = [];
    public EcoObject[] middle = [];
    public EcoObject[] near = [];
    public EcoObject[] continuousObjs = [];

    /// <summary>Per object: parallax rate of the layer.</summary>
    public float[] farDistance = [];
    public float[] middleDistance = [];
    public float[] nearDistance = [];

    /// <summary>Per object: placement offset, units.</summary>
    public Vector3[] adjustFarObjects = [];
    public Vector3[] adjustMiddleObjects = [];
    public Vector3[] adjustNearObjects = [];

    /// <summary>Three alternative landscape sets; one is shown.</summary>
    public Renderer[] eco_system1 = [];
    public Renderer[] eco_system2 = [];
    public Renderer[] eco_system3 = [];

    /// <summary>The orthographic camera the backdrop is placed against.</summary>
    public Camera? mainCamera;

    /// <summary>Margin of the visibility test, units.</summary>
    public float deadZone_OnFocus = 2f;

    public float currentHeight;
    public float lastHeight;
    public bool isFalling;
    public bool isFallingLastState;
    public float orthographicWidth;
    public float xGap = 1f;
    public float yGap = 5f;

    /// <summary>Camera heights between which continuous objects are re-placed, units.</summary>
    public float minHeight = 10f;
    public float maxHeight = 3000f;

    protected override void Start()
    {
        int chosen = Rand.Range(0, 3);
        Show(eco_system1, chosen == 0);
        Show(eco_system2, chosen == 1);
        Show(eco_system3, chosen == 2);
        currentHeight = lastHeight = Transform.Position.Y;
        StartTask(updateFallingState());
    }

    private static void Show(Renderer[] set, bool on)
    {
        foreach (var r in set) r.Enabled = on;
    }

    private System.Collections.IEnumerator updateFallingState()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            UpdateFallingState();
            yield return Wait.Seconds(1f);
        }
    }

    public void UpdateFallingState() => lastHeight = currentHeight;

    protected override void Frame()
    {
        if (mainCamera is null) return;
        updateObjects(far, farDistance, adjustFarObjects);
        updateObjects(middle, middleDistance, adjustMiddleObjects);
        updateContinuous();
        currentHeight = Transform.Position.Y;
        isFalling = currentHeight < lastHeight;
    }
}
