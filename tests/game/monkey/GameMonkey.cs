using System.Globalization;
using Platform;

namespace Game.Tests;

/// <summary>
/// The whole game under the random player: loading, Earth and space in turn, with a data folder that starts
/// with three saved craft (refilled outside space when crashes took some). After every scene change and pause
/// event every file of the saves folder must read back through the saver's own check, named by its id.
/// </summary>
internal static class GameMonkey
{
    /// <summary>Keys the game's scenes read: flight and camera axes, the staging and test keys, and the usual
    /// keys of a keyboard user.</summary>
    public static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
        Key.G, Key.N, Key.E, Key.Space, Key.Enter, Key.Escape, Key.Backspace, Key.Tab,
    ];

    /// <summary>The scenes the player is sent through, starting after the first.</summary>
    public static readonly string[] Cycle = [LoadingScene.Name, EarthScene.Name, SpaceScene.Name, EarthScene.Name];

    /// <summary>Plays <paramref name="frames"/> frames with <paramref name="seed"/>; returns the player and the files checked.</summary>
    public static (Monkey.RandomPlayer Player, int FilesChecked) Play(int seed, int frames, int sceneChangeFrames = 1500)
    {
        string folder = Path.Combine(Path.GetTempPath(), "orbivant-monkey-" + Guid.NewGuid().ToString("N"));
        try
        {
            SeedSaves(folder);
            var options = new RuntimeOptions { Seed = seed, DataFolder = folder };
            GameScenes.Register(options.Content);
            using var host = new HeadlessHost(options);
            int checkedFiles = 0;
            var player = new Monkey.RandomPlayer(host, seed, Keys)
            {
                SceneCycle = Cycle,
                SceneChangeFrames = sceneChangeFrames,
                AfterSceneChange = scene =>
                {
                    checkedFiles += CheckSaves(host);
                    // Craft crash or are blown up on purpose; outside space, where no saver runs, the folder gets
                    // the missing ones back, so that a long run goes on having saves to lose.
                    if (scene != SpaceScene.Name) SeedSaves(folder);
                },
                // The settings' reset deletes every save on purpose; aimed at, it would soon leave nothing to check.
                Avoid = o => o.Name == "Reset Game",
            };
            host.LoadScene(LoadingScene.Name);
            player.Run(frames);
            host.LoadScene(EarthScene.Name);
            checkedFiles += CheckSaves(host);
            return (player, checkedFiles);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>The craft of a fresh folder: the fixture as it is, and on the other side of Earth and farther out.</summary>
    private static readonly (string Id, string X, string Vz)[] Variants = [("4711", "-1300", "21.483"), ("812", "1500", "-20"), ("99001", "-2100", "16.9")];

    /// <summary>Copies the kept fixture under its own id and as two more craft on other ids and orbits; a file
    /// already there is left as it is.</summary>
    public static void SeedSaves(string dataFolder)
    {
        string saves = Path.Combine(dataFolder, StateSaver.BaseDirectory, "folderPath");
        Directory.CreateDirectory(saves);
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "persistence", "fixtures", "4711.json"));
        foreach (var (id, x, vz) in Variants)
        {
            string file = Path.Combine(saves, id + ".json");
            if (File.Exists(file)) continue;
            File.WriteAllText(file, json.Replace("\"id\":4711", "\"id\":" + id, StringComparison.Ordinal)
                .Replace("\"x\":-1300", "\"x\":" + x, StringComparison.Ordinal).Replace("21.483", vz, StringComparison.Ordinal));
        }
    }

    /// <summary>Reads every file of the saves folder as a restore would; throws on one that fails. Returns the count.</summary>
    public static int CheckSaves(HeadlessHost host)
    {
        string saves = host.Runtime.Files.FullPath(StateSaver.BaseDirectory + "/folderPath");
        if (!Directory.Exists(saves)) return 0;
        var runtime = host.Runtime;
        bool IsPart(string p) => runtime.Content.Templates.Contains(p) && runtime.LoadTemplate(p)?.GetComponent<RocketPart>() is not null;
        int n = 0;
        foreach (var file in Directory.GetFiles(saves))
        {
            string name = Path.GetFileName(file);
            if (!SpaceObjectStruct.TryRead(File.ReadAllBytes(file), IsPart, out var record, out var reason))
                throw new InvalidDataException(name + " does not read back: " + reason);
            string own = record.id.ToString(CultureInfo.InvariantCulture) + ".json";
            if (name != own) throw new InvalidDataException(name + " holds craft " + record.id);
            n++;
        }
        return n;
    }
}
