namespace Game;

/// <summary>The scene's cloud layer as the life cycle sees it: reset when the pad view opens.</summary>
public interface IResettableClouds
{
    void resetClouds();
}
