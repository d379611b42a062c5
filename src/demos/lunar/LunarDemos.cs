using Platform;

namespace Demos;

/// <summary>The lunar planners: the return from the moon and the free returns about it, registered one line each.</summary>
public static class LunarDemos
{
    public static void Register(ContentCatalog content)
    {
        var scenes = content.Scenes;
        scenes.Add(MoonToEarthScene.Name, "A burn on the moon's far side that brings the ship home", MoonToEarthScene.Build);
        scenes.Add(FreeReturnGhostsScene.Name, "A free return round the moon planned with ghost moons and ships", FreeReturnGhostsScene.Build);
        LunarKit.RegisterTemplates(content.Templates);
    }
}
