using Platform;

namespace Desktop;

/// <summary>The scenes and templates the program can load, registered one line each.</summary>
internal static class DesktopContent
{
    /// <summary>Scene started when the command line names none and the game's first scene is not there:
    /// the desktop's own check stands in until the game registers it.</summary>
    public const string FallbackScene = PlatformCheck.Name;

    public static ContentCatalog Create()
    {
        var content = new ContentCatalog();
        // The game's scenes come first, when they are registered here, so that their build indices are the
        // game's own (0 loading, 1 earth, 2 space); the desktop's checks follow them.
        Demos.DemoScenes.Register(content);
        content.Scenes.Add(PlatformCheck.Name, PlatformCheck.Description, PlatformCheck.Build);
        content.Scenes.Add(DepthCheck.Name, DepthCheck.Description, DepthCheck.Build);
        content.Scenes.Add(ShadowCheck.Name, ShadowCheck.Description, ShadowCheck.Build);
        return content;
    }
}
