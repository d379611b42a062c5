using Platform;

namespace Game;

/// <summary>The game's scenes in build-index order: loading 0, earth 1, space 2.</summary>
public static class GameScenes
{
    /// <summary>Registers the three scenes and the templates they use. <paramref name="space"/> registers
    /// the space scene; without it a placeholder takes index 2.</summary>
    public static void Register(ContentCatalog content, Action<ContentCatalog>? space = null)
    {
        LoadingScene.Register(content);
        EarthScene.Register(content);
        if (space is not null) space(content);
        else SpacePlaceholderScene.Register(content);
    }
}
