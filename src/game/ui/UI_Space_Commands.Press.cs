/*
 * Turns a pointer press on a command button into a craft, camera, time or panel action, picked by
 * objName. A press tints the button and starts held movements or plays the click sound; the
 * release restores the colour, stops those movements and runs the remaining commands. The four
 * panels act as one group: opening one hides the others, and the on or off state is read from each
 * Canvas instead of being kept in a field. The return to Earth sets the static connectingProcess,
 * which makes the buttons of all instances ignore presses and releases until loadScene clears it.
 */
using Platform;

namespace Game;

public sealed partial class UI_Space_Commands
{
    /// <summary>Message and title of a return to Earth whose save failed.</summary>
    public const string SaveFailedMessage = "Saving failed!", SaveFailedTitle = "Error";

    public void OnPointerDown(PointerEvent e) => pressBegin();

    public void OnPointerUp(PointerEvent e) => pressEnd();

    /// <summary>Tint, then the press action of the command; ignored on displays and while leaving.</summary>
    public void pressBegin()
    {
        if (connectingProcess || objName is "Speed" or "Dashboard" or "Direction" or "Timer") return;
        if (image is not null) image.Color = PressedTint;
        switch (objName)
        {
            // The six movements start here and stop in the case of the same name in pressEnd, so
            // they last as long as the button is held. A new movement needs both cases.
            case "Roll Right": spacecraft?.rollRight(); break;
            case "Roll Left": spacecraft?.rollLeft(); break;
            case "Forward": spacecraft?.moveForward(); break;
            case "Back": spacecraft?.moveBack(); break;
            case "Right": spacecraft?.moveRight(); break;
            case "Left": spacecraft?.moveLeft(); break;
            // These commands only sound here; their action waits for the release.
            case "Electricity" or "3D View" or "Control Mode" or "InEarthUI" or "HomeUI" or "SpacecraftUI" or "ShowPlanetsUI"
                or "TimeControllerUI" or "SpeedUpTime" or "NowTime" or "SelectUI" or "FullOrbit" or "Destroy":
                clickEffect?.Play();
                break;
        }
    }

    /// <summary>Restores the colour, then the release action of the command.</summary>
    public void pressEnd()
    {
        if (connectingProcess) return;
        // The colour is restored before the switch because toggleNavigation and toggleFullOrbit
        // may then set ToggledColor, which a later restore would wipe out.
        if (image is not null) image.Color = originalColor;
        switch (objName)
        {
            case "Engine": spacecraft?.turnOnOffengine(); break;
            // The refresh comes after the detach, so the interface is adapted to the craft as the
            // detach left it.
            case "Detach": spacecraft?.Detach(); refreshInterface(); break;
            case "Nose Detach": spacecraft?.detachNose(); refreshInterface(); break;
            case "Roll Right": spacecraft?.stopRollingRight(); break;
            case "Roll Left": spacecraft?.stopRollingLeft(); break;
            case "Forward": spacecraft?.stopMovingForward(); break;
            case "Back": spacecraft?.stopMovingBack(); break;
            case "Right": spacecraft?.stopMovingRight(); break;
            case "Left": spacecraft?.stopMovingLeft(); break;
            case "Electricity": spacecraft?.turnOnOffElecticity(); break;
            case "3D View": cameraScript?.activate3DView(); break;
            case "Control Mode" or "Focus": cameraScript?.activateControlView(); break;
            case "InEarthUI": returnToEarth(); break;
            case "HomeUI": home(); break;
            case "SpacecraftUI": toggleSpacecraftList(); break;
            case "ShowPlanetsUI": togglePlanets(); break;
            case "TimeControllerUI": toggleTimePanel(); break;
            case "SpeedUpTime": timeController?.speedUp(); break;
            case "NowTime": timeController?.setNow(); backToControlPanel(); break;
            case "SelectUI": toggleNavigation(); break;
            case "FullOrbit": toggleFullOrbit(); break;
            case "Destroy":
                // Only a selected object tagged SpaceObject is handed on; with any other
                // selection, or none, the press does nothing.
                if (select?.currentObject is { } o && o.Tag == Tags.SpaceObject)
                {
                    SceneObject.Find("DestroyCanvas")?.GetComponent<DestroySpaceObject>()?.setDestruction(o);
                }
                break;
        }
    }

    private void refreshInterface()
    {
        if (cameraScript is null || select is null) return;
        // The control view wins if both flags are set; with neither set the interface stays as it
        // is.
        if (cameraScript.controlView) select.adaptUserInterfaceFromUserActions();
        else if (cameraScript.threeDView) select.adaptUserInterface3DView();
    }

    /// <summary>
    /// Saves every craft and loads Earth (after an advert when one is due). When the save fails the player
    /// stays, told "Saving failed!"; a second press leaves anyway.
    /// </summary>
    private void returnToEarth()
    {
        timeController?.setNow();
        var saver = SceneObject.Find("StateSaver")?.GetComponent<StateSaver>();
        // Without a StateSaver the result is null and counts as saved, so the return goes ahead.
        bool saved = saver?.saveSpaceObjects() ?? true;
        // The first failure sets the flag and stops here with connectingProcess still false, so
        // the buttons keep working. The next press tries the save again and goes on whatever the
        // result.
        if (!saved && !saveFailedOnce)
        {
            saveFailedOnce = true;
            SceneObject.Find("Notification")?.GetComponent<Notification>()?.setMessage(SaveFailedMessage, SaveFailedTitle);
            return;
        }
        // Set only once leaving is certain, and before the advert's wait, so a further press
        // cannot start a second return.
        connectingProcess = true;
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[controlCanvas, spacecraftCanvas, planetsCanvas, timeControlCanvas]) setCanvas(panel, false);
        if (SceneObject.Find("LifeCycle") is { } life) SceneObject.Destroy(life);
        var notification = SceneObject.Find("Notification")?.GetComponent<Notification>();
        var ads = AdManager.Instance;
        if (ads is not null && ads.isAdReady())
        {
            notification?.activateConnectingMessage("Please Wait, while Connecting to Earth an Ad is showing.");
            // With an advert the scene loads from its closed event, not from waitToFinish, which
            // only waits and shows it. The listener is added before that task starts.
            ads.adClosedEvent.Add(loadScene);
            StartTask(waitToFinish(ads.waitTime));
        }
        else
        {
            notification?.activateConnectingMessage("Please Wait, connecting to Earth..");
            loadScene();
        }
    }

    private void home()
    {
        timeController?.setNow();
        cameraScript?.activateControlView();
        select?.setSelectedObject(SceneObject.Find("Earth_3D"));
        setCanvas(controlCanvas, true);
        closeSpacecraftList();
        setCanvas(planetsCanvas, false);
        setCanvas(timeControlCanvas, false);
    }

    private void toggleSpacecraftList()
    {
        if (!isOn(spacecraftCanvas))
        {
            timeController?.setNow();
            setCanvas(controlCanvas, false);
            setCanvas(planetsCanvas, false);
            setCanvas(timeControlCanvas, false);
            setCanvas(spacecraftCanvas, true);
            // The rows are built at each opening, since closeSpacecraftList empties the list.
            spacecraftCanvas?.GetComponent<ListOfSpaceObjects>()?.setSpacecraftsToList();
        }
        else
        {
            backToControlPanel();
        }
    }

    private void togglePlanets()
    {
        if (!isOn(planetsCanvas))
        {
            timeController?.setNow();
            setCanvas(planetsCanvas, true);
            setCanvas(controlCanvas, false);
            setCanvas(timeControlCanvas, false);
            closeSpacecraftList();
        }
        else
        {
            backToControlPanel();
        }
    }

    private void toggleTimePanel()
    {
        // Unlike the two list panels, which call setNow on opening, this one calls it on closing,
        // so a sped-up time lasts while the panel is open.
        if (!isOn(timeControlCanvas))
        {
            setCanvas(planetsCanvas, false);
            setCanvas(controlCanvas, false);
            setCanvas(timeControlCanvas, true);
            closeSpacecraftList();
        }
        else
        {
            timeController?.setNow();
            backToControlPanel();
        }
    }

    private void toggleNavigation()
    {
        // Needs a selected object that is active in the scene, and a Navigation to follow it.
        if (select?.currentObject is not { ActiveInHierarchy: true } o || navigation is null) return;
        if (navigation.following)
        {
            if (image is not null) image.Color = originalColor;
            navigation.stopFollowing();
        }
        else
        {
            if (image is not null) image.Color = Select.ToggledColor;
            navigation.setToFollow(o);
        }
    }

    private void toggleFullOrbit()
    {
        if (select?.currentObject is not { } o || o.Tag != Tags.SpaceObject || o.GetComponent<Spacecraft>() is not { } sc) return;
        // Switching back sets no colour, because pressEnd has already restored the original one.
        if (sc.fullOrbit) sc.showNormalOrbit();
        else
        {
            if (image is not null) image.Color = Select.ToggledColor;
            sc.showFullOrbit();
        }
    }

    /// <summary>Control panel on, the three other panels off, the spacecraft list cleared.</summary>
    public void backToControlPanel()
    {
        // Time is not touched here; a caller that may leave it changed calls setNow first, as
        // "NowTime" and toggleTimePanel do.
        setCanvas(controlCanvas, true);
        setCanvas(planetsCanvas, false);
        setCanvas(timeControlCanvas, false);
        closeSpacecraftList();
    }

    /// <summary>Whatever hides the spacecraft list clears it, so it never reopens with stale rows.</summary>
    private void closeSpacecraftList()
    {
        setCanvas(spacecraftCanvas, false);
        spacecraftCanvas?.GetComponent<ListOfSpaceObjects>()?.clearList();
    }

    /// <summary>
    /// A missing panel or Canvas counts as off, so a toggle then takes its opening branch on every
    /// press.
    /// </summary>
    private static bool isOn(SceneObject? panel) => panel?.GetComponent<Canvas>() is { Enabled: true };

    private static void setCanvas(SceneObject? panel, bool on)
    {
        // Only the Canvas component is switched, not the object, so other components on the panel,
        // such as TimeController, are not disabled with it.
        if (panel?.GetComponent<Canvas>() is { } c) c.Enabled = on;
    }
}
