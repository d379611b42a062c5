using Platform;

namespace Demos;

/// <summary>Further scenes of the library's components, with the templates they copy.</summary>
public static class LibraryScenes
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(ThreeBodyClosePassesScene.Name, "Three masses at rest: close passes at constant energy", ThreeBodyClosePassesScene.Build);
        ThreeBodyClosePassesScene.RegisterTemplates(content.Templates);
    }
}
