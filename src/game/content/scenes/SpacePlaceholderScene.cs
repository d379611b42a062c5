using Platform;

namespace Game;

/// <summary>
/// Stand-in for the space scene (build index 2) until the space scene is registered: a root with the
/// advertising manager and a camera, so that the Earth scene's hand-over and direct connection have a
/// scene to load. It shows an empty sky.
/// </summary>
public static class SpacePlaceholderScene
{
    public const string Name = "space";

    public static void Register(ContentCatalog content) =>
        content.Scenes.Add(Name, "placeholder for the space scene: an empty sky", Build);

    private static void Build()
    {
        new SceneObject("AdManager").AddComponent<AdManager>();
        new SceneObject("Space Placeholder Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(0f, 0f, 0.02f, 1f));
    }
}
