using System.Numerics;
using Mechanics;
using Platform;

namespace Demos;

/// <summary>
/// Space switches a ship between coasting on rails along a conic about <see cref="centerNbody"/> (engine off) and
/// integrated flight under its <see cref="OneStageEngine"/>, which pushes along the velocity at the switch (engine
/// on); F gives an impulse of <see cref="impulse"/> along the velocity. Main thread, once per frame.
/// </summary>
public sealed class ShipOnOffRailsController : Component
{
    /// <summary>The ship; its object carries the engine.</summary>
    public NBody? shipNbody;

    /// <summary>The body the on-rails conic is about.</summary>
    public NBody? centerNbody;

    /// <summary>Impulse per press of F (designer mass × physics velocity).</summary>
    public float impulse = 1f;

    /// <summary>The engine on the ship's object, taken at start.</summary>
    public OneStageEngine? rocketEngine;

    /// <summary>The engine, taken at start.</summary>
    public Orbivant? ov;

    protected override void Start()
    {
        rocketEngine = shipNbody?.GetComponent<OneStageEngine>();
        if (rocketEngine is null) DemoLog.Error("Did not find rocket engine attached to ship.");
        ov = Orbivant.Instance();
    }

    protected override void Frame()
    {
        if (ov is null || shipNbody is null || rocketEngine is null) return;
        if (Input.GetKeyDown(Key.Space))
        {
            if (rocketEngine.engineOn)
            {
                rocketEngine.SetEngine(false);
                ov.BodyOnRails(shipNbody, centerNbody);
            }
            else
            {
                rocketEngine.SetEngine(true);
                rocketEngine.SetThrustAxis(ThrustCone.Unit(ov.GetVelocity(shipNbody)));
                ov.BodyOffRails(shipNbody, ov.GetPositionDoubleV3(shipNbody), ov.GetVelocityDoubleV3(shipNbody));
            }
        }
        if (Input.GetKeyDown(Key.F)) ov.ApplyImpulse(shipNbody, ThrustCone.Unit(ov.GetVelocity(shipNbody)) * impulse);
    }
}
