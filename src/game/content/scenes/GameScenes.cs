using Platform;

namespace Game;

/// <summary>The game's scenes in build-index order: loading 0, earth 1, space 2.</summary>
public static class GameScenes
{
    /// <summary>Registers the three scenes and the templates they use.</summary>
    public static void Register(ContentCatalog content)
    {
        LoadingScene.Register(content);
        EarthScene.Register(content);
        SpaceScene.Register(content);
    }
}
