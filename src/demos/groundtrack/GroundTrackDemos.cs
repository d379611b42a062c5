using Platform;

namespace Demos;

/// <summary>The demonstrations of ground tracks on a turning planet and its Mercator map.</summary>
public static class GroundTrackDemos
{
    public static void Register(ContentCatalog content) =>
        content.Scenes.Add(GroundTrackScene.Name, "A station's ground track on the turning globe and on a Mercator map", GroundTrackScene.Build);
}
