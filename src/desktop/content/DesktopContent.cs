using Platform;

namespace Desktop;

/// <summary>The scenes and templates the program can load, registered one line each.</summary>
internal static class DesktopContent
{
    public static ContentCatalog Create()
    {
        var content = new ContentCatalog();
        // The game's scenes come first, so that their build indices are the game's own (0 loading, 1 earth,
        // 2 space); the demonstrations and the desktop's own checks follow them.
        Game.GameScenes.Register(content);
        Demos.DemoScenes.Register(content);
        content.Scenes.Add(PlatformCheck.Name, PlatformCheck.Description, PlatformCheck.Build);
        content.Scenes.Add(DepthCheck.Name, DepthCheck.Description, DepthCheck.Build);
        content.Scenes.Add(ShadowCheck.Name, ShadowCheck.Description, ShadowCheck.Build);
        content.Scenes.Add(ToneCheck.Name, ToneCheck.Description, ToneCheck.Build);
        content.Scenes.Add(RenderLoad.Name, RenderLoad.Description, RenderLoad.Build);
        return content;
    }
}
