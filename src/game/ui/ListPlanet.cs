using Platform;

namespace Game;

/// <summary>A row of the planets list: a tap points the navigation at its planet.</summary>
public sealed class ListPlanet : ListRow
{
    /// <summary>The [planet] root this row stands for; set in the scene.</summary>
    public SceneObject? referenceSceneObject;

    protected override void choose()
    {
        setCanvas("Planets List", false);
        setCanvas("Spacecraft Control Canvas", true);
        if (SceneObject.Find("SelectUI")?.GetComponent<Image>() is { } img) img.Color = Select.ToggledColor;
        if (referenceSceneObject is not null) SceneObject.Find("Navigation")?.GetComponent<Navigation>()?.setToFollow(referenceSceneObject);
    }
}
