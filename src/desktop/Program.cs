using Platform;

namespace Desktop;

/// <summary>The program: parses the command line, opens the window and runs the first scene.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            var launch = CommandLine.Parse(args, Console.Out);
            if (launch is null) return 0;
            var content = DesktopContent.Create();
            if (launch.ListScenes)
            {
                ListScenes(content, Console.Out);
                return 0;
            }
            launch = ResolveScene(launch, content);
            string data = DataFolderChoice.Prepare(launch.DataDir);
            using var host = new DesktopHost(launch, content, data);
            return host.Run();
        }
        catch (StartupException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            // A fault of the program or of its native libraries, outside any component (those are logged and
            // the frame goes on): one line here, the details in the log file if the log was running.
            Console.Error.WriteLine($"Orbivant stopped after an internal error: {ex.Message}");
            return 3;
        }
    }

    /// <summary>Writes a line a scene: its name, padded, then what it shows.</summary>
    internal static void ListScenes(ContentCatalog content, TextWriter output)
    {
        int width = 0;
        foreach (var e in content.Scenes.Entries) width = Math.Max(width, e.Name.Length);
        foreach (var e in content.Scenes.Entries) output.WriteLine($"{e.Name.PadRight(width)}  {e.Description}");
    }

    /// <summary>Checks the scene name (the game's loading scene when none was given).</summary>
    internal static LaunchOptions ResolveScene(LaunchOptions launch, ContentCatalog content)
    {
        if (content.Scenes.Find(launch.Scene) is not null) return launch;
        throw new StartupException($"There is no scene named '{launch.Scene}'; --list-scenes shows the scenes there are.");
    }
}
