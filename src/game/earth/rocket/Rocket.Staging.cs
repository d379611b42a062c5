using System.Numerics;
using Platform;

namespace Game;

public sealed partial class Rocket
{
    /// <summary>Liftoff: the bottom part becomes dynamic and the steering factor is set.</summary>
    public void releaseRocket()
    {
        var body = currentPart?.GetComponent<RigidBody>();
        if (body is not null) body.IsKinematic = false;
        calculateForceNeededForRotation();
    }

    /// <summary>Speed, units per second, at which a dropped stage leaves the rest of the rocket backwards.</summary>
    public const float StageSeparationSpeed = 0.5f;

    /// <summary>Staging: drops everything from the bottom up to and including the lowest connection.</summary>
    public void detachPart()
    {
        if (currentPart is null) return;
        scanPartConnectionAndDetach();
        calculateForceNeededForRotation();
    }

    public void scanPartConnectionAndDetach()
    {
        int lowest = -1;
        for (int i = detachOrder; i < rocketParts.Count; i++)
        {
            if (rocketParts[i].Tag == Tags.Connection)
            {
                lowest = i;
                break;
            }
        }
        // Nothing to stage without a connection, or when no part stands above it: the logic object would lose
        // every part it could ride on.
        if (lowest < 0 || lowest == rocketParts.Count - 1) return;
        var riding = mainRocketPart;
        bool dropsRiding = false;
        for (int i = detachOrder; i <= lowest; i++)
        {
            var part = rocketParts[i];
            part.GetComponent<RocketPart>()!.isDetached = true;
            dropsRiding |= part == riding;
            if (part.Tag == Tags.Engine) part.GetComponent<Engine>()?.turn_OFF_Engine();
        }
        var connection = rocketParts[lowest];
        var joint = connection.GetComponent<FixedJoint>();
        if (joint is not null) joint.BreakForce = 0f;
        // The joint breaks at the next fixed step, before that step's pushes act: the dropped stage alone falls
        // back from the rest, as released stages do in space, instead of carrying it down on its top.
        var back = -connection.Transform.Up * StageSeparationSpeed;
        for (int i = detachOrder; i <= lowest; i++) rocketParts[i].GetComponent<RigidBody>()?.AddForce(back, ForceMode.VelocityChange);
        var body = connection.GetComponent<RigidBody>();
        if (body is not null) body.Drag = 0.1f;
        connection.GetComponent<RocketPart>()!.connectionSound?.playDetachSound();
        initializeRocketParts("");
        if (dropsRiding) rideOn(rocketParts[0]);
        makeLoneNoseSolid();
    }

    /// <summary>Nose jettison: only with a nose on a rocket of more than one part; keeps the fuel state.</summary>
    public void detachRocketNose()
    {
        if (nose is null || rocketParts.Count <= 1) return;
        var part = nose.GetComponent<RocketPart>()!;
        part.isDetached = true;
        bool dropsRiding = nose.SceneObject == mainRocketPart;
        nose.detachNose();
        part.connectionSound?.playDetachSound();
        nose = null;
        initializeRocketParts("nose");
        if (dropsRiding) rideOn(rocketParts[0]);
    }

    /// <summary>Moves the logic object onto <paramref name="part"/> where it stands, so that the measured
    /// speed does not jump.</summary>
    private void rideOn(SceneObject part)
    {
        mainRocketPart = part;
        var before = Transform.Position;
        Transform.SetParent(part.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        lastPosition += Transform.Position - before;
    }

    /// <summary>A nose left alone on top of nothing flies as a trigger for ever unless made solid.</summary>
    private void makeLoneNoseSolid()
    {
        if (rocketParts.Count != 1 || rocketParts[0].Tag != Tags.Nose) return;
        var box = rocketParts[0].GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = false;
    }
}
