using System.Globalization;
using Mechanics;

namespace Demos;

public sealed partial class LambertPorkchop
{
    /// <summary>
    /// A click on node (<paramref name="x"/> departure, <paramref name="y"/> arrival): shows the transfer, prints its
    /// figures and prepares its two maneuvers; a node without a transfer hides the preview and keeps the maneuvers.
    /// </summary>
    public void GridClicked(int x, int y)
    {
        var t = fromPropagator is null || toPropagator is null ? null : Solve(x, y, false);
        if (t is not { } s)
        {
            if (fromPredictor is not null) fromPredictor.SceneObject.SetActive(false);
            toMarker?.SetActive(false);
            DemoLog.Info("No transfer at that point");
            return;
        }
        var e = ov ?? Orbivant.Instance()!;
        if (fromPredictor is not null)
        {
            fromPredictor.Transform.Position = e.MapPhyPosToWorld(s.r1.ToVector3());
            if (!fromPredictor.SceneObject.ActiveSelf)
            {
                fromPredictor.SceneObject.SetActive(true);
                fromPredictor.Init();
            }
            fromPredictor.SetVelocity(s.w1);
            fromPredictor.SetPosition(s.r1);
            fromPredictor.UpdateOrbitU();
        }
        if (toMarker is not null)
        {
            toMarker.Transform.Position = e.MapPhyPosToWorld(s.r2.ToVector3());
            toMarker.SetActive(true);
        }
        double dv1 = (s.w1 - s.v1).magnitude, dv2 = (s.w2 - s.v2).magnitude;
        string text = string.Format(CultureInfo.InvariantCulture,
            "c3depart={0:0.000}({14})\n|dV1|={1:0.000} ({13})\n|dV2|={2:0.000} ({13})\ndT={3:0.00}\n" +
            "v1=({4:0.00},{5:0.00},{6:0.00})\nv2=({7:0.00},{8:0.00},{9:0.00})\ndepart=({10:0.00},{11:0.00},{12:0.00})\nX to execute maneuver",
            ConvertC3(dv1 * dv1), ConvertVelocity(dv1), ConvertVelocity(dv2), s.ta - s.td,
            s.w1.x, s.w1.y, s.w1.z, s.w2.x, s.w2.y, s.w2.z, s.v1.x, s.v1.y, s.v1.z, velUnits, c3Units);
        DemoLog.Info("departVel (km/sec) = " + ConvertVelocity(s.v1.magnitude).ToString(CultureInfo.InvariantCulture));
        DemoLog.Info("arrivalVel (km/sec) = " + ConvertVelocity(s.v2.magnitude).ToString(CultureInfo.InvariantCulture));
        DemoLog.Info(text);
        if (flightInfoText is not null) flightInfoText.Content = text;
        maneuvers.Clear();
        maneuvers.Add(Burn("LPC.1", s.td, s.r1, s.w1, dv1));
        maneuvers.Add(Burn("LPC.2", s.ta, s.r2, s.v2, dv2));
    }

    private Maneuver Burn(string label, double time, Vector3d r, Vector3d v, double dv) => new()
    {
        label = label,
        mtype = Maneuver.Mtype.setv,
        nbody = fromNbody,
        relativeTo = fromOrbit?.centerNbody,
        worldTime = (float)time,
        physPosition = r,
        velChange = v.ToVector3(),
        dV = (float)dv,
        relativePos = r,
        relativeVel = v,
    };

    /// <summary>
    /// X: queues the prepared maneuvers and runs the world. A plan whose first burn lies more than one integrator
    /// step in the past would fire at once from the wrong place, so it is refused with a warning (the world still runs).
    /// </summary>
    public void Execute()
    {
        var e = ov ?? Orbivant.Instance();
        if (e is null) return;
        if (maneuvers.Count > 0 && maneuvers[0].worldTime < e.GetPhysicalTimeDouble() - e.engineDt)
        {
            DemoLog.Warning("The departure of this transfer has passed; click the plot again.");
        }
        else if (maneuvers.Count > 0 && !e.GetManeuvers(fromNbody!).Contains(maneuvers[0]))
        {
            e.AddManeuvers(maneuvers);
        }
        e.SetEvolve(true);
        if (fromPredictor is not null) fromPredictor.SceneObject.SetActive(false);
        toMarker?.SetActive(false);
    }
}
