using System.Globalization;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// A floating origin: in every fixed step in which <see cref="referenceObject"/> lies further than
/// <see cref="distanceTrigger"/> (physics units) from the origin, the whole simulation is shifted so that it lands
/// on the origin, and <see cref="cameraObject"/> is moved by the same vector so that nothing jumps on screen.
/// </summary>
public sealed class MoveToDemo : Component
{
    /// <summary>The body watched.</summary>
    public NBody? referenceObject;

    /// <summary>Distance from the origin that triggers the shift, physics units.</summary>
    public float distanceTrigger;

    /// <summary>Moved with the shift; optional.</summary>
    public SceneObject? cameraObject;

    /// <summary>Clear every trail of the scene at a shift, so that no trail draws a line across the jump.</summary>
    public bool clearTrails;

    [NotCopied]
    private Orbivant? ov;

    protected override void Start() => ov = Orbivant.Instance();

    protected override void FixedStep()
    {
        if (ov is null || referenceObject is null || !ov.IsSetup()) return;
        var p = ov.GetPhysicsPosition(referenceObject);
        float d = p.Length();
        if (!(d > distanceTrigger)) return;
        var u = referenceObject.Transform.Position;
        ov.MoveAll(referenceObject);
        DemoLog.Info(new string('=', 68));
        DemoLog.Info(string.Format(CultureInfo.InvariantCulture, "Moving physics position={0} D={1} upos={2}", p, d, u));
        if (cameraObject is not null) cameraObject.Transform.Position -= p;
        if (clearTrails)
        {
            foreach (var trail in SceneObject.FindAll<Trail>()) trail.Clear();
        }
    }
}
