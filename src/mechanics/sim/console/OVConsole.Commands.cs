using System.Globalization;
using System.Text;

namespace Mechanics;

public partial class OVConsole
{
    /// <summary>A console command: names (the word and an optional short form), help lines and its action.</summary>
    public abstract class OVConsoleCommand
    {
        /// <summary>[0] the command word, [1] an optional short form.</summary>
        public string[] names = [];

        /// <summary>Help; lines after the first are indented in the listing.</summary>
        public string help = "";

        /// <summary>The class that declares the command's type; set at registration.</summary>
        public string declaringClass = "";

        /// <summary>Runs with the typed words (args[0] the command word as typed) and returns the reply.</summary>
        public abstract string Run(string[] args);
    }

    /// <summary>Registered commands, in registration order.</summary>
    public List<OVConsoleCommand> commands = [];

    /// <summary>Declaring classes in the order of first registration.</summary>
    public List<string> declarers = [];

    /// <summary>Registers <paramref name="cmd"/> with the scene's console; nothing without one.</summary>
    public static void RegisterCommandIfConsole(OVConsoleCommand cmd) => Instance()?.RegisterCommand(cmd);

    public void RegisterCommand(OVConsoleCommand cmd)
    {
        cmd.declaringClass = cmd.GetType().DeclaringType?.Name ?? cmd.GetType().Name;
        if (!declarers.Contains(cmd.declaringClass)) declarers.Add(cmd.declaringClass);
        commands.Add(cmd);
    }

    public void LoadCommands()
    {
        commands = [];
        declarers = [];
    }

    /// <summary>Runs one line: "?" lists the commands by declaring class; otherwise the first command with a matching name.</summary>
    public string RunCommand(string command)
    {
        var args = command.Trim().Split(' ');
        if (args[0] == "?") return Help();
        foreach (var c in commands)
        {
            if (Array.IndexOf(c.names, args[0]) >= 0) return c.Run(args);
        }
        return string.Format(CultureInfo.InvariantCulture, "Unknown command :{0}:\n ? for help", args[0]);
    }

    private string Help()
    {
        var sb = new StringBuilder();
        foreach (var cls in declarers)
        {
            string h = string.Format(CultureInfo.InvariantCulture, "\nClass: {0}\n", cls);
            sb.Append(h).Append('=', h.Length - 1).Append('\n');
            foreach (var c in commands)
            {
                if (c.declaringClass != cls) continue;
                var lines = c.help.Split('\n');
                sb.AppendFormat(CultureInfo.InvariantCulture, "{0,20}  {1,5}   {2}\n", c.names[0], c.names.Length == 2 ? c.names[1] : "", lines[0]);
                for (int i = 1; i < lines.Length; i++) sb.AppendFormat(CultureInfo.InvariantCulture, "                             {0}\n", lines[i]);
            }
        }
        return sb.ToString();
    }
}
