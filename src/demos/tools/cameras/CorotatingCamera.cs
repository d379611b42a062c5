using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A camera that turns with a planet's orbit about its centre body, so that the planet-centre line stands still on
/// screen. It is placed at an anchor's start position relative to the planet-centre centre of mass, turned by the
/// orbit's mean motion since the engine started, plus the fixed <see cref="cameraOffset"/> (not turned: scenes put
/// it along the orbit's axis). F1, F2 ... pick an anchor, V cycles through them. The camera sits on this object or,
/// for a rig with a spinning boom, in its children. Moves in the fixed step, reads keys per frame; main thread.
/// </summary>
public sealed class CorotatingCamera : Component
{
    /// <summary>The body whose orbit (an <see cref="OrbitUniversal"/>) sets the rotation.</summary>
    public NBody? planet;

    /// <summary>Viewpoints the camera can follow; anchor 0 is used at start.</summary>
    public SceneObject[] anchors = [];

    [NotCopied]
    public int selectedAnchor;

    /// <summary>The camera on this object or its children, taken at start.</summary>
    [NotCopied]
    public Camera? corotatingCamera;

    /// <summary>This object's scene position at start, added unturned to every placement.</summary>
    [NotCopied]
    public Vector3 cameraOffset;

    /// <summary>Each anchor's scene position relative to the planet-centre centre of mass at engine start.</summary>
    [NotCopied]
    public Vector3[] initialCameraPos = [];

    [NotCopied]
    private CorotatingFrame frame;

    /// <summary>Physics time at engine start.</summary>
    [NotCopied]
    private float time0;

    [NotCopied]
    private Quaternion initialRotation = Quaternion.Identity;

    [NotCopied]
    private bool started;

    /// <summary>The centre body of the planet's orbit, known once the engine has started.</summary>
    public NBody? centerBody => frame.centerBody;

    protected override void Start()
    {
        corotatingCamera = GetComponentInChildren<Camera>();
        cameraOffset = Transform.Position;
        SetAnchor(0);
        // After every default-priority start callback, so that bodies placed by them are where they will stay.
        Orbivant.Instance()?.AddOVStartCallback(OVStart, 100);
    }

    /// <summary>Selects anchor <paramref name="a"/> and makes this object its child.</summary>
    public void SetAnchor(int a)
    {
        if (a < 0 || a >= anchors.Length) return;
        selectedAnchor = a;
        Transform.SetParent(anchors[a].Transform, true);
    }

    /// <summary>Start callback registered with the engine: takes the orbit's frame and each anchor's offset.</summary>
    public void OVStart()
    {
        var ov = Orbivant.Instance();
        if (ov is null || planet is null || !frame.Take(planet))
        {
            DemoLog.Error($"{Name}: the planet needs an OrbitUniversal about a centre body");
            return;
        }
        var cm = ov.MapPhyPosToWorld(frame.CenterOfMass(planet));
        initialRotation = Transform.Rotation;
        initialCameraPos = new Vector3[anchors.Length];
        for (int i = 0; i < anchors.Length; i++) initialCameraPos[i] = anchors[i].Transform.Position - cm;
        time0 = ov.GetPhysicalTime();
        started = true;
        DemoLog.Info($"{Name}: pos={string.Join(", ", initialCameraPos)}");
    }

    protected override void FixedStep()
    {
        var ov = Orbivant.Instance();
        if (!started || ov is null || !ov.isSetup || planet is null || selectedAnchor >= initialCameraPos.Length) return;
        var cm = ov.MapPhyPosToWorld(frame.CenterOfMass(planet));
        var r = frame.Rotation(ov.GetPhysicalTime() - time0);
        Transform.Position = cameraOffset + cm + r.Rotate(initialCameraPos[selectedAnchor]);
        Transform.Rotation = r * initialRotation;
    }

    protected override void Frame()
    {
        int i = FunctionKeys.FirstPressed(anchors.Length);
        if (i >= 0) SetAnchor(i);
        if (Input.GetKeyDown(Key.V) && anchors.Length > 0)
        {
            selectedAnchor = (selectedAnchor + 1) % anchors.Length;
            DemoLog.Info("V " + selectedAnchor);
            SetAnchor(selectedAnchor);
        }
    }
}
