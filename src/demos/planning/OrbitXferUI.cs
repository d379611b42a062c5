using System.Globalization;
using System.Text;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A choice offered by the orbit-planning game: a transfer or a trajectory intercept, with a title, a one-line
/// summary and its burns; the select button hands it back to the game. Main thread.
/// </summary>
public class OrbitXferUI : Component
{
    /// <summary>Settings: the display lines.</summary>
    public Text? titleText, summaryText, maneuverText;

    /// <summary>The transfer shown, or null.</summary>
    public OrbitTransfer? transfer;

    /// <summary>The intercept shown, or null.</summary>
    public TrajectoryData.Intercept? intercept;

    /// <summary>Receives the choice.</summary>
    public OrbitMGController? gameController;

    /// <summary>Shows <paramref name="t"/>: its name, dV and time, and one line per burn.</summary>
    public void UpdateUI(OrbitTransfer t)
    {
        transfer = t;
        Set(titleText, t.ToString());
        Set(summaryText, string.Format(CultureInfo.InvariantCulture, "dV={0:0.00} time={1:0.00}", t.deltaV, t.deltaT));
        var sb = new StringBuilder("Maneuvers:\n");
        foreach (var m in t.maneuvers) sb.AppendFormat(CultureInfo.InvariantCulture, "time={0:0.0}  dV={1:0.0}\n", m.worldTime, m.dV);
        Set(maneuverText, sb.ToString());
    }

    /// <summary>Shows <paramref name="i"/>: its dV and time, and the one burn at the ship's point.</summary>
    public void UpdateUI(TrajectoryData.Intercept i)
    {
        intercept = i;
        Set(titleText, "Intercept");
        Set(summaryText, string.Format(CultureInfo.InvariantCulture, "dV={0:0.00} time={1:0.00}", i.dV, i.dT));
        Set(maneuverText, string.Format(CultureInfo.InvariantCulture, "time={0:0.0}  dV={1:0.0}\n", i.tp1.t, i.dV));
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    /// <summary>Sets the game that receives the choice.</summary>
    public void SetController(OrbitMGController controller) => gameController = controller;

    /// <summary>The select button: the transfer if there is one, else the intercept.</summary>
    public void OnSelectButton()
    {
        if (transfer is not null) gameController?.OrbitTransferSelected(transfer);
        else if (intercept is not null) gameController?.InterceptSelected(intercept);
        else DemoLog.Error("Misconfigured - no intercept or transfer");
    }
}
