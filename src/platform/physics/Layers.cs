namespace Platform;

/// <summary>
/// The 32 named object layers (see <see cref="SceneObject.Layer"/>) and masks of them for ray casts.
/// Layers 0 "Default", 2 "Ignore Raycast" and 5 "UI" are built in; a game
/// names the free ones with <see cref="Register"/> or <see cref="SetName"/>. Process-wide; main thread.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The mask ray casts use when none is given: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    /// <summary>The first layer a game may name; lower ones are reserved.</summary>
    public const int FirstUserLayer = 8;

    private static readonly string[] Names = CreateNames();

    private static string[] CreateNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[0] = "Default";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[UI] = "UI";
        return n;
    }

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of layer <paramref name="layer"/>; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names are left out.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>The layer called <paramref name="name"/>, naming the first free user layer for it when there is
    /// none yet. Throws when all user layers are taken.</summary>
    public static int Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (int i = FirstUserLayer; i < 32; i++)
        {
            if (Names[i].Length == 0)
            {
                Names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException($"No free layer left for '{name}'");
    }

    /// <summary>Names a user layer (8 to 31); an empty name frees it.</summary>
    public static void SetName(int layer, string name)
    {
        if (layer is < FirstUserLayer or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Only layers 8 to 31 can be named");
        Names[layer] = name ?? "";
    }
}
