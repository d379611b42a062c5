/*
 * Takes a built stack from the build area to the pad and back, and joins it for flight.
 * finishBuild validates the stack, then runs finishRocket at once or, when an advert is due,
 * leaves it to the advert's closed event. finishProcess and Toolbar_UI.connectingProcess are
 * shared locks: they are raised while a finish is pending and lowered by finishRocket. Both
 * directions move the parts through transportRocketTo, whereas connectParts_FixedJoint is a
 * separate step that adds the physics joints.
 */
using System.Collections;
using System.Numerics;
using Platform;

namespace Game;

public sealed partial class BuildRocket
{
    /// <summary>Finishes a rocket whose parts have all settled, with an engine at the bottom and a nose on top;
    /// an advert comes first when one is due. Anything else is silently ignored.</summary>
    public void finishBuild()
    {
        var r = theRocket;
        // checkIfAllPartsAttached is true for an empty rocket, so the count test is what protects
        // the indexing below.
        if (r is null || !checkIfAllPartsAttached() || r.rocketParts.Count == 0) return;
        if (r.rocketParts[^1].Tag != Tags.Nose || r.rocketParts[0].Tag != Tags.Engine) return;
        if (finishProcess || Toolbar_UI.connectingProcess) return;
        var ads = AdManager.Instance;
        bool adDue = ads is not null && ads.isAdReady();
        finishProcess = true;
        if (!adDue)
        {
            finishRocket();
            return;
        }
        Toolbar_UI.connectingProcess = true;
        notification?.setMessage("PLEASE WAIT AN AD IS SHOWING", "AD SHOW");
        // Subscribed before the wait starts; waitToFinish only shows the advert, and its closing
        // is what completes the build.
        ads!.adClosedEvent.Add(finishRocket);
        StartTask(waitToFinish(ads.waitTime, ads));
    }

    public IEnumerator waitToFinish(float time, AdManager ad)
    {
        yield return Wait.Seconds(time);
        AdManager.Instance?.showRocketAd();
    }

    /// <summary>Moves the finished rocket to the pad and readies it for the countdown.</summary>
    public void finishRocket()
    {
        // The locks drop before the null check, so a missing rocket can't leave the build area
        // blocked.
        finishProcess = false;
        Toolbar_UI.connectingProcess = false;
        Runtime.Log.Info("Finishing rocket build!...");
        var r = theRocket;
        if (r is null) return;
        r.buildStatus = true;
        // Blanks fuel and size, but recalculates the total weight from the parts still in the
        // stack.
        resetDetails();
        lifecycle?.setInLaunchArea();
        lifecycle?.toolbar?.showRocketControl();
        SceneObject.Find("LifeCycle")?.GetComponent<Launch_Structure>()?.sparkSystem?.startSparks();
        transportRocketTo(launch_area_string);
        r.setInLaunchArea();
        if (rocketCamera is not null) generalClass?.activateCamera(rocketCamera);
        r.initializeRocketComputers();
        SceneObject.Find("Camera")?.GetComponent<CameraInEarth>()?.adaptCamera();
    }

    /// <summary>Back to building: the stack returns to the build area.</summary>
    public void startBuildingRocket()
    {
        var r = theRocket;
        if (r is null) return;
        r.buildStatus = false;
        r.setInBuildingArea();
        if (buildAreaCamera is not null) generalClass?.activateCamera(buildAreaCamera);
        if (r.rocketParts.Count > 1) transportRocketTo(build_area_string);
    }

    /// <summary>Moves the whole stack, straightened onto one vertical axis, to the pad or the build area.</summary>
    public void transportRocketTo(string name)
    {
        var r = theRocket;
        if (r is null || r.rocketParts.Count == 0 || (name != launch_area_string && name != build_area_string)) return;
        var carrier = new SceneObject("Transportation");
        // Heights are taken relative to the bottom part, so the gaps survive the move: parts at
        // -37, -35 and -32 get local heights 0, 2 and 5.
        float y0 = r.rocketParts[0].Transform.Position.Y;
        foreach (var part in r.rocketParts)
        {
            // Read before re-parenting, which can change the part's world position.
            float y = part.Transform.Position.Y;
            part.Transform.SetParent(carrier.Transform, false);
            part.Transform.LocalPosition = new Vector3(0f, y - y0, 0f);
            part.Transform.LocalRotation = Quaternion.Identity;
        }
        if (name == launch_area_string) rocketLocationOnLaunchArea(carrier, launchArea_height);
        else carrier.Transform.Position = buildAreaPosition;
        // Parts leave the carrier with their world placement kept, before it is destroyed, so they
        // are no longer its children by then.
        foreach (var part in r.rocketParts) part.Transform.SetParent(null, true);
        SceneObject.DestroyImmediate(carrier);
    }

    public void rocketLocationOnLaunchArea(SceneObject transport, float multiplier)
    {
        // The bottom part's size picks the pad height: with a multiplier of 1, size 1 stands at
        // 0.43 and sizes 2 and 3 at 0.35. Any other size, or a missing part, leaves the carrier
        // where it is.
        var bottomSize = theRocket?.getFirstRocketPart()?.GetComponent<RocketPart>()?.size;
        if (bottomSize == 1) transport.Transform.Position = new Vector3(0f, 0.43f * multiplier, 0f);
        else if (bottomSize is 2 or 3) transport.Transform.Position = new Vector3(0f, 0.35f * multiplier, 0f);
    }

    /// <summary>Joins the parts for flight; the bottom part stays kinematic until liftoff.</summary>
    public void connectParts_FixedJoint()
    {
        var r = theRocket;
        if (r is null || r.rocketParts.Count == 0) return;
        var parts = r.rocketParts;
        // Each joint sits on the lower part and points to the one above, so three parts get two
        // joints, 0 to 1 and 1 to 2.
        for (int i = 0; i < parts.Count - 1; i++)
        {
            var next = parts[i + 1].GetComponent<RigidBody>();
            parts[i].AddComponent<FixedJoint>(j =>
            {
                j.EnablePreprocessing = false;
                j.ConnectedBody = next;
            });
        }
        for (int i = 1; i < parts.Count; i++)
        {
            var body = parts[i].GetComponent<RigidBody>();
            if (body is not null) body.IsKinematic = false;
        }
        var topBox = parts[^1].GetComponent<BoxCollider>();
        if (topBox is not null && parts.Count > 1) topBox.IsTrigger = true;
        // For engine, cargo, satellite, nose, the nose's box has just become a trigger and the
        // satellite's box becomes solid. The count test keeps the index from the end in range.
        if (parts.Count >= 2 && parts[^2].Tag is Tags.Satellite or Tags.SpaceStationPart)
        {
            var box = parts[^2].GetComponent<BoxCollider>();
            if (box is not null) box.IsTrigger = false;
        }
    }
}
