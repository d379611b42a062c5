using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A live line on the rendezvous: chaser A's step with its line-of-sight angle (before the trigger) or its range,
/// and whether B's burns are queued. Rebuilt twenty times a game second, so that steady frames allocate nothing.
/// Main thread.
/// </summary>
public sealed class RendezvousStatus : Component
{
    /// <summary>Game seconds between refreshes.</summary>
    public float interval = 0.05f;

    public TPIBurn? tpi;

    public RelativeXferController? xfer;

    public Text? text;

    [NotCopied]
    private float nextUpdate;

    protected override void Frame()
    {
        if (text is null || tpi?.relMotion is not { } rm || Orbivant.Instance() is not { } ov || tpi.ship is null || tpi.target is null) return;
        if (Time.Now < nextUpdate) return;
        nextUpdate = Time.Now + interval;
        double km = (ov.GetPositionDoubleV3(tpi.target) - ov.GetPositionDoubleV3(tpi.ship)).magnitude / ov.GetLengthScale();
        string a = tpi.state == TPIBurn.State.WAIT_FOR_TRIGGER
            ? string.Format(CultureInfo.InvariantCulture, "A waits: angle {0:F2} of {1:F2} deg", rm.TargetAngleDegrees(), tpi.targetAngle)
            : "A " + Step(tpi.state);
        text.Content = string.Format(CultureInfo.InvariantCulture, "{0}, range {1:F2} km.   B: {2}", a, km,
            xfer is { burnDone: true } ? "burns queued" : "planning");
    }

    private static string Step(TPIBurn.State state) => state switch
    {
        TPIBurn.State.TPI_BURN_DONE => "coasts after its first burn",
        TPIBurn.State.CORRECTION1_DONE => "coasts after correction 1",
        TPIBurn.State.CORRECTION2_DONE => "brakes at the distance gates",
        TPIBurn.State.COMPLETE => "has stopped at the target",
        _ => state.ToString(),
    };
}
