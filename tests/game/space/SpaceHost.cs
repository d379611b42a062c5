using System.Numerics;
using Mechanics;
using Platform;

namespace Game.Tests;

/// <summary>A headless host with the space scene at build index 2 and the part templates, planets undressed.</summary>
internal static class SpaceHost
{
    public static HeadlessHost Open(string? dataFolder = null, IFileOperations? ops = null, int seed = 1, Action<HeadlessHost>? beforeLoad = null)
    {
        SpaceScene.Dress = null;
        var options = new RuntimeOptions { Seed = seed, DataFolder = dataFolder, FileOperations = ops };
        options.Content.Scenes.Add("loading", "an empty first scene", () => { });
        options.Content.Scenes.Add("earth", "an empty Earth scene", () => new SceneObject("Earth Root"));
        PartTemplates.Register(options.Content);
        EffectTemplates.Register(options.Content);
        SpaceScene.Register(options.Content);
        var host = new HeadlessHost(options);
        beforeLoad?.Invoke(host);
        host.LoadScene(SpaceScene.Name);
        host.Step(2);
        return host;
    }

    public static StateSaver Saver => SceneObject.Find("StateSaver")!.GetComponent<StateSaver>()!;

    public static Orbivant Engine => SceneObject.Find("Orbivant")!.GetComponent<Orbivant>()!;

    public static Select Select => SceneObject.Find("Select")!.GetComponent<Select>()!;

    public static SceneObject[] Crafts => SceneObject.FindAllWithTag(Tags.SpaceObject).Where(c => c.ActiveInHierarchy).ToArray();

    /// <summary>The saves folder, as a full path.</summary>
    public static string Folder(HeadlessHost host) => host.Runtime.Files.FullPath("assets/folderPath");

    /// <summary>Builds a craft in the scene from part paths (bottom first), stacked along the holder's +y.</summary>
    public static SceneObject MakeCraft(HeadlessHost host, Vector3 position, Vector3 velocity, float fuel, params string[] paths) =>
        MakeCraft(host, true, position, velocity, fuel, paths);

    /// <summary>As above; without <paramref name="step"/> the craft waits for the caller's next frame.</summary>
    public static SceneObject MakeCraft(HeadlessHost host, bool step, Vector3 position, Vector3 velocity, float fuel, params string[] paths)
    {
        var positions = new SerializableVector3[paths.Length];
        var rotations = new SerializableQuaternion[paths.Length];
        var sizes = new SerializableVector3[paths.Length];
        float y = 0f;
        for (int i = 0; i < paths.Length; i++)
        {
            positions[i] = new Vector3(0f, y, 0f);
            rotations[i] = Quaternion.Identity;
            sizes[i] = new Vector3(PartCatalog.BuildScale);
            y += PartCatalog.Find("Rocket Build Parts/" + paths[i])!.Height;
        }
        var full = paths.Select(p => "Rocket Build Parts/" + p).ToArray();
        var record = new SpaceObjectStruct(0, fuel, fuel, false, position, velocity, Quaternion.Identity, full, positions, sizes, rotations);
        var craft = record.toSceneObject()!;
        Engine.AddBody(craft);
        if (step) host.Step();
        return craft;
    }

    /// <summary>A press and release on a widget by name through the same hit test as a click.</summary>
    public static void Click(HeadlessHost host, string name)
    {
        var o = SceneObject.Find(name) ?? throw new InvalidOperationException("no widget " + name);
        host.Click(o);
    }
}
