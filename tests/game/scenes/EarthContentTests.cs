/*
 * Guards the links between code and content that the compiler cannot check, since objects, tags
 * and templates are looked up by string. One test opens the Earth scene and resolves each listed
 * name, tag and template path, then checks a few structural facts. The other treats rocket
 * building as a graph walk over the compatibility rules, to show that each catalogue part can be
 * used in a rocket that can be finished.
 */
using Platform;

namespace Game.Tests;

/// <summary>The scene and templates against every name, tag, layer and path the code looks up.</summary>
public class EarthContentTests
{
    private static readonly string[] Names =
    [
        "LifeCycle", "Space Rocket", "Build Area", "Camera", "Main Camera", "Toolbar", "Notification", "ClickButton",
        "SoundEffects", "StateSaver", "Connecting Message", "AttachEffectOnBuild", "Skybox", "SkyboxForControRoomCameras",
        "Sun", "Rocket Control Center", "space", "Remove", "Finish", "Close Promotion", "ServerData",
    ];

    private static readonly string[] SceneTags =
    [
        Tags.SpaceRocket, Tags.BuildArea, Tags.LifeCycle, Tags.MainCamera, Tags.HandleRocket, Tags.EnvironmentSounds,
        Tags.SoundEffect, Tags.UiToolbar, Tags.UiTimer, Tags.UiRocketControl, Tags.UiControlCenter, Tags.UiBuildArea,
        Tags.SettingsCanvas, Tags.CameraControlCenter, Tags.CameraBuildArea, Tags.UiPower, Tags.UiAltitude, Tags.UiFuel,
        Tags.UiHealth, Tags.UiTempColor, Tags.UiRollRocket, Tags.UiRollIndicator, Tags.UiSpeed,
    ];

    [Fact]
    public void The_earth_scene_holds_every_object_tag_and_template_the_code_finds()
    {
        using var host = EarthHost.Open();
        foreach (var name in Names) Assert.True(SceneObject.Find(name) is not null, "missing object " + name);
        foreach (var tag in SceneTags) Assert.True(SceneObject.FindWithTag(tag) is not null, "missing tag " + tag);
        // These two names must stay absent from the scene, so a lookup for either gives null here.
        Assert.Null(SceneObject.Find("Earth"));
        Assert.Null(SceneObject.Find("Orbivant"));
        Assert.Equal(2, SceneObject.FindAllWithTag(Tags.HandleRocket).Length);
        Assert.NotNull(SceneObject.Find("SoundEffects")!.Transform.GetChild(0).SceneObject.GetComponent<AudioSource>());
        var life = SceneObject.Find("LifeCycle")!;
        Assert.Equal(0, life.Transform.ChildCount);
        Assert.Equal([life], life.GetComponent<LifeCycle>()!.objectsNotToDestroy);
        var explosion = life.GetComponent<RocketExplosion>()!.explosionEffect!;
        Assert.Equal(0, explosion.Transform.ChildCount);
        Assert.Null(explosion.GetComponent<Collider>());
        Assert.True(explosion.GetComponent<Exploder>()!.exploded);
        Assert.Equal("Spacecraft", Layers.LayerToName(17));
        // Each part needs two templates, the part itself and its menu tile, which has the same
        // path under the tile folder. Cloud and star names get the sky folder in front.
        var paths = PartCatalog.All.Select(p => p.Path)
            .Concat(PartCatalog.All.Select(p => PartTiles.Folder + p.Path))
            .Concat(SkyTemplates.CloudNames.Concat(SkyTemplates.StarNames).Select(n => SkyTemplates.Folder + n));
        foreach (var path in paths) Assert.True(host.Runtime.LoadTemplate(path) is not null, "missing template " + path);
        // Built directly, outside any scene, just to read the template paths it holds. The first
        // two fields are lists and the last two are single paths, hence Concat and then Append.
        var sky = new SkySpawnSystem();
        foreach (var path in sky.clouds.Concat(sky.stars_lvl1).Append(sky.stars_lvl2).Append(sky.stars_lvl3))
        {
            var t = host.Runtime.LoadTemplate(path)!;
            Assert.NotNull(t.GetComponent<SkyObject>());
            Assert.Empty(t.GetComponentsInChildren<Collider>(true));
        }
        var tutorial = SceneObject.FindFirst<Tutorial>()!;
        Assert.Equal(13, tutorial.page.Length);
        // Pages and texts are paired by index, so their counts must agree.
        Assert.Equal(tutorial.page.Length, tutorial.contents.Length);
        Assert.All(tutorial.pictures, p => Assert.Contains(p!, TutorialPictures.All.Keys));
        Assert.Contains(tutorial.contents, c => c.Contains("mouse", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_part_of_the_build_menu_stands_in_some_valid_rocket()
    {
        using var host = EarthHost.Open();
        // Kept in catalogue order, so an index into this array is also an index into
        // PartCatalog.All, which the final list of missing paths relies on.
        var parts = PartCatalog.All.Select(p => SceneObject.Instantiate(host.Runtime.LoadTemplate(p.Path)!)).ToArray();
        int n = parts.Length;
        // States are (part below the top, top part); -1 below means the top is the first part.
        bool Fits(int below, int top, int next) =>
            CompatibilityRules.Check(parts[next], parts[top], below < 0 ? null : parts[below], below < 0 ? 1 : 2) is null;
        var reached = new HashSet<(int, int)>();
        var queue = new Queue<(int, int)>();
        for (int i = 0; i < n; i++)
        {
            // A rocket may start only with an engine, so the walk begins from these one-part
            // states.
            if (parts[i].Tag == Tags.Engine && reached.Add((-1, i))) queue.Enqueue((-1, i));
        }
        var edges = new List<((int, int) From, (int, int) To)>();
        while (queue.Count > 0)
        {
            var (below, top) = queue.Dequeue();
            for (int next = 0; next < n; next++)
            {
                if (!Fits(below, top, next)) continue;
                // Recorded even when the target state was reached before, because the backward
                // pass needs each way into a state. Only a first visit is queued, so parts that
                // stack on themselves cannot keep the walk going for ever.
                edges.Add(((below, top), (top, next)));
                if (reached.Add((top, next))) queue.Enqueue((top, next));
            }
        }
        var finishing = reached.Where(s => parts[s.Item2].Tag == Tags.Nose && s.Item1 >= 0).ToHashSet();
        // Works backwards from finished rockets until a pass adds nothing. With the single chain
        // engine E, fuel F, nose N, the set starts as (F,N), the first pass adds (E,F), the second
        // adds (-1,E), and the third ends the loop.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (from, to) in edges)
            {
                if (finishing.Contains(to) && finishing.Add(from)) grew = true;
            }
        }
        // Taking the top part of each state is enough, since the lowest part is itself the top of
        // its one-part state.
        var placeable = finishing.Select(s => s.Item2).ToHashSet();
        var missing = Enumerable.Range(0, n).Where(i => !placeable.Contains(i)).Select(i => PartCatalog.All[i].Path).ToArray();
        Assert.Empty(missing);
    }
}
