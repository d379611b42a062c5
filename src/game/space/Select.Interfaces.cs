using Platform;

namespace Game;

public sealed partial class Select
{
    /// <summary>Positions hidden for each bottom-part tag; every other button is shown.</summary>
    private static readonly int[] HideEngine = [0];
    private static readonly int[] HideNose = [0, 1, 2, 3, 4, 5, 6, 9, 10, 11, 12, 13];
    private static readonly int[] HideCargo = [0, 1, 2, 5, 6, 9, 10, 11, 12, 13];
    private static readonly int[] HidePayload = [1, 2, 3, 4, 5, 6, 9, 10, 11, 12, 13];
    private static readonly int[] HideFlyingStation = [2, 3, 4, 5];

    /// <summary>Positions kept in 3D view.</summary>
    private static readonly int[] KeptIn3D = [3, 4, 5];

    /// <summary>Shows and binds every command button, then hides those that do not fit <paramref name="type"/>.</summary>
    public void adaptUserInterface(string type)
    {
        foreach (var b in uiObjects)
        {
            if (b is null) continue;
            b.SceneObject.SetActive(true);
            b.initialize();
        }
        int[] hide = type switch
        {
            Tags.Nose => HideNose,
            Tags.Cargo => HideCargo,
            Tags.Satellite => HidePayload,
            Tags.SpaceStationPart => currentObject?.GetComponent<Spacecraft>() is { isControllable: true } ? HideFlyingStation : HidePayload,
            _ => HideEngine,
        };
        foreach (int i in hide)
        {
            if (i < uiObjects.Length) uiObjects[i]?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The same for the current craft's bottom part (after staging and the nose jettison).</summary>
    public void adaptUserInterfaceFromUserActions()
    {
        if (currentObject is null || currentObject.Transform.ChildCount < 2) return;
        var holder = currentObject.Transform.GetChild(1);
        adaptUserInterface(holder.ChildCount > 0 ? holder.GetChild(0).SceneObject.Tag : "");
    }

    /// <summary>In 3D view: hides all buttons of a station or satellite.</summary>
    public void adaptUserInterface3DView()
    {
        if (currentObject is null || currentObject.Transform.ChildCount < 2) return;
        var holder = currentObject.Transform.GetChild(1);
        string tag = holder.ChildCount > 0 ? holder.GetChild(0).SceneObject.Tag : "";
        if (tag is Tags.SpaceStationPart or Tags.Satellite) disableAllUserIntefaces();
    }

    /// <summary>Hides every command button.</summary>
    public void disableAllUserIntefaces()
    {
        foreach (var b in uiObjects) b?.SceneObject.SetActive(false);
    }

    /// <summary>Hides every button whose position is not in <paramref name="exception"/>.</summary>
    public void disableAllUserIntefaces(IReadOnlyList<int> exception)
    {
        for (int i = 0; i < uiObjects.Length; i++)
        {
            if (!exception.Contains(i)) uiObjects[i]?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Hides all buttons but those the 3D view keeps.</summary>
    public void disableAllBut3DView() => disableAllUserIntefaces(KeptIn3D);
}
