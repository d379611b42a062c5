using Platform;

namespace Game;

/// <summary>
/// A row of the planets list: a tap points the navigation at the row's planet, so that the player sees where it
/// lies from whatever is followed; the selection stays as it was.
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
        if (SceneObject.Find("SelectUI")?.GetComponent<Image>() is { } img) img.Color = Select.ToggledColor;
        SceneObject.Find("Navigation")?.GetComponent<Navigation>()?.setToFollow(referenceSceneObject);
    }
}
