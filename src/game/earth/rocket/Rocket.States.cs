using System.Collections;
using System.Numerics;
using Platform;

namespace Game;

public sealed partial class Rocket
{
    public void setInBuildingArea()
    {
        inBuldingArea = true;
        inLaunchArea = inFlight = inSpace = false;
        Transform.SetParent(null, true);
        nose?.stopGassEffect();
    }

    public void setInLaunchArea()
    {
        inLaunchArea = true;
        inBuldingArea = inFlight = inSpace = false;
        setRocketLogicObjectAsChildAtMainRocketPart();
        increasePhysicsIteration();
        nose?.playGassEffect();
    }

    public void setInFlight()
    {
        inFlight = true;
        inLaunchArea = inBuldingArea = false;
        nose?.stopGassEffect();
    }

    public void setInSpace()
    {
        inSpace = true;
        inLaunchArea = inBuldingArea = false;
    }

    /// <summary>The logic object rides on the part below the top (the only part of a one-part rocket).</summary>
    public void setRocketLogicObjectAsChildAtMainRocketPart()
    {
        if (rocketParts.Count == 0) return;
        mainRocketPart = rocketParts[Math.Max(0, rocketParts.Count - 2)];
        Transform.SetParent(mainRocketPart.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        lastPosition = Transform.Position;
    }

    public void increasePhysicsIteration()
    {
        foreach (var part in rocketParts)
        {
            var body = part.GetComponent<RigidBody>();
            if (body is not null) body.SolverIterations = 60;
        }
    }

    /// <summary>The crash reset: back to an empty build area; every part that belonged to the rocket goes, and
    /// with it what the dashboard reads of the flight (height, speed, fuel, temperature, roll).</summary>
    public void resetRocket()
    {
        SceneObject.FindWithTag(Tags.MainCamera)?.GetComponent<CameraVibration>()?.StopVibration();
        lifecycle?.resetDataLifeCycle();
        Transform.SetParent(null, true);
        StartTask(returnHome());
        currentPart = null;
        currentRigidBody = null;
        rocketParts.Clear();
        mainRocketPart = null;
        currentFuelsInUse.Clear();
        nose = null;
        inSpace = inLaunchArea = inFlight = destoryed = released = buildStatus = false;
        inBuldingArea = true;
        height = totalWeight = fuelcapacity = current_fuel = temperature = 0f;
        speed = detachOrder = 0;
        direction = Rolling = Vector3.Zero;
        if (rocketController is not null)
        {
            rocketController.engine_power = 0f;
            rocketController.engine = rocketController.left = rocketController.right = false;
        }
        SceneObject.Find("Build Area")?.GetComponent<BuildRocket>()?.resetBuildRocketData();
        foreach (var part in SceneObject.FindAll<RocketPart>())
        {
            if (part.isUsed) SceneObject.Destroy(part.SceneObject);
        }
    }

    /// <summary>The logic object, which the Earth camera follows, stays at the crash while the explosion plays,
    /// then goes back to where it stood at the start: the dashboard's altitude reads as before a launch. A rocket
    /// finished and on the pad in the meantime has taken it onto its stack, and keeps it.</summary>
    private IEnumerator returnHome()
    {
        yield return Wait.Seconds(Exploder.ClearAfter);
        if (Transform.Parent is not null) yield break;
        Transform.Position = lastPosition = homePosition;
        speed = 0;
    }
}
