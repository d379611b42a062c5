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
        scenes.Add(FreeReturnScene.Integrated, "A figure of eight round the moon, planned in the moon's frame and integrated", FreeReturnScene.BuildIntegrated);
        scenes.Add(FreeReturnScene.Rails, "The same figure of eight flown on rails in three conic segments", FreeReturnScene.BuildRails);
        LunarKit.RegisterTemplates(content.Templates);
    }
}
