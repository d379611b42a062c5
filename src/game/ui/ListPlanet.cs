using Platform;

namespace Game;

/// <summary>
/// A row of the planets list. With a craft selected a tap points the navigation from it at the row's planet;
/// with none (nothing to measure from) the tap selects the planet itself, and the camera flies to it.
/// </summary>
public sealed class ListPlanet : ListRow
{
    /// <summary>The [planet] root this row stands for; set in the scene.</summary>
    public SceneObject? referenceSceneObject;

    protected override void choose()
    {
        setCanvas("Planets List", false);
        setCanvas("Spacecraft Control Canvas", true);
        if (referenceSceneObject is null) return;
        if (select?.currentObject is not { Tag: Tags.SpaceObject, ActiveInHierarchy: true })
        {
            if (referenceSceneObject.Transform.ChildCount == 0) return;
            SceneObject.Find("Dynamic Camera")?.GetComponent<CameraScript>()?.activateControlView();
            select?.setSelectedObject(referenceSceneObject.Transform.GetChild(0).SceneObject);
            return;
        }
        if (SceneObject.Find("SelectUI")?.GetComponent<Image>() is { } img) img.Color = Select.ToggledColor;
        SceneObject.Find("Navigation")?.GetComponent<Navigation>()?.setToFollow(referenceSceneObject);
    }
}
