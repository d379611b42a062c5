using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Queues the transfer of a <see cref="TransferShip"/> once: at start, 2 seconds after the scene loaded, or on X;
/// markers show the burns until the last one has run. Main thread.
/// </summary>
public sealed class TransferShipController : Component
{
    /// <summary>Setting: the ship carrying the <see cref="TransferShip"/>.</summary>
    public NBody? ship;

    /// <summary>Setting: queue as soon as the engine is set up.</summary>
    public bool transferAtStart;

    /// <summary>Setting: queue once 2 seconds of game time have passed since the scene loaded.</summary>
    public bool transferAt2;

    /// <summary>Setting: markers of the burns, optional; burns beyond the last marker are not marked.</summary>
    public SceneObject[] transferMarkers = [];

    private TransferShip? transferShip;
    private bool done;
    private double loadedAt;

    /// <summary>True once the transfer has been tried, queued or not.</summary>
    public bool Done => done;

    protected override void Start()
    {
        transferShip = ship?.GetComponent<TransferShip>();
        if (transferShip is null) DemoLog.Error("Controller could not find TransferShip component on " + (ship?.Name ?? "(no ship)"));
        loadedAt = Time.Now;
    }

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (done || transferShip is null || ov is null || !ov.IsSetup()) return;
        if (transferAtStart)
        {
            DoTransfer(ov);
        }
        else if (transferAt2 && Time.Now - loadedAt > 2)
        {
            DemoLog.Info("Compute transfer");
            DoTransfer(ov);
        }
        if (!done && Input.GetKeyDown(Key.X))
        {
            DemoLog.Info("Transfer maneuvers added to OV");
            DoTransfer(ov);
        }
    }

    private void DoTransfer(Orbivant ov)
    {
        // Queued once: a failed plan is reported by the ship once, not again in every frame.
        done = true;
        if (!transferShip!.DoTransferCommonCallback(null, _ => ClearMarkers(), null)) return;
        var list = transferShip.GetManeuvers();
        for (int i = 0; i < list.Count && i < transferMarkers.Length; i++)
        {
            transferMarkers[i].SetActive(true);
            transferMarkers[i].Transform.Position = ov.MapToScene(list[i].physPosition.ToVector3());
        }
    }

    private void ClearMarkers()
    {
        foreach (var m in transferMarkers) m.SetActive(false);
    }
}
