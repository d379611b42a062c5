using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Queues, once, the general Hohmann transfer from the orbit of one body to that of another (at start, or on T
/// released) and marks its burns. Physics units. Main thread.
/// </summary>
public sealed class HohmannGeneralTester : Component
{
    /// <summary>Setting: meet the second body, not only reach its orbit.</summary>
    public bool rendezvous;

    /// <summary>Setting: queue as soon as the engine is set up.</summary>
    public bool xferAtStart = true;

    /// <summary>Setting: the ship.</summary>
    public NBody? orbit1;

    /// <summary>Setting: the target.</summary>
    public NBody? orbit2;

    /// <summary>Setting: the central body.</summary>
    public NBody? centerBody;

    /// <summary>Setting: one marker per burn; burns beyond the last marker are not marked.</summary>
    public SceneObject[] commonPointMarker = [];

    private bool xferRequested;

    /// <summary>True once the transfer has been queued.</summary>
    public bool Requested => xferRequested;

    protected override void Frame()
    {
        var ov = Orbivant.Instance();
        if (ov is null || !ov.IsSetup() || xferRequested) return;
        if (!Input.GetKeyUp(Key.T) && !xferAtStart) return;
        if (orbit1 is null || orbit2 is null || centerBody is null) return;
        var from = new OrbitData();
        from.SetOrbitForVelocity(orbit1, centerBody);
        var to = new OrbitData();
        to.SetOrbitForVelocity(orbit2, centerBody);
        var transfer = new HohmannGeneral(from, to, rendezvous);
        for (int i = 0; i < transfer.maneuvers.Count && i < commonPointMarker.Length; i++)
        {
            commonPointMarker[i].SetActive(true);
            commonPointMarker[i].Transform.Position = ov.MapToScene(transfer.maneuvers[i].physPosition.ToVector3());
        }
        ov.AddManeuvers(transfer.maneuvers);
        xferRequested = true;
    }
}
