namespace Platform;

/// <summary>
/// The graphics quality levels and the one in use. Changing <see cref="Level"/> takes effect from the next
/// frame, the costly changes (frame buffer samples, shadow maps) included. Main thread only.
/// </summary>
public sealed class QualitySettings
{
    /// <summary>The presets, lowest first; their index is the level.</summary>
    public static readonly IReadOnlyList<QualityPreset> Presets =
    [
        new("Very Low", 0, 0, 0.25f, 0.5f, 0.75f, 4f),
        new("Low", 0, 0, 0.5f, 0.75f, 1f, 3f),
        new("Medium", 2, 1024, 0.75f, 1f, 1f, 2f),
        new("High", 4, 2048, 1f, 1f, 1f, 1f),
        new("Very High", 4, 4096, 1f, 1f, 1f, 0.75f),
        new("Ultra", 8, 4096, 1f, 1f, 1.25f, 0.5f),
    ];

    /// <summary>Level a runtime starts at unless its options say otherwise: "High".</summary>
    public const int DefaultLevel = 3;

    private static readonly string[] NameList = Presets.Select(p => p.Name).ToArray();

    private int level;

    internal QualitySettings(int level) => Level = level;

    /// <summary>Names of the levels, lowest first.</summary>
    public static IReadOnlyList<string> Names => NameList;

    /// <summary>Index of the level in use; values outside the presets are clamped.</summary>
    public int Level
    {
        get => level;
        set
        {
            int v = Math.Clamp(value, 0, Presets.Count - 1);
            if (v == level && Current is not null) return;
            level = v;
            Current = Presets[v];
            Version++;
        }
    }

    /// <summary>The preset of <see cref="Level"/>.</summary>
    public QualityPreset Current { get; private set; } = null!;

    /// <summary>Bumped by every change of level.</summary>
    public int Version { get; private set; }

    /// <summary>Selects the level with this name (case ignored); false and no change when there is none.</summary>
    public bool SetLevel(string name)
    {
        for (int i = 0; i < NameList.Length; i++)
        {
            if (string.Equals(NameList[i], name, StringComparison.OrdinalIgnoreCase))
            {
                Level = i;
                return true;
            }
        }
        return false;
    }
}

/// <summary>The current runtime's <see cref="QualitySettings"/>, for components.</summary>
public static class Quality
{
    private static QualitySettings Settings => Runtime.Require().Rendering.Quality;

    /// <summary>Index of the level in use.</summary>
    public static int Level
    {
        get => Settings.Level;
        set => Settings.Level = value;
    }

    /// <summary>Names of the levels, lowest first.</summary>
    public static IReadOnlyList<string> Names => QualitySettings.Names;

    public static QualityPreset Current => Settings.Current;

    public static bool SetLevel(string name) => Settings.SetLevel(name);
}
