using Platform;

namespace Desktop;

internal sealed partial class DesktopHost
{
    /// <summary>
    /// The starting quality level: the preset named by the environment variable ORBIVANT_QUALITY (such as
    /// "Medium"; case ignored), else the platform's default. A name that is no preset is a start-up failure.
    /// The game's own settings may change the level later.
    /// </summary>
    internal static int StartingQuality(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return QualitySettings.DefaultLevel;
        for (int i = 0; i < QualitySettings.Names.Count; i++)
        {
            if (string.Equals(QualitySettings.Names[i], name.Trim(), StringComparison.OrdinalIgnoreCase)) return i;
        }
        throw new StartupException($"ORBIVANT_QUALITY names no quality level; the levels are {string.Join(", ", QualitySettings.Names)}.");
    }
}
