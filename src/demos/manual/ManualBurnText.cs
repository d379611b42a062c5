using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// The manual maneuver scene's read-out: what to press next, and while editing the burn's size and where it will
/// fire; once queued, the time it fires. Rewritten only when what it shows changes. Main thread.
/// </summary>
public sealed class ManualBurnText : Component
{
    /// <summary>Setting: the controller read.</summary>
    public ManualSceneController? controller;

    /// <summary>Setting: the text written.</summary>
    public Text? text;

    private ManualSceneController.State lastState = (ManualSceneController.State)(-1);
    private float lastDv = float.NaN;
    private OrbitPoint.PointType lastPoint;

    protected override void LateFrame()
    {
        if (controller is null || text is null || controller.ShipControl is not { } editor) return;
        var state = controller.CurrentState;
        float dv = MathF.Round(editor.EditedChange.Length(), 2);
        var point = editor.GetComponent<OrbitPoint>()?.pointType ?? OrbitPoint.PointType.APOAPSIS;
        if (state == lastState && dv == lastDv && point == lastPoint) return;
        (lastState, lastDv, lastPoint) = (state, dv, point);
        text.Content = state switch
        {
            ManualSceneController.State.IDLE => "Press M to shape a burn on the ghost ship.",
            ManualSceneController.State.SET_MANUEVER => string.Format(CultureInfo.InvariantCulture,
                "Burn dV = {0:0.00} at the {1}: drag a cone, X commits, M cancels.", dv, Where(point)),
            _ => "Burn queued: the ship flies to the ghost and fires there.",
        };
    }

    private static string Where(OrbitPoint.PointType point) => point switch
    {
        OrbitPoint.PointType.APOAPSIS => "apoapsis",
        OrbitPoint.PointType.PERIAPSIS => "periapsis",
        _ => "mouse phase (hold the button on the orbit)",
    };
}
