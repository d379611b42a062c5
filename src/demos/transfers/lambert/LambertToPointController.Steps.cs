using System.Globalization;
using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

public sealed partial class LambertToPointController
{
    /// <summary>The first move key pressed moves the point; else a held button puts it under the mouse.</summary>
    private void MoveTarget()
    {
        if (targetPoint is null) return;
        bool moved = false;
        foreach (var k in keyCodes)
        {
            if (!Input.GetKeyDown(k.code)) continue;
            targetPoint.Transform.Position += k.direction * targetMoveScale;
            moved = true;
            break;
        }
        if (!moved && Input.GetMouseButton(0) && sceneCamara is not null)
        {
            var mouse = Input.MousePosition;
            float depth = sceneCamara.Transform.Position.Length();
            targetPoint.Transform.Position = sceneCamara.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
            moved = true;
        }
        if (moved) transferShip!.SetTargetPoint(ov!.UnmapFromScene(targetPoint.Transform.Position));
    }

    /// <summary>Gives the ship the arc's velocity at once and ends planning; false, with a warning, without a solution.</summary>
    private bool Burn()
    {
        transferShip!.ComputeTransfer();
        var list = transferShip.GetTransfer()?.maneuvers;
        if (list is not { Count: 1 })
        {
            DemoLog.Warning("Lambert failed to find solution. No burn.");
            return false;
        }
        ov!.SetVelocity(spaceship!, transferShip.GetTransferVelocity());
        LambertPreview.Show(maneuverOrbitPredictor, maneuverSegment, false);
        maneuverRenderer?.Clear();
        maneuverDone = true;
        return true;
    }

    /// <summary>Solves, writes the read-out and feeds the preview; a failed solve hides the arc and leaves the last orbit drawn.</summary>
    private void Compute()
    {
        if (LambertPreview.Solve(transferShip!, maneuverSegment, 1) is null) return;
        var v = transferShip!.GetTransferVelocity();
        if (dvText is not null)
        {
            float dv = (v - ov!.GetVelocity(spaceship!)).Length();
            dvText.Content = string.Format(CultureInfo.InvariantCulture, "dV = {0:00.00}    Time Factor={1:00.00} Xfer Time={2:00.00}\n{3} ",
                dv, transferShip.GetTransferTimeFactor(), transferShip.GetTimeOfFlight(), transferShip.GetError() == LambertBattin.IMPACT ? "Hit Planet" : "");
        }
        LambertPreview.Feed(maneuverOrbitPredictor, maneuverSegment, v);
        if (targetPoint is not null) maneuverSegment?.SetDestination(targetPoint.Transform.Position);
    }
}
